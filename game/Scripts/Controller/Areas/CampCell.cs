/*
 * Draws one camp's price and buy button through AreaShopUI.Row and passes a click to CampManager.
 * A completed purchase redraws the row, calls the callback given to Init and logs the unlock, in
 * that order. A refused one changes nothing here.
 */
using EchoEngine;

/// <summary>One row of the camp shop.</summary>
public class CampCell : Behaviour
{
    public CampType _campType;
    public SceneObject? _frame_OFF;
    public SceneObject? _frame_ON;
    public Text? _costText;
    public Button? _buyButton;
    public Action? _buyCompleted;

    protected override void OnCreate() => _buyButton?.OnClick.AddListener(OnClickBuyButton);

    /// <summary>
    /// Replaces the callback instead of adding one, so repeated calls still close the shop once.
    /// </summary>
    public void Init(Action? completed) => _buyCompleted = completed;

    public void UpdateUI()
    {
        var camps = CampManager.Instance;
        if (camps is null) return;
        AreaShopUI.Row(camps.GetCampState(_campType), camps.GetCampCost(_campType), _buyButton, _costText, _frame_ON,
            _frame_OFF);
    }

    public void OnClickBuyButton()
    {
        if (CampManager.Instance is not { } camps || !camps.BuyCamp(_campType)) return;
        UpdateUI();
        _buyCompleted?.Invoke();
        AnalyticsManager.LogEvent("unlock_item", new Dictionary<string, object?>
        {
            { "position", "choose_camp_ui" }, { "unlock_id", _campType.ToString().ToLowerInvariant() },
        });
    }
}
