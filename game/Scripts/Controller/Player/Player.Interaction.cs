/*
 * Tracks what the player can reach, carries or uses. The trigger callbacks fill
 * _currentInteractPick, _currentInteract and _currentInfo on contact and clear them on exit, while
 * _currentPick holds the spot being carried. Button methods such as PickAnimal and Interact act on
 * those fields, and UpdateHoldRing uses a building by itself once the player has stayed long
 * enough. After changing what is in reach, the code raises a button refresh.
 */
using EchoEngine;

public sealed partial class Player
{
    /// <summary>
    /// Must match the engine's layer name letter for letter, since both contact callbacks look the
    /// layer up by this text.
    /// </summary>
    public const string EggLayerName = "Egge";
    public const float CoinCollectDuration = 0.22f;

    // Carrying.

    public bool CanPick(IPickable target) => _currentInteractPick is not null;

    public void Pick(IPickable target)
    {
        // _currentPick is not set here: an animal spot calls back into PickUpAnimal, which sets
        // it.
        target.OnPicked(this);
        if (target is IInformation info)
        {
            // Assigned after OnPicked on purpose: picking up while carrying first drops the old
            // spot, and Drop clears _currentInfo.
            _currentInfo = info;
            MobileController.RaiseButtonRefresh();
        }
    }

    public void Drop(IPickable target, Vector3 dropPosition)
    {
        target.OnDropped(this, dropPosition);
        // Set down, the spot sorts by its new place again.
        if (target is AnimalPos spot && spot.IsAlive()) spot.SetUnpickState();
        _currentPick = null;
        onPickUpAnimal = false;
        if (_currentInfo is not null)
        {
            _currentInfo = null;
            MobileController.RaiseButtonRefresh();
        }
    }

    /// <summary>The spot hands itself over from its <c>OnPicked</c>: it rides on the carry anchor.</summary>
    public void PickUpAnimal(AnimalPos animalPos)
    {
        // Only one spot is carried at a time. The old one must be dropped before the new one is
        // stored, because Drop resets _currentPick and onPickUpAnimal.
        if (_currentPick is { } carried) Drop(carried, Transform.Position);
        _currentPick = animalPos;
        // Without a live anchor the spot rides on the player's own transform.
        var anchor = pickUpPos.IsAlive() ? pickUpPos! : Transform;
        animalPos.Transform.SetParent(anchor, false);
        animalPos.Transform.LocalRotation = Quaternion.Identity;
        animalPos.Transform.LocalPosition = Vector3.Zero;
        // Carried, it draws in front of the world.
        animalPos.SetPickState();
        onPickUpAnimal = true;
    }

    /// <summary>The pick/drop button.</summary>
    public void PickAnimal()
    {
        // Carrying wins over reaching: with one spot in hand and another in reach, the first press
        // only drops and the next one picks up.
        if (_currentPick is { } carried)
        {
            Drop(carried, Transform.Position);
            PlaySfx(SFXType.SFX_BTNCommon_Down);
            if (TutorialGameManager.DoneTutorialTabInfo && !TutorialGameManager.DoneTutorialMoveToArea)
            {
                TutorialGameManager.SetTutorial((int)ETutorialStep.DropAnimal);
                MobileController.Instance?.HideTutorial();
            }
            return;
        }
        if (_currentInteractPick is { } reach)
        {
            Pick(reach);
            PlaySfx(SFXType.SFX_BTNCommon_Up);
        }
    }

    // Using things and asking about them.

    public bool CanInteract(out int id)
    {
        // The id is 0 when nothing is in reach, so callers should go by the returned bool.
        id = _currentInteract?.ID ?? 0;
        return _currentInteract is not null;
    }

    public bool EggInteract => _currentInteract is EgePrefab;

    public bool canShowInfor => _currentInfo is not null && _currentInfo.CanGetInfo();

    public void Interact() => InteractWith(_currentInteract);

    public void InteractWith(IInteractable? target)
    {
        if (target is null) return;
        PlaySfx(SFXType.SFX_BTNCommon_Up);
        target.Interact(this);
        // Marks the current thing as used, which keeps UpdateHoldRing from using it again until
        // the player leaves it or takes up another building.
        isShow = true;
        HideLoading();
    }

    void IInteractor.InteractWith(IInteractable target) => InteractWith(target);

    public void ShowInfo() => _currentInfo?.GetInfo();

    public void HideInfo() => _currentInfo?.HideInfo();

    // The hold-to-use ring.

    public void ShowLoading(float loadTime)
    {
        // The timing state is set before the ring is checked, so the hold still counts when there
        // is no ring to draw.
        _targetLoadTime = loadTime;
        timeLoad = 0f;
        _isLoading = true;
        if (_loadingTransform is null) return;
        _loadingTransform.SetActive(true);
        if (_loadingCanvasGroup.IsAlive())
        {
            // Ends a fade-out that HideLoading may have left running, which would work against the
            // fade-in below.
            Tweens.Kill(_loadingCanvasGroup!);
            _loadingCanvasGroup!.Alpha = 0f;
            _loadingCanvasGroup.TweenAlpha(1f, 0.3f).SetEase(Ease.OutQuad);
        }
        if (_loadingFillImage.IsAlive()) _loadingFillImage!.FillAmount = 0f;
    }

    public void HideLoading()
    {
        _isLoading = false;
        // With no canvas group there is nothing to fade, so the ring is switched off at once.
        if (!_loadingCanvasGroup.IsAlive())
        {
            _loadingTransform?.SetActive(false);
            return;
        }
        var ring = _loadingTransform;
        Tweens.Kill(_loadingCanvasGroup!);
        _loadingCanvasGroup!.TweenAlpha(0f, 0.3f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (ring.IsAlive()) ring!.SetActive(false);
        });
    }

    private void UpdateHoldRing(float deltaTime)
    {
        var target = _currentInteract;
        // Spots and eggs are never used by waiting; they need Interact. A building already used
        // also counts as idle, so it does not fire again each frame.
        bool idle = target is null || isShow || target is AnimalPos || target is EgePrefab;
        if (idle)
        {
            if (timeLoad > 0f)
            {
                timeLoad = 0f;
                if (_loadingFillImage.IsAlive()) _loadingFillImage!.FillAmount = 0f;
            }
            return;
        }
        timeLoad += deltaTime;
        // For a hold of 2 s, 0.5 s of contact fills a quarter. A hold time of zero or less counts
        // as full, which avoids the division, and the check below then passes in the same call.
        float fill = _targetLoadTime <= 0f ? 1f : Mathf.Clamp01(timeLoad / _targetLoadTime);
        if (_loadingFillImage.IsAlive()) _loadingFillImage!.FillAmount = fill;
        if (timeLoad < _targetLoadTime) return;
        _isLoading = false;
        // Calls the target directly instead of through InteractWith, so a completed hold plays no
        // button sound here.
        target!.Interact(this);
        isShow = true;
        HideLoading();
    }

    // Contacts.

    public void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.Layer == Layers.NameToLayer(EggLayerName))
        {
            obj.GetComponent<EgePrefab>()?.ShowBuyPanel();
            if (TutorialGameManager.DoneTutorialDropAnimal && !TutorialGameManager.DoneTutorialBuyEgg)
                MobileController.Instance?.ShowTutorialInterac();
        }

        // The checks from here on are separate ifs rather than alternatives, because one object
        // may carry several of these components.
        if (obj.GetComponent<GoldView>() is { } coin)
        {
            var gold = coin.runtime;
            // Only an active coin lying on the ground is paid, so touching one that is already
            // being collected does not count it again.
            if (gold is null || !gold.active || gold.state != GoldController.GoldState.Ground || !coin.SceneObject.ActiveInHierarchy)
                return;
            GoldController.PayAndCollect(gold, Transform, CoinCollectDuration);
            playerCanvas?.UpdateIncomeText(gold.value);
        }

        if (obj.GetComponent<IPickable>() is { } pickable)
        {
            if (pickable.CanBePicked()) _currentInteractPick = pickable;
            MobileController.RaiseButtonRefresh();
        }

        if (obj.GetComponent<IInteractable>() is { } interactable)
        {
            // An interactable that refuses the player ends the method, so its information is not
            // offered either.
            if (!interactable.CanInteract(this)) return;
            TakeUpInteractable(interactable);
        }

        if (obj.GetComponent<IInformation>() is { } info && info.CanGetInfo())
        {
            _currentInfo = info;
            MobileController.RaiseButtonRefresh();
        }
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        // Covers things that OnTriggerEnter2D could not take up: one that becomes usable while the
        // player already stands in it, or a neighbour still touched after another was left. The
        // first one taken is kept until an exit clears it.
        if (_currentInteract is not null) return;
        if (other.SceneObject.GetComponent<IInteractable>() is { } interactable && interactable.CanInteract(this))
            TakeUpInteractable(interactable);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var obj = other.SceneObject;
        if (obj.Layer == Layers.NameToLayer(EggLayerName))
        {
            if (obj.IsAlive()) obj.GetComponent<EgePrefab>()?.HideBuyPanel();
            if (TutorialGameManager.DoneTutorialDropAnimal && !TutorialGameManager.DoneTutorialBuyEgg)
                MobileController.Instance?.HideTutorial();
        }
        if (obj.GetComponent<IPickable>() is not null)
        {
            _currentInteractPick = null;
            MobileController.RaiseButtonRefresh();
        }
        if (obj.GetComponent<IInteractable>() is not null)
        {
            // Cleared whichever interactable is left; one still being touched is taken up again by
            // OnTriggerStay2D.
            _currentInteract = null;
            MobileController.RaiseButtonRefresh();
            // Lets the same building be used again on the next visit.
            isShow = false;
            HideLoading();
        }
        if (obj.GetComponent<IInformation>() is not null)
        {
            // Hidden before the field is cleared, as the panel is reached only through it.
            _currentInfo?.HideInfo();
            _currentInfo = null;
            MobileController.RaiseButtonRefresh();
        }
    }

    private void TakeUpInteractable(IInteractable interactable)
    {
        // Only things used by holding restart the ring and the used mark; UpdateHoldRing ignores
        // eggs and spots.
        if (interactable is not EgePrefab && interactable is not AnimalPos)
        {
            isShow = false;
            ShowLoading(BuildingHoldSeconds);
        }
        _currentInteract = interactable;
        MobileController.RaiseButtonRefresh();
    }
}
