using EchoEngine;

/// <summary>The carrier of pickable things (the player character).</summary>
public interface IPicker
{
    /// <summary>Whether the carrier may take <paramref name="target"/> now.</summary>
    bool CanPick(IPickable target);

    /// <summary>Takes the target and carries it.</summary>
    void Pick(IPickable target);

    /// <summary>Sets the carried target down at <paramref name="dropPosition"/>.</summary>
    void Drop(IPickable target, Vector3 dropPosition);

    /// <summary>The carrier's transform.</summary>
    Transform PickableTransform { get; }
}

/// <summary>Something a picker can carry. <see cref="CanBePicked"/> is asked once when contact begins.</summary>
public interface IPickable
{
    /// <summary>The transform that moves while carried.</summary>
    Transform PickableTransform { get; }

    /// <summary>Whether the thing can be carried now.</summary>
    bool CanBePicked();

    /// <summary>The picker takes it; implementers hand themselves to the picker so that it carries them.</summary>
    void OnPicked(IPicker picker);

    /// <summary>The picker set it down; implementers re-parent and place themselves at the position.</summary>
    void OnDropped(IPicker picker, Vector3 dropPosition);
}

/// <summary>Something an interactor can use.</summary>
public interface IInteractable
{
    /// <summary>Selects the interact button's icon: 0 for eggs and buildings, 1 for animal spots.</summary>
    int ID { get; }

    /// <summary>Whether the interactor may use it now; asked when contact begins and while nothing else is current.</summary>
    bool CanInteract(IInteractor interactor);

    /// <summary>Uses it.</summary>
    void Interact(IInteractor interactor);
}

/// <summary>The actor that uses interactables (the player character).</summary>
public interface IInteractor
{
    /// <summary>The actor's transform.</summary>
    Transform PickableTransform { get; }

    /// <summary>Uses <paramref name="target"/>.</summary>
    void InteractWith(IInteractable target);
}

/// <summary>Something with an information panel.</summary>
public interface IInformation
{
    /// <summary>Shows the panel when <see cref="CanGetInfo"/> allows.</summary>
    void GetInfo();

    /// <summary>False while the panel is already shown.</summary>
    bool CanGetInfo();

    /// <summary>Hides the panel.</summary>
    void HideInfo();
}
