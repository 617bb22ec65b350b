/*
 * Shows two area rows and passes a click on to AreaManager, which checks the gold, opens the area
 * and takes the payment. The result comes back as a bool: success redraws the rows, closes the
 * shop and logs the unlock, while failure shows a notice and leaves the shop open. Show and Hide
 * switch the ad break status off and on as a pair, so closing has to go through Hide.
 */
using EchoEngine;

/// <summary>The area shop: buys the wind island and the deep cave.</summary>
public class AreaShopUI : Behaviour
{
    private static readonly Color Affordable = new(1f, 1f, 1f, 1f);
    private static readonly Color TooDear = new(1f, 0f, 0f, 1f);

    public Text? _costText_WindIsland;
    public SceneObject? _windIslandFrame_OFF;
    public SceneObject? _windIslandFrame_ON;
    public Button? _buyWindIslandButton;
    public Text? _costText_DeepCave;
    public SceneObject? _deepCaveFrame_OFF;
    public SceneObject? _deepCaveFrame_ON;
    public Button? _buyDeepCaveButton;

    protected override void OnCreate()
    {
        _buyWindIslandButton?.OnClick.AddListener(OnClickBuyWindIsland);
        _buyDeepCaveButton?.OnClick.AddListener(OnClickBuyDeepCave);
    }

    public void Show()
    {
        SoundManager.Instance?.PlaySFX(SFXType.SFX_PaperShow);
        UpdateUI(Wallet.Instance.CurrentGold);
        SceneObject.SetActive(true);
        UIManager.Instance?.SetAdBreakStatus(false);
    }

    /// <summary>
    /// The argument is not read: Row asks the wallet itself.
    /// </summary>
    public void UpdateUI(long currentGold)
    {
        var areas = AreaManager.Instance;
        if (areas is null) return;
        Row(areas.IsUnlock_WindIsland, areas.Cost_WindIsland, _buyWindIslandButton, _costText_WindIsland,
            _windIslandFrame_ON, _windIslandFrame_OFF);
        Row(areas.IsUnlock_DeepCave, areas.Cost_DeepCave, _buyDeepCaveButton, _costText_DeepCave,
            _deepCaveFrame_ON, _deepCaveFrame_OFF);
    }

    /// <summary>
    /// Shared with the camp shop's rows. Only the button follows the unlock; frames and price
    /// colour follow the gold. With 60000 gold, a cost of 50000 shows white with the ON frame, and
    /// 100000 shows red with the OFF frame.
    /// </summary>
    internal static void Row(bool unlocked, long cost, Button? buy, Text? costText, SceneObject? on, SceneObject? off)
    {
        if (buy.IsAlive()) buy!.SceneObject.SetActive(!unlocked);
        bool affordable = Wallet.Instance.HasEnoughGold(cost);
        if (costText.IsAlive())
        {
            costText!.Text = NumberFormatter.FormatWithComma(cost);
            costText.Color = affordable ? Affordable : TooDear;
        }
        if (on.IsAlive()) on!.SetActive(affordable);
        if (off.IsAlive()) off!.SetActive(!affordable);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        UIManager.Instance?.SetAdBreakStatus(true);
    }

    public void OnClickCloseButton()
    {
        Hide();
        SoundManager.Instance?.PlaySFX(SFXType.SFX_BTNCommon_Down);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnClickCloseButton();
    }

    /// <summary>
    /// Without an AreaManager the result is false, the same path as too little gold.
    /// </summary>
    public void OnClickBuyWindIsland() => Buy(AreaManager.Instance?.BuyWindIsland() ?? false, "wind_is_land");

    public void OnClickBuyDeepCave() => Buy(AreaManager.Instance?.BuyDeepCave() ?? false, "deep_cave");

    private void Buy(bool bought, string unlockId)
    {
        if (!bought)
        {
            ParkNotice.Show("Not enough gold!");
            return;
        }
        // The payment is already made here, so the rows are drawn for the reduced balance.
        UpdateUI(Wallet.Instance.CurrentGold);
        // Hide rather than OnClickCloseButton, so a purchase closes the shop without the button
        // sound.
        Hide();
        AnalyticsManager.LogEvent("unlock_item",
            new Dictionary<string, object?> { { "position", "area_ui" }, { "unlock_id", unlockId } });
    }
}
