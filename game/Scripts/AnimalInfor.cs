using EchoEngine;

/// <summary>The speech panel over an animal: whether it is home, its land's icon when it is not, and its income.</summary>
public class AnimalInfor : Behaviour
{
    private const float ShowSeconds = 2f;

    public WorldText? _infor;
    public SpriteRenderer? _image;
    public WorldText? _coinEarned;
    public Animator? _anim;

    private float _hideAt = float.PositiveInfinity;

    /// <summary>Plays the panel's show state and hides it again after 2 s of real time.</summary>
    public void Show()
    {
        if (_anim.IsAlive()) _anim!.Play("Show");
        _hideAt = Time.UnscaledTimeSinceStart + ShowSeconds;
    }

    public void Show(AnimalLandType land, string incomeText, bool isRightLand)
    {
        if (_infor.IsAlive()) _infor!.Text = isRightLand ? "I'm home!!!" : "I want to go home!!!";
        if (_image.IsAlive())
        {
            _image!.Enabled = !isRightLand;
            if (!isRightLand) _image.Sprite = GameDataBase.Instance?.GetLandSprite(land);
        }
        if (_coinEarned.IsAlive()) _coinEarned!.Text = RichTags.Strip(incomeText);
        if (_coinEarned.IsAlive()) _coinEarned!.Color = isRightLand ? ParkColours.IncomeHome : ParkColours.IncomeAway;
    }

    public void Hide()
    {
        _hideAt = float.PositiveInfinity;
        if (_anim.IsAlive()) _anim!.Play("Hide");
    }

    public void Disable() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (Time.UnscaledTimeSinceStart >= _hideAt) Hide();
    }

    // Stays upright while the animal is carried or tilted.
    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
}
