/*
 * Carries references only and has no logic; the nullable parts start as null, so code that
 * receives it must check each one before use.
 */
using EchoEngine;

/// <summary>The HUD's parts, made by the HUD builder and handed to the HUD manager.</summary>
public sealed class HudParts
{
    /// <summary>
    /// Starts as an empty array, not null, so it can be looped over before it is set.
    /// </summary>
    public WalletView[] WalletViews = Array.Empty<WalletView>();
    public SettingView? SettingView;
    public Button? CollectionButton;
    public Button? SettingButton;
    public Button? AreaShopButton;
    public Button? CampShopButton;
    public Button? InventoryButton;
    public Button? RankingButton;
    public Button? MagicButton;
    public SceneObject? AllUIBlock;
    public SceneObject? AdsBreakUI;
    public SceneObject? WaitingUI;
    public SceneObject? Tutorial;
    public Transform? HandImage;
    public NotiUI? NotiUI;
    public FocusView? FocusView;
    public Button? FocusButton;
    public Button? FocusExitButton;
}
