/*
 * Input and movement are split over two steps: OnUpdate stores a unit direction in _input, and
 * OnFixedUpdate turns it into body velocity. Within OnUpdate the order is input, facing, carry
 * anchor, hold ring, then the information button and the tutorial hints; a move lock or the
 * consent form cuts all of it short. The spot in _currentPick drives the anchor, the drop state
 * and the hints, while onPickUpAnimal sets the speed. The happy hop is a tween on _visualRoot,
 * held in _happyJumpSeq so that it can be stopped.
 */
using EchoEngine;

/// <summary>
/// The avatar the user walks over the map: reads the on-screen joystick or the keyboard, moves its body at a fixed
/// speed (faster while carrying), faces left or right, carries one animal spot on an anchor beside it, picks up
/// coins lying on the ground by touching them, and takes up whatever it can use, carry or ask about when trigger
/// colliders meet. Buildings are used by standing in them for the hold ring's two seconds.
/// </summary>
public sealed partial class Player : MonoSingleton<Player>, IPicker, IInteractor, IAnimalCarrier, ICostumeWearer,
    ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public const float WalkSpeed = 7f;
    public const float CarrySpeed = 9f;
    public const float BuildingHoldSeconds = 2f;
    public const string RunParameter = "isRun";
    public const string KickState = "Player_Kick";

    public SpriteRenderer? spriteRenderer;
    public Rigidbody2D? rb;
    public Animator? animator;
    public SpriteLibrary? _spriteLibrary;
    public PlayerCanvas? playerCanvas;
    public Transform? _navigation;
    public TutorialNavigation? tutorialNavigation;
    public Transform? SortPivot;
    public bool isFacingRight;
    private bool _isMoveLock;
    private Vector2 _input;
    private float _targetLoadTime;
    public bool isShow;
    public SceneObject?[] hips = Array.Empty<SceneObject?>();
    public SceneObject?[] hats = Array.Empty<SceneObject?>();
    public Transform? _ItemTransform;
    private bool _isLoading;
    /// <summary>
    /// Kept apart from _currentPick: this flag chooses the speed and, together with the pick, opens
    /// the tutorial hints, while CanDrop, isPickUp and the anchor look only at _currentPick.
    /// </summary>
    public bool onPickUpAnimal;
    private IInteractable? _currentInteract;
    public bool canPickAnimal;
    public Transform? pickUpPos;
    private IPickable? _currentPick;
    private IPickable? _currentInteractPick;
    private IInformation? _currentInfo;
    public SceneObject? _loadingTransform;
    public CanvasGroup? _loadingCanvasGroup;
    public Image? _loadingFillImage;
    public float timeLoad;
    public Transform? _visualRoot;
    public float _jumpHeight = 1.5f;
    public float _upDuration = 0.25f;
    public float _downDuration = 0.2f;
    public int _jumpCount = 1;
    private Sequence? _happyJumpSeq;
    /// <summary>
    /// The rest pose of _visualRoot: each hop snaps to it before starting and again on completion,
    /// so an interrupted hop cannot shift the next one.
    /// </summary>
    public Vector3 _visualDefaultLocalPos;
    public Vector3 _visualDefaultLocalScale = Vector3.One;

    public int PlayerSoft => spriteRenderer.IsAlive() ? spriteRenderer!.SortingOrder : 0;

    public int PLayerFacing => isFacingRight ? 1 : -1;

    public float MoveSpeed => onPickUpAnimal ? CarrySpeed : WalkSpeed;

    public IPickable? CurrentPick => _currentPick;

    public IPickable? CurrentInteractPick => _currentInteractPick;

    public IInteractable? CurrentInteract => _currentInteract;

    public IInformation? CurrentInfo => _currentInfo;

    public bool CanPickUp => _currentInteractPick is not null;

    public bool CanDrop => _currentPick is not null;

    public bool isPickUp => _currentPick is not null;

    public bool IsMoveLocked => _isMoveLock;

    public bool IsLoading => _isLoading;

    /// <summary>
    /// Hides the engine's Input class inside Player, which is why key and axis reads here spell out
    /// EchoEngine.Input.
    /// </summary>
    public Vector2 Input => _input;

    public Transform PickableTransform => Transform;

    float IAnimalCarrier.Facing => PLayerFacing;

    Transform IAnimalCarrier.CarrierTransform => Transform;

    protected override void OnStart()
    {
        HideLoading();
        UpdateEquipment();
        // Only a fallback for an unassigned root; with neither a root nor a sprite renderer,
        // PlayHappyJump returns at once.
        if (!_visualRoot.IsAlive() && spriteRenderer.IsAlive()) _visualRoot = spriteRenderer!.Transform;
    }

    protected override void OnDestroyed()
    {
        // Stops a hop still in flight, so that the tween does not go on driving a transform of a
        // destroyed player.
        _happyJumpSeq?.Kill();
        _happyJumpSeq = null;
    }

    /// <summary>
    /// A flag and not a counter: after two locks, one unlock already frees the player.
    /// </summary>
    public void MoveLock() => _isMoveLock = true;

    public void MoveUnlock() => _isMoveLock = false;

    public void MoveLock(Animal animal) => MoveLock();

    public void MoveUnlock(Animal animal) => MoveUnlock();

    protected override void OnUpdate()
    {
        // The consent form is modal: the keeper stands still under it rather than walking about unseen.
        if (_isMoveLock || GoogleUmpManager.IsConsentFormShowing)
        {
            // The fixed step goes on applying _input during a lock, so without this reset the body
            // would keep gliding in its last direction.
            _input = Vector2.Zero;
            animator?.SetBool(RunParameter, false);
            return;
        }
        ReadInput();
        ApplyFacing();
        PlaceCarryAnchor();
        UpdateHoldRing(Time.DeltaTime);
        // FlipX mirrors only the sprite itself, so the held item is mirrored separately through a
        // negative x scale.
        if (_ItemTransform.IsAlive())
            _ItemTransform!.LocalScale = isFacingRight ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        if (EchoEngine.Input.GetKeyDown(KeyCode.Space)) PlayHappyJump();
        if (_currentPick is IInformation info)
        {
            // Leaves the whole update, so the tutorial hints below are skipped too while the
            // carried spot has no information to give.
            if (!info.CanGetInfo()) return;
            // The null check makes the refresh fire once when the information is taken up, not on
            // every frame of carrying.
            if (_currentInfo is null)
            {
                _currentInfo = info;
                MobileController.RaiseButtonRefresh();
            }
        }
        TutorialPickToArea();
    }

    private void ReadInput()
    {
        // Letters typed into a text field (the keeper's name) are not walking keys.
        bool typing = IsTyping();
        float h = typing ? 0f : EchoEngine.Input.GetAxisRaw("Horizontal");
        float v = typing ? 0f : EchoEngine.Input.GetAxisRaw("Vertical");
        if (MobileController.Instance is { } controls)
        {
            // The stick replaces the keyboard per axis, and only beyond a 0.01 dead zone: key
            // right with stick (0, 0.5) gives (1, 0.5).
            if (MathF.Abs(controls.Horizontal) > 0.01f) h = controls.Horizontal;
            if (MathF.Abs(controls.Vertical) > 0.01f) v = controls.Vertical;
        }
        var raw = new Vector2(h, v);
        float length = raw.Magnitude;
        // Scaling to length 1 keeps diagonals from being faster and makes a half-tilted stick run
        // at full speed: (0.3, 0.4) has length 0.5 and becomes (0.6, 0.8). The threshold avoids
        // dividing by zero at rest.
        _input = length > 0.00001f ? raw / length : Vector2.Zero;
        animator?.SetBool(RunParameter, _input.SqrMagnitude > 0f);
    }

    /// <summary>
    /// A null at any link of the chain fails the pattern, so no event system, no selection or no
    /// input field all count as not typing.
    /// </summary>
    private static bool IsTyping() =>
        EventSystem.Current?.CurrentSelectedObject?.GetComponent<InputField>() is { IsFocused: true } field &&
        field.IsActiveAndEnabled;

    private void ApplyFacing()
    {
        // An x of exactly 0 changes nothing, so walking straight up or down, or standing still,
        // keeps the last facing.
        if (_input.x > 0f) isFacingRight = true;
        else if (_input.x < 0f) isFacingRight = false;
        if (spriteRenderer.IsAlive()) spriteRenderer!.FlipX = isFacingRight;
    }

    private void PlaceCarryAnchor()
    {
        if (_currentPick is null || !pickUpPos.IsAlive()) return;
        // The anchor sits 0.8 to the side the player faces; the half turn about y mirrors what it
        // carries, so the same -20 degree tilt leans the opposite way.
        if (isFacingRight)
        {
            pickUpPos!.LocalPosition = new Vector3(0.8f, -0.3f, 0f);
            pickUpPos.LocalRotation = Quaternion.Euler(0f, 180f, -20f);
        }
        else
        {
            pickUpPos!.LocalPosition = new Vector3(-0.8f, -0.3f, 0f);
            pickUpPos.LocalRotation = Quaternion.Euler(0f, 0f, -20f);
        }
    }

    protected override void OnFixedUpdate()
    {
        // Velocity is set, not added to, so a zero _input stops the body at once; (0.6, 0.8) at
        // walking speed 7 gives (4.2, 5.6).
        if (rb.IsAlive()) rb!.Velocity = _input * (onPickUpAnimal ? CarrySpeed : WalkSpeed);
    }

    public void Kick() => animator?.CrossFadeInFixedTime(KickState, 0.1f);

    /// <summary>Called by the run animation's footfalls.</summary>
    public void PlayStepSound() => PlaySfx(SFXType.SFX_PlayerStep);

    public void ChangeCostume(SpriteLibraryAsset? spriteLibraryAsset)
    {
        if (!_spriteLibrary.IsAlive()) return;
        _spriteLibrary!.SpriteLibraryAsset = spriteLibraryAsset;
        _spriteLibrary.RefreshSpriteResolvers();
    }

    /// <summary>Shows the equipped hat and hip item (none for id -1) and hides the others.</summary>
    public void UpdateEquipment()
    {
        Equip(hips, GameDataBase.GetEquipItemId(TypeItemInventory.Hip));
        Equip(hats, GameDataBase.GetEquipItemId(TypeItemInventory.Hat));
    }

    private static void Equip(SceneObject?[] items, int id)
    {
        // Hiding everything first leaves at most one item visible, and an id that is negative or
        // past the end of the array leaves none.
        foreach (var item in items) item?.SetActive(false);
        if (id >= 0 && id < items.Length) items[id]?.SetActive(true);
    }

    private static void PlaySfx(SFXType type)
    {
        if (SoundManager.HasInstance) SoundManager.Instance!.PlaySFX(type);
    }
}
