using EchoEngine;

/// <summary>The label over the player's head that pops "+value" when a coin is picked up.</summary>
public sealed class PlayerCanvas : Behaviour
{
    public const string ShowIncomeTrigger = "ShowIncome";

    public WorldText? _incomeText;
    public Animator? _animator;

    public void UpdateIncomeText(int value)
    {
        if (_incomeText.IsAlive())
            _incomeText!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "+{0}", value);
        if (!_animator.IsAlive()) return;
        _animator!.ResetTrigger(ShowIncomeTrigger);
        _animator.SetTrigger(ShowIncomeTrigger);
    }
}
