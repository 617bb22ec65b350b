namespace EchoEngine;

/// <summary>
/// Alpha and input switches for a whole subtree. The values in effect for an object combine every enabled group at
/// or above it: alphas multiply, interactable and blocks-raycasts hold only when all groups allow them; a group
/// with <see cref="IgnoreParentGroups"/> stops the walk up. See <see cref="Resolve"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] private float _alpha = 1f;
    [SerializeField] private bool _interactable = true;
    [SerializeField] private bool _blocksRaycasts = true;
    [SerializeField] private bool _ignoreParentGroups;

    /// <summary>Opacity multiplier of everything below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether the controls below accept input.</summary>
    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>Whether the graphics below can be hit by pointer input (false lets it pass through).</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    /// <summary>Whether the groups above this one are ignored.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => _ignoreParentGroups = value;
    }

    /// <summary>The alpha and input switches in effect at <paramref name="transform"/>.</summary>
    public static CanvasGroupState Resolve(Transform transform)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsDestroyed: false } group || !group.IsActiveAndEnabled) continue;
                alpha *= group._alpha;
                interactable &= group._interactable;
                blocks &= group._blocksRaycasts;
                stop |= group._ignoreParentGroups;
            }
            if (stop) break;
        }
        return new CanvasGroupState(alpha, interactable, blocks);
    }

    /// <summary>The alpha in effect at <paramref name="transform"/>.</summary>
    public static float GetEffectiveAlpha(Transform transform) => Resolve(transform).Alpha;

    /// <summary>Whether controls at <paramref name="transform"/> accept input.</summary>
    public static bool IsInteractable(Transform transform) => Resolve(transform).Interactable;

    /// <summary>Whether graphics at <paramref name="transform"/> can be hit by pointer input.</summary>
    public static bool BlocksRaycastsAt(Transform transform) => Resolve(transform).BlocksRaycasts;
}

/// <summary>The canvas-group values in effect at an object.</summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts);
