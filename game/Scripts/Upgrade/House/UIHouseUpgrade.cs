/*
 * Shows the next house level and buys it through HouseManager. Enabling the window turns ad breaks
 * off and redraws it, and both ways of closing go through Hide, which turns them on again. A
 * successful upgrade closes the window, so the new level is read at the next opening.
 */
using System.Globalization;
using EchoEngine;

/// <summary>The house-upgrade window: the current and next level, the next bonus and its price.</summary>
public class UIHouseUpgrade : Behaviour
{
    public Image? imgCurrent;
    public Image? imgNext;
    public Text? txtDescription;
    public Text? txtBonus;
    public Text? txtCost;
    public Text? txtCurrent;
    public Text? txtNext;
    public Button? btnUpgrade;
    public Button? btnClose;
    public SceneObject? goUpgrade;
    public SceneObject? goUpgradeMax;

    protected override void OnCreate()
    {
        btnUpgrade?.OnClick.AddListener(OnClickUpgrade);
        btnClose?.OnClick.AddListener(OnClickClose);
    }

    protected override void OnEnable()
    {
        UIManager.Instance?.SetAdBreakStatus(false);
        Refresh();
    }

    public void Refresh()
    {
        var manager = HouseManager.Instance;
        var database = manager?.database;
        var current = manager?.runtime.Current(database);
        var next = manager?.runtime.Next(database);
        // Next is null at the last level, but also when there is no manager or database; current
        // is then null too, and the old picture and number stay.
        if (next is null)
        {
            if (txtBonus.IsAlive()) txtBonus!.Text = "MAX LEVEL";
            if (current is not null)
            {
                if (imgCurrent.IsAlive()) imgCurrent!.Sprite = current.icon;
                if (txtCurrent.IsAlive()) txtCurrent!.Text = current.level.ToString(CultureInfo.InvariantCulture);
            }
            StatusGO(true);
            return;
        }
        StatusGO(false);
        if (imgCurrent.IsAlive()) imgCurrent!.Sprite = current?.icon;
        if (imgNext.IsAlive()) imgNext!.Sprite = next.icon;
        if (txtCurrent.IsAlive()) txtCurrent!.Text = (current?.level ?? 0).ToString(CultureInfo.InvariantCulture);
        if (txtNext.IsAlive()) txtNext!.Text = next.level.ToString(CultureInfo.InvariantCulture);
        if (txtDescription.IsAlive()) txtDescription!.Text = next.description;
        if (txtBonus.IsAlive())
            txtBonus!.Text = GetBonusText((int)MathF.Round(next.coinSpawnBonusPercent * 100f, MidpointRounding.ToEven));
        if (txtCost.IsAlive()) txtCost!.Text = next.upgradeCost.ToString(CultureInfo.InvariantCulture);
    }

    public void StatusGO(bool isMax)
    {
        if (goUpgrade.IsAlive()) goUpgrade!.SetActive(!isMax);
        if (goUpgradeMax.IsAlive()) goUpgradeMax!.SetActive(isMax);
    }

    public static string GetBonusText(int percent) => string.Format(CultureInfo.InvariantCulture, "+{0}% Spawn Coin For Animal", percent);

    public void OnClickUpgrade()
    {
        if (HouseManager.Instance?.Upgrade() == true)
        {
            Hide(true);
            return;
        }
        // The window stays open after a refusal, for which the manager has already shown its
        // notice.
        if (txtCost.IsAlive())
            txtCost!.Transform.TweenShakePosition(0.5f, new Vector3(10f, 10f, 0f), 10, 90f, false, true);
    }

    public void OnClickClose() => Hide(false);

    public void Hide(bool upgraded)
    {
        if (UIManager.Instance is { } hud)
        {
            // After an upgrade the next ad-break check is pushed 30 s ahead before breaks are
            // allowed again, as an interstitial is requested just below.
            if (upgraded) hud.SetNextTimeCheckAdBreak(Time.RealtimeSinceStartup + 30f);
            hud.SetAdBreakStatus(true);
        }
        if (upgraded) GlobalManager.ShowInterstitial("upgrade", false, null);
        SceneObject.SetActive(false);
    }
}
