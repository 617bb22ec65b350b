using EchoEngine;

/// <summary>
/// The bottom-right controls: the joystick and the interact, pick/drop, information and emoji buttons. It wires the
/// buttons to the player, keeps their look in step with what the player can do (the button-refresh event) and
/// shows the tutorial's hand hint over one of three buttons.
/// </summary>
public sealed class MobileController : MonoSingleton<MobileController>
{
    public Joystick? _joystick;
    public InteracMenuBtn? _interacBtn;
    public Button? _emojiBtn;
    public MenuButton? _infoBtn;
    public RectTransform? _handTutorial;
    public PickUpBtn? _pickUpBtn;

    /// <summary>Raised whenever what the player can pick, use or ask about changes.</summary>
    public static event Action? _mobileButtonEvent;

    public Vector2 InforPos = new(-25f, -191f);
    public Vector2 DropPos = new(25f, 19f);
    public Vector2 InteracPos = new(225f, 74f);

    public float Horizontal => _joystick.IsAlive() ? _joystick!.Horizontal : 0f;

    public float Vertical => _joystick.IsAlive() ? _joystick!.Vertical : 0f;

    public Joystick? Joystick => _joystick;

    public static void RaiseButtonRefresh() => _mobileButtonEvent?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        _interacBtn?.Button?.OnClick.AddListener(InteracBtn);
        _pickUpBtn?.Button?.OnClick.AddListener(() => Player.Instance?.PickAnimal());
        _emojiBtn?.OnClick.AddListener(() => Player.Instance?.PlayEmoji());
        _infoBtn?.Button?.OnClick.AddListener(InforBtn);
        HideTutorial();
    }

    protected override void OnEnable() => _mobileButtonEvent += MobileButtonEvent;

    protected override void OnDisable() => _mobileButtonEvent -= MobileButtonEvent;

    /// <summary>Takes the buttons' looks from the player.</summary>
    public void MobileButtonEvent()
    {
        var player = Player.Instance;
        if (player is null) return;
        if (_interacBtn.IsAlive())
        {
            _interacBtn!.interactable = player.CanInteract(out int id);
            _interacBtn.SetIcon(id);
        }
        if (_infoBtn.IsAlive()) _infoBtn!.interactable = player.canShowInfor;
        _pickUpBtn?.SetBtnState(player.CanPickUp, player.CanDrop);
    }

    public void InteracBtn() => Player.Instance?.Interact();

    public void InforBtn()
    {
        Player.Instance?.ShowInfo();
        if (!TutorialGameManager.DoneTutorialTabInfo && TutorialGameManager.CurrentStep == (int)ETutorialStep.BuyShopEgg)
        {
            TutorialGameManager.SetTutorial((int)ETutorialStep.TabInfo);
            TutorialGameManager.Instance?.MoveNextToAre();
            HideTutorial();
        }
    }

    public void ShowTutorialInfo() => ShowHand(InforPos);

    public void ShowTutorialDrop() => ShowHand(DropPos);

    public void ShowTutorialInterac() => ShowHand(InteracPos);

    public void HideTutorial() => _handTutorial?.SceneObject.SetActive(false);

    public bool IsHandShown => _handTutorial is { } hand && hand.SceneObject.ActiveSelf;

    private void ShowHand(Vector2 at)
    {
        if (!_handTutorial.IsAlive()) return;
        _handTutorial!.SceneObject.SetActive(true);
        _handTutorial.AnchoredPosition = at;
    }
}
