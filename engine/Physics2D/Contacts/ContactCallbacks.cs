namespace EchoEngine;

// Contact callbacks. A behaviour implements the ones it wants; the physics step calls them on the enabled
// behaviours of active objects: those on the collider's object and, when the collider belongs to a rigid body on
// another object, those on the body's object too. See PhysicsWorld2D for when and in which order they run.

/// <summary>Called when another collider starts overlapping a trigger this object's collider takes part in.</summary>
public interface ITriggerEnter2D
{
    /// <summary><paramref name="other"/> is the collider on the other side.</summary>
    void OnTriggerEnter2D(Collider2D other);
}

/// <summary>Called at every later step while the trigger overlap lasts.</summary>
public interface ITriggerStay2D
{
    /// <summary><paramref name="other"/> is the collider on the other side.</summary>
    void OnTriggerStay2D(Collider2D other);
}

/// <summary>Called when a trigger overlap ends, also when either collider was disabled or destroyed.</summary>
public interface ITriggerExit2D
{
    /// <summary><paramref name="other"/> is the collider on the other side; it may have been destroyed.</summary>
    void OnTriggerExit2D(Collider2D other);
}

/// <summary>Called when two solid colliders start touching (at least one on a dynamic body).</summary>
public interface ICollisionEnter2D
{
    /// <summary>The contact; valid during the call only.</summary>
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>Called at every later step while two solid colliders touch.</summary>
public interface ICollisionStay2D
{
    /// <summary>The contact; valid during the call only.</summary>
    void OnCollisionStay2D(Collision2D collision);
}

/// <summary>Called when two solid colliders stop touching, also when either was disabled or destroyed.</summary>
public interface ICollisionExit2D
{
    /// <summary>The contact as it was last seen; valid during the call only.</summary>
    void OnCollisionExit2D(Collision2D collision);
}
