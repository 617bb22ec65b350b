/*
 * Opens and closes the egg shop and moves the shop's tutorial steps along. Enabling the object
 * plays the sound, pauses ad breaks and shows the hand while the buying step is open; clicking the
 * tutorial's buy button ends in Done, which records that step and hides the hand. Show and Hide
 * merely switch the object, so the work on opening hangs on OnEnable.
 */
using EchoEngine;

/// <summary>The egg dealer's view: the dealer, a row of hens with their eggs, the close button and the tutorial's hand.</summary>
public class ShopEggUI : Behaviour
{
    public Button? closeButton;
    [SerializeField] private Transform? _hand;
    [SerializeField] private Button? _buyBtn;
    private bool _wired;

    /// <summary>Wires the parts, for views built in code.</summary>
    public void SetParts(Button? close, Transform? hand, Button? tutorialBuy)
    {
        closeButton = close;
        _hand = hand;
        _buyBtn = tutorialBuy;
        // Views built in code may have had no close button when OnCreate ran, so the wiring is
        // tried again here.
        Wire();
    }

    protected override void OnCreate() => Wire();

    private void Wire()
    {
        // Leaves the flag unset while the button is missing, so a later call can still wire it;
        // once set, the listener can't be added twice.
        if (_wired || !closeButton.IsAlive()) return;
        _wired = true;
        closeButton!.OnClick.AddListener(CloseBtnClick);
    }

    protected override void OnEnable()
    {
        EggHud.Play(SFXType.ui_shop_egg_chicken);
        EggHud.PauseAdBreak();
        // Added on each opening and removed in OnDisable, so clicks don't pile up listeners. The
        // button must be set before the view is enabled for Done to be heard.
        _buyBtn?.OnClick.AddListener(Done);
        SetHand(false);
        if (!EggTutorial.IsDone(EggTutorial.MoveShopEgg)) EggTutorial.SetStep(EggTutorial.MoveShopEgg);
        if (!EggTutorial.IsDone(EggTutorial.BuyShopEgg)) SetHand(true);
    }

    protected override void OnDisable() => _buyBtn?.OnClick.RemoveListener(Done);

    public void CloseBtnClick()
    {
        // Lifts the pause set in OnEnable; calling Hide alone does not.
        UIManager.Instance?.SetAdBreakStatus(true);
        Hide();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Show() => SceneObject.SetActive(true);

    public void Done()
    {
        // The buying step counts only after the move step, which OnEnable records on the first
        // opening.
        if (!EggTutorial.IsDone(EggTutorial.MoveShopEgg)) return;
        if (!EggTutorial.IsDone(EggTutorial.BuyShopEgg)) EggTutorial.SetStep(EggTutorial.BuyShopEgg);
        SetHand(false);
    }

    private void SetHand(bool shown)
    {
        if (_hand.IsAlive()) _hand!.SceneObject.SetActive(shown);
    }
}
