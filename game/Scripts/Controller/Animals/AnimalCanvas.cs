using System.Globalization;
using EchoEngine;

/// <summary>The labels over an animal: its name, and the "+{0}" income that pops up at each payout.</summary>
public class AnimalCanvas : Behaviour
{
    public WorldText? _nameText;
    public WorldText? _incomeText;
    public Animator? _animator;
    public Animal? _animal;
    /// <summary>The labels' drawing order follows the spot's.</summary>
    public int goldIncome;

    private int _shownIncome = int.MinValue;
    private string _incomeLabel = string.Empty;

    public void Init(Animal animal)
    {
        _animal = animal;
        animal.OnNameChanged += UpdateNameText;
        if (_nameText.IsAlive()) _nameText!.Text = string.Empty;
    }

    public void UpdateNameText(string name)
    {
        if (_nameText.IsAlive()) _nameText!.Text = name;
    }

    public void Release()
    {
        if (_animal is not null) _animal.OnNameChanged -= UpdateNameText;
        _animal = null;
    }

    public void PlayIncomeTextAnim(int income)
    {
        if (_animator.IsAlive()) _animator!.SetTrigger("ShowIncome");
        if (!_incomeText.IsAlive()) return;
        // The same payout repeats every interval: reuse its label instead of formatting it again.
        if (income != _shownIncome)
        {
            _shownIncome = income;
            _incomeLabel = string.Format(CultureInfo.InvariantCulture, "+{0}", income);
        }
        _incomeText!.Text = _incomeLabel;
    }

    /// <summary>
    /// Height of a carried animal's name: under its feet, clear of the keeper's name and the income over their heads.
    /// </summary>
    public const float CarriedNameHeight = -0.35f;

    private bool _carried;
    private float _nameHeight;

    /// <summary>Moves the name under the animal while it is carried, and back over its head when set down.</summary>
    public void SetCarried(bool carried)
    {
        if (carried == _carried || !_nameText.IsAlive()) return;
        _carried = carried;
        var at = _nameText!.Transform.LocalPosition;
        if (carried) _nameHeight = at.y;
        _nameText.Transform.LocalPosition = new Vector3(at.x, carried ? CarriedNameHeight : _nameHeight, at.z);
    }

    // Carried, the animal leans on the keeper's arm and is turned round to face right: its labels keep to the
    // screen's way up, or the name would be drawn tilted or upside down.
    protected override void OnLateUpdate()
    {
        var turned = Transform.Rotation;
        if (turned.x != 0f || turned.y != 0f || turned.z != 0f) Transform.Rotation = Quaternion.Identity;
    }

    public void SetNameCanvasSortingOrder(int order)
    {
        if (_nameText.IsAlive()) _nameText!.SortingOrder = order;
        if (_incomeText.IsAlive()) _incomeText!.SortingOrder = order;
    }
}
