using EchoEngine;

/// <summary>
/// The reveal view of an animal out of an egg: its name and rarity colours, the slot-machine reveal and, for an
/// animal already owned, the duplicate stamp. Closing it continues with the adopt view or the duplicate payout.
/// </summary>
public class UnlockView : Behaviour
{
    [Serializable]
    public sealed class ChangeColorData
    {
        public Image? changeColorImg;
        public Color[] changeColor = [];
    }

    [Serializable]
    public sealed class ChangrSpriteData
    {
        public Image? _changeSprite;
        public Sprite?[] _changeSpriteArr = [];

        public Image? GetImage() => _changeSprite;

        public Sprite?[] GetSprites() => _changeSpriteArr;
    }

    [SerializeField] private TextGraphic? _nameText;
    [SerializeField] private AdoptUI? _adoptUI;
    private Animal? _animal;
    private Action<Animal>? _onFinishUnlockView;
    [SerializeField] private ChangeColorData?[] _changeColorImg = [];
    [SerializeField] private ChangrSpriteData?[] _changeSprite = [];
    [SerializeField] private SceneObject? duplicateAnimalObj;
    // The button that starts the reveal: once the egg is open it has nothing left to open.
    [SerializeField] private SceneObject? _openControl;

    public bool IsDuplicate { get; private set; }

    public Animal? Animal => _animal;
    public AdoptUI? Reveal => _adoptUI;
    public TextGraphic? NameText => _nameText;
    public SceneObject? OpenControl => _openControl;

    /// <summary>The button that starts the reveal; it shows until pressed, each time the view opens.</summary>
    public void SetOpenControl(SceneObject? control) => _openControl = control;

    /// <summary>The view in the scene; it registers itself when created, or when its builder makes it current.</summary>
    public static UnlockView? Current { get; private set; }

    /// <summary>Registers a view that starts hidden (its creation step waits for its first activation).</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Wires the parts, for views built in code; call before the object is first activated.</summary>
    public void SetParts(TextGraphic? name, AdoptUI? reveal, SceneObject? duplicateStamp, ChangeColorData?[]? colours = null,
        ChangrSpriteData?[]? sprites = null)
    {
        _nameText = name;
        _adoptUI = reveal;
        duplicateAnimalObj = duplicateStamp;
        _changeColorImg = colours ?? [];
        _changeSprite = sprites ?? [];
    }

    protected override void OnCreate() => Current = this;

    protected override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }

    protected override void OnStart()
    {
        if (_adoptUI.IsAlive()) _adoptUI!.unlockView = this;
    }

    public void Show(Animal animal, Action<Animal>? onFinishUnlockView, bool isDuplicate)
    {
        _animal = animal;
        _onFinishUnlockView = onFinishUnlockView;
        WriteName();
        if (_adoptUI.IsAlive())
        {
            _adoptUI!.unlockView = this;
            _adoptUI.SetUpData(animal);
        }
        SceneObject.SetActive(true);
        SetVisualBaseRarity();
        ShowDuplicateStamp(false);
        if (_openControl.IsAlive()) _openControl!.SetActive(true);
        IsDuplicate = isDuplicate;
        EggHud.PauseAdBreak();
    }

    public void PlayAnimAdopt()
    {
        if (_openControl.IsAlive()) _openControl!.SetActive(false);
        if (_adoptUI.IsAlive()) _adoptUI!.PLayGacha();
    }

    public void OnFinishUnlockView()
    {
        var animal = _animal;
        var finish = _onFinishUnlockView;
        if (animal is not null) finish?.Invoke(animal);
        Hide();
    }

    public void Hide()
    {
        _animal = null;
        _onFinishUnlockView = null;
        SceneObject.SetActive(false);
    }

    public void OnSoundPlay()
    {
    }

    public void OnLocaleChanged()
    {
        if (_animal is not null) WriteName();
    }

    public void ShowDuplicateStamp(bool shown)
    {
        if (duplicateAnimalObj.IsAlive()) duplicateAnimalObj!.SetActive(shown);
    }

    private void WriteName()
    {
        if (!_nameText.IsAlive() || _animal is null) return;
        string key = _animal.AnimalData.NameLocalKey;
        _nameText!.Text = GameManager.Instance is { } game
            ? game.GetLocaleText(key)
            : FindFirstObjectByType<LocalTextController>()?.GetLocalText(key) ?? key;
    }

    public void SetVisualBaseRarity()
    {
        if (_animal?.AnimalData is not { } data) return;
        int r = (int)data.Rarity;
        foreach (var entry in _changeColorImg)
            if (entry?.changeColorImg is { } img && img.IsAlive() && r >= 0 && r < entry.changeColor.Length)
                img.Color = entry.changeColor[r];
        foreach (var entry in _changeSprite)
            if (entry?.GetImage() is { } img && img.IsAlive() && r >= 0 && r < entry.GetSprites().Length)
                img.Sprite = entry.GetSprites()[r];
    }
}
