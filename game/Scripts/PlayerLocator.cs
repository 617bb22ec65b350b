using EchoEngine;

/// <summary>Finds the player character's transform: the object tagged "Player" in the play scene.</summary>
public static class PlayerLocator
{
    public const string PlayerTag = "Player";

    // Held weakly: a destroyed player still links to its whole scene, so a strong static reference would keep a
    // finished game's world alive until the next lookup (a scene reload, a restarted game in the same process).
    private static readonly WeakReference<Transform?> Cached = new(null);

    /// <summary>Forgets the player found last (a test's fresh engine).</summary>
    internal static void Forget() => Cached.SetTarget(null);

    public static Transform? Transform
    {
        get
        {
            if (Cached.TryGetTarget(out var cached) && cached.IsAlive() && cached.SceneObject.ActiveInHierarchy)
                return cached;
            var found = SceneObject.FindWithTag(PlayerTag)?.Transform;
            Cached.SetTarget(found);
            return found;
        }
    }
}
