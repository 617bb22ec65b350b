/*
 * Wraps one AnimalPrefab and passes requests on to it; most actions first check HasAnimal, so an
 * empty spot cannot be picked, poked or asked. It is carried in two ways: a picker uses OnPicked
 * and OnDropped, while the drag controller uses SetPickState and SetUnpickState and moves the
 * transform itself. OnLateUpdate recomputes the draw order from the height except while _isPicked
 * is set. A poke enters at Interact and runs Knockout, which finds a free end point with
 * CalculateSafeTarget and IsBlocked, starts the tweens and leaves the reaction to AfterKnock.
 */
using EchoEngine;

/// <summary>
/// The spot an animal stands on: the thing the player carries, pokes or asks for information. It sorts itself by
/// height, and when poked knocks the animal a short way without passing through obstacles.
/// </summary>
public class AnimalPos : Behaviour, IPickable, IInteractable, IInformation, IPointerDownHandler
{
    public AnimalPrefab? _currentAnimalPrefab;
    public SortingGroup? _sortingGroup;
    public Transform? _sortPivot;
    public int _orderMultiplier = 100;
    public int _offset;
    public int _currentSortingOrder;
    public bool _isPicked;
    public Transform? defaultParent;
    public float knockDistance = 2f;
    public float knockDuration = 0.3f;
    public float visualHopHeight = 0.5f;
    public int knockSteps = 12;
    public int obstacleMask;
    public float checkRadius = 0.18f;
    public Vector2 checkBoxSize = new(0.4f, 0.4f);
    public bool useBoxCheck;
    public float emojiOffsetY = 1f;
    private Tween? _moveTween;
    private Tween? _visualTween;

    private static readonly SFXType[] PokeVoices =
        [SFXType.poke_voice_1, SFXType.poke_voice_2, SFXType.poke_voice_3, SFXType.poke_voice_4];

    public virtual void OnPointerDown(PointerEventData eventData) { }

    public Transform PickableTransform => Transform;

    public bool CanBePicked() => HasAnimal;

    public bool CanBePicked(IPicker picker) => picker.CanPick(this);

    private bool HasAnimal => _currentAnimalPrefab.IsAlive();

    public virtual void OnPicked(IPicker picker)
    {
        var sprite = ParkEmoji.SpriteFor(ParkEmoji.Sad);
        if (picker is IAnimalCarrier carrier) carrier.PickUpAnimal(this);
        // Added after the carrier has taken the spot, so the half unit lifts it from wherever the
        // carrier left it.
        Transform.Position += new Vector3(0f, 0.5f, 0f);
        if (sprite is not null) ParkEmoji.Play(sprite, Transform.Position, Random.Range(0, 3));
    }

    public virtual void OnDropped(IPicker picker, Vector3 dropPosition)
    {
        // Reparenting comes first: the local rotation reset below is relative to the new parent.
        Transform.SetParent(defaultParent, true);
        Transform.Position = dropPosition;
        Transform.LocalRotation = Quaternion.Identity;
        // Tested after the position is set, because the land test reads where the animal now
        // stands.
        if (IsRightArea()) SoundManager.Instance?.PlaySFX(SFXType.animal_place_at_suitable_habitat);
    }

    public int ID => 1;

    public bool CanInteract(IInteractor interactor) => HasAnimal;

    public void Interact(IInteractor interactor)
    {
        Knockout(interactor?.PickableTransform);
        SoundManager.Instance?.PlaySFX(SFXType.SFX_poke);
    }

    /// <summary>
    /// False while the panel is already open, so a repeated request does not show it again. An
    /// animal without a panel still answers true, and ShowInfor then returns without doing
    /// anything.
    /// </summary>
    public bool CanGetInfo() =>
        HasAnimal && !(_currentAnimalPrefab!.infor.IsAlive() && _currentAnimalPrefab.infor!.SceneObject.ActiveSelf);

    public void GetInfo()
    {
        if (CanGetInfo()) _currentAnimalPrefab!.ShowInfor();
    }

    public void HideInfo()
    {
        if (HasAnimal) _currentAnimalPrefab!.HideInfor();
    }

    public bool IsPickable() => HasAnimal;

    public bool IsRightArea() => HasAnimal && _currentAnimalPrefab!.IsCorrectLand();

    /// <summary>
    /// An empty spot also reports Dune, so check CurrentAnimalPrefab where the difference matters.
    /// </summary>
    public AnimalLandType LandType => HasAnimal && _currentAnimalPrefab!.Animal is { } animal
        ? animal.AnimalData.Land
        : AnimalLandType.Dune;

    public AnimalPrefab? CurrentAnimalPrefab => HasAnimal ? _currentAnimalPrefab : null;

    public void SetCurrentAnimalPrefab(AnimalPrefab? prefab) => _currentAnimalPrefab = prefab;

    public void SetPickState()
    {
        _isPicked = true;
        // Holds while the spot is carried because OnLateUpdate skips picked spots.
        // _currentSortingOrder is left alone and keeps the value from before the pick.
        if (_sortingGroup.IsAlive()) _sortingGroup!.SortingOrder = 1000;
        if (HasAnimal) _currentAnimalPrefab!._animalCanvas?.SetCarried(true);
    }

    public void SetUnpickState()
    {
        _isPicked = false;
        // The flag is cleared and the order recomputed at once, so the spot is sorted for its new
        // place without waiting for the late update.
        RefreshSortingOrder();
        if (HasAnimal) _currentAnimalPrefab!._animalCanvas?.SetCarried(false);
    }

    public void SetPlaceUpperGround()
    {
        if (HasAnimal) _currentAnimalPrefab!.SetNameCanvasSortingOrder(1);
    }

    public void SetPlaceLowerGround()
    {
        if (HasAnimal) _currentAnimalPrefab!.SetNameCanvasSortingOrder(0);
    }

    /// <summary>Lower spots draw in front: order = offset - round(pivot height x multiplier).</summary>
    public void RefreshSortingOrder()
    {
        if (!_sortingGroup.IsAlive()) _sortingGroup = GetComponent<SortingGroup>();
        if (!_sortingGroup.IsAlive()) return;
        var pivot = _sortPivot.IsAlive() ? _sortPivot! : Transform;
        // With offset 0 and multiplier 100, a pivot at y = 1.5 gets -150 and one at y = -2 gets
        // 200, so the lower one is drawn in front. The multiplier sets the resolution: at 100,
        // heights 0.01 apart still get different orders.
        _currentSortingOrder = _offset + Mathf.RoundToInt(-pivot.Position.y * _orderMultiplier);
        _sortingGroup!.SortingOrder = _currentSortingOrder;
    }

    public int GetCurrentSortingOrder() => _currentSortingOrder;

    /// <summary>
    /// For a spot that is not picked, the next late update replaces this order with the one from
    /// its height; the name canvas is not touched there and keeps the value given here.
    /// </summary>
    public void SetCurrentSortingOrder(int order)
    {
        _currentSortingOrder = order;
        if (!_sortingGroup.IsAlive()) return;
        _sortingGroup!.SortingOrder = order;
        if (HasAnimal) _currentAnimalPrefab!.SetNameCanvasSortingOrder(order);
    }

    protected override void OnLateUpdate()
    {
        if (!_isPicked) RefreshSortingOrder();
    }

    /// <summary>The poke: sometimes a coin, then a knock in the player's facing direction up to the first obstacle.</summary>
    public void Knockout(Transform? target)
    {
        // About half of the pokes drop a single coin.
        if (Random.Value > 0.5f) GoldController.Instance?.SpawnGold(Transform, Transform.Position, 1);
        var carrier = PlayerLocator.Transform?.GetComponent<IAnimalCarrier>();
        var direction = Vector3.Zero;
        if (carrier is not null)
        {
            direction = carrier.CarrierTransform.Right * carrier.Facing;
            // Keeps the knock horizontal, however the carrier is tilted.
            direction.y = 0f;
        }
        // Reached without a carrier or when hardly any sideways direction is left (shorter than
        // 0.01). A random direction is used then; if that is zero as well, the end point equals
        // the start and the animal only hops.
        if (direction.SqrMagnitude < 0.0001f)
        {
            var circle = Random.InsideUnitCircle;
            direction = circle.Magnitude <= 0.00001f ? Vector3.Zero : new Vector3(circle.x, circle.y, 0f).Normalized;
        }
        // Measured from the present position, so a poke during an earlier knock continues from
        // where the spot has got to.
        var end = CalculateSafeTarget(knockSteps, Transform.Position, direction, knockDistance);

        if (HasAnimal && Liveness.IsAlive(_currentAnimalPrefab!.hitVfx)) _currentAnimalPrefab.hitVfx!.Play();
        carrier?.Kick();
        // Earlier tweens must stop first, or two of them would write the same position in one
        // frame.
        _moveTween?.Kill();
        _visualTween?.Kill();
        Tweens.Kill(Transform);
        if (HasAnimal) Tweens.Kill(_currentAnimalPrefab!.Transform);
        _moveTween = Transform.TweenPosition(end, knockDuration).SetEase(Ease.OutQuad).OnComplete(AfterKnock);
        if (HasAnimal)
        {
            var visual = _currentAnimalPrefab!.Transform;
            // A hop cut short by the kill above can leave the animal in mid-air; it is put back so
            // that the new hop starts and ends on the spot. The spot slides while its child hops,
            // and together they form the arc.
            visual.LocalPosition = Vector3.Zero;
            _visualTween = visual.TweenLocalJump(Vector3.Zero, visualHopHeight, 1, knockDuration).SetEase(Ease.OutQuad);
        }
    }

    private void AfterKnock()
    {
        PlayAngryEmoji();
        // Checked again because the animal may have gone while the knock was running.
        if (HasAnimal && Liveness.IsAlive(_currentAnimalPrefab!.stuntVfx)) _currentAnimalPrefab.stuntVfx!.Play();
        SoundManager.Instance?.PlaySFX(PokeVoices[Random.Range(0, PokeVoices.Length)]);
    }

    /// <summary>Walks from <paramref name="from"/> along the direction in equal steps and stops before the first blocked one.</summary>
    public Vector3 CalculateSafeTarget(int steps, Vector3 from, Vector3 direction, float distance)
    {
        var dir = direction.Magnitude <= 0.00001f ? Vector3.Zero : direction.Normalized;
        int n = Math.Max(1, steps);
        // The default 2 units in 12 steps gives about 0.17 per step. Only the end of each step is
        // tested, so keep the step below the size of the check (a circle 0.36 across by default),
        // or thin obstacles could be jumped.
        float step = distance / n;
        var p = from;
        for (int i = 0; i < n; i++)
        {
            var q = p + dir * step;
            // The last free point is kept: if the fourth point is blocked, the result is three
            // steps, or 0.5 units, from the start. If the first is blocked the spot does not move;
            // the start itself is not tested.
            if (IsBlocked(q)) break;
            p = q;
        }
        return p;
    }

    public bool IsBlocked(Vector3 at)
    {
        var centre = new Vector2(at.x, at.y);
        return useBoxCheck
            ? Physics2D.OverlapBox(centre, checkBoxSize, 0f, obstacleMask) is not null
            : Physics2D.OverlapCircle(centre, checkRadius, obstacleMask) is not null;
    }

    public void PlayAngryEmoji()
    {
        var sprite = ParkEmoji.SpriteFor(ParkEmoji.Angry);
        if (sprite is not null) ParkEmoji.Play(sprite, Transform.Position + new Vector3(0f, emojiOffsetY, 0f), Random.Range(0, 4));
    }
}
