/*
 * Runs one of four HUD demonstrations in the built play scene, chosen by What. OnStart starts the
 * transition and opens the settings panel if that is the choice. OnUpdate then counts _next down
 * and, at zero, performs one action and sets the next delay. Wallet and Notices repeat, while
 * Settings and Focus act once.
 */
using EchoEngine;

/// <summary>Drives a sample of the play scene's HUD: hands over at once and then shows what the sample is about.</summary>
public sealed class HudSampleDriver : Behaviour
{
    public enum Show
    {
        Wallet,
        Settings,
        Notices,
        Focus,
    }

    private static readonly string[] Messages =
    {
        "Coming Soon!!!", "Not enough money !!", "Watch the ad completely to get your reward.",
        "No internet connection. Go online to unlock your reward.",
        GameManager.SaveFailingNotice(Application.PersistentDataPath), GameManager.SaveWorksAgainNotice,
    };

    /// <summary>
    /// Assigned just after AddComponent returns; until then it reads Wallet, the enum's zero value.
    /// </summary>
    public Show What;
    private float _next = 0.5f;
    private int _step;

    protected override void OnStart()
    {
        if (GameManager.HasInstance) GameManager.Instance!.LoadTransition();
        if (What == Show.Settings && UIManager.HasInstance) UIManager.Instance!.OnClickSettingButton();
    }

    // An animal of the park, with the keeper's focus on it.
    private static void FocusOnAnAnimal(UIManager ui)
    {
        const int animal = AnimalEgeGenarate.DefaultEggAnimalId;
        AnimalManager.Instance.AnimalCollectStateChange(animal, true);
        AnimalManager.Instance.SetAnimalName(animal, "Biscuit");
        var prefab = AnimalPrefabController.Instance?.GetAnimalPrefab(animal);
        if (prefab is not null && Player.Instance is { } keeper)
        {
            var beside = prefab.Transform.Position + new Vector3(1.3f, -0.4f, 0f);
            keeper.Transform.Position = beside;
            if (keeper.rb is { } body) body.Position = new Vector2(beside.x, beside.y);
        }
        ui.UnlockFocusButton();
        // A null prefab skips only the keeper's move; the focus calls still run.
        ui.SetFocusableAnimal(prefab);
        ui.OnClickFocusStartButton();
    }

    protected override void OnUpdate()
    {
        _next -= Time.DeltaTime;
        // Without a UIManager the timer stays expired, so this is tried again each frame.
        if (_next > 0f || !UIManager.HasInstance) return;
        var ui = UIManager.Instance!;
        switch (What)
        {
            case Show.Wallet:
                _next = 0.6f;
                // Cycles within 5 to 44: step 0 gives 5, step 6 gives 5 + 42 % 40 = 7.
                long income = 5 + _step * 7 % 40;
                Wallet.Instance.AddGold(income * 137);
                ui.WalletView?.PlayIncomeFX(income);
                break;
            case Show.Notices:
                _next = 1.1f;
                // Even steps walk Messages and wrap, so step 2 shows index 1 and step 12 index 0
                // again; odd steps show the localised toast.
                if (_step % 2 == 0) ui.NotiUI?.Show(Messages[_step / 2 % Messages.Length]);
                else ui.ShowLocalizedToast(LocaleKey.TOAST_NOANIMAL_NEARBY);
                break;
            case Show.Settings:
                // OnStart already opened the panel, so this only parks the timer.
                _next = float.MaxValue;
                break;
            case Show.Focus:
                _next = float.MaxValue;
                FocusOnAnAnimal(ui);
                break;
        }
        _step++;
    }
}
