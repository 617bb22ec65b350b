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

    public void SetNameCanvasSortingOrder(int order)
    {
        if (_nameText.IsAlive()) _nameText!.SortingOrder = order;
        if (_incomeText.IsAlive()) _incomeText!.SortingOrder = order;
    }
}
