using EchoEngine;

/// <summary>Finds the player character's transform: the object tagged "Player" in the play scene.</summary>
public static class PlayerLocator
{
    public const string PlayerTag = "Player";

    private static Transform? _cached;

    /// <summary>Forgets the player found last (a test's fresh engine).</summary>
    internal static void Forget() => _cached = null;

    public static Transform? Transform
    {
        get
        {
            if (_cached.IsAlive() && _cached!.SceneObject.ActiveInHierarchy) return _cached;
            _cached = SceneObject.FindWithTag(PlayerTag)?.Transform;
            return _cached;
        }
    }
}
