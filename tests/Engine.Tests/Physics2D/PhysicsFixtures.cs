/*
 * Gives physics tests a hand-driven simulation, short builders for objects, colliders and bodies,
 * and a probe that records contact callbacks. Builders return the component, and the body and
 * probe helpers attach to the object of whatever component they are given, so a test chains them.
 * Probes write to the shared Journal, which Steps empties and reads around each simulated step to
 * produce one string per step. Assertions on contacts can then compare whole sequences.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>
/// Base of physics tests: a fresh engine whose physics is stepped by hand (<see cref="Steps"/>), without gravity.
/// </summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>
    /// Seconds per step; expected positions in the tests are worked out from this value, so
    /// changing it breaks them.
    /// </summary>
    protected const float Dt = 0.02f;

    /// <summary>
    /// Runs before the constructor of a derived test, so scenes built there already have automatic
    /// stepping and gravity turned off.
    /// </summary>
    protected PhysicsTest()
    {
        Physics2D.AutoSimulation = false;
        Physics2D.Gravity = Vector2.Zero;
    }

    /// <summary>Runs physics steps; returns the journal of each step, lines joined by spaces, "-" when empty.</summary>
    protected static List<string> Steps(int count, Action<int>? before = null)
    {
        var steps = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // Cleared ahead of the action, so that anything the action itself journals counts
            // towards this step.
            Journal.Clear();
            before?.Invoke(i);
            Physics2D.Simulate(Dt);
            steps.Add(Joined());
        }
        // Lines already returned must not leak into a later call to Joined.
        Journal.Clear();
        return steps;
    }

    protected static string Joined() => Journal.Lines.Count == 0 ? "-" : string.Join(" ", Journal.Lines);

    /// <summary>
    /// Without a layer name the object keeps the layer it was created with. Everything starts at z
    /// = 0; tests that need depth set the position afterwards.
    /// </summary>
    protected static SceneObject Obj(string name, float x = 0f, float y = 0f, string? layer = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        if (layer is not null) obj.Layer = Layers.NameToLayer(layer);
        return obj;
    }

    protected static BoxCollider2D Box(string name, float x, float y, float w = 1f, float h = 1f,
        string? layer = null, bool trigger = false)
    {
        var box = Obj(name, x, y, layer).AddComponent<BoxCollider2D>();
        box.Size = new Vector2(w, h);
        box.IsTrigger = trigger;
        return box;
    }

    protected static CircleCollider2D Circle(string name, float x, float y, float radius = 0.5f,
        string? layer = null, bool trigger = false)
    {
        var circle = Obj(name, x, y, layer).AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>
    /// The type is assigned after the body is added, so the object briefly has a body of the
    /// default type. No step can run in between.
    /// </summary>
    protected static Rigidbody2D Body(Component on, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var body = on.SceneObject.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>
    /// The label defaults to the object's name, which is what the expected journal strings use on
    /// their left side.
    /// </summary>
    protected static ContactProbe Probe(Component on, string? label = null)
    {
        var probe = on.SceneObject.AddComponent<ContactProbe>();
        probe.Label = label ?? on.Name;
        return probe;
    }
}

/// <summary>Journals every contact callback as "label:Kind:other"; a destroyed other shows as "other(missing)".</summary>
public sealed class ContactProbe : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D,
    ICollisionStay2D, ICollisionExit2D
{
    public string Label = "";
    /// <summary>
    /// Keeps the normal of the last callback that had contact points, so after an exit without
    /// points it still shows the earlier one.
    /// </summary>
    public Vector2 LastNormal;
    public int LastContactCount;
    public Vector2 LastRelativeVelocity;
    /// <summary>
    /// The collider on the other side of the contact, whereas LastOtherCollider is the receiver's
    /// own.
    /// </summary>
    public Collider2D? LastCollider;
    public Collider2D? LastOtherCollider;
    public SceneObject? LastSceneObject;
    public Rigidbody2D? LastRigidbody;

    public void OnTriggerEnter2D(Collider2D other) => Write("TriggerEnter", other);
    public void OnTriggerStay2D(Collider2D other) => Write("TriggerStay", other);
    public void OnTriggerExit2D(Collider2D other) => Write("TriggerExit", other);
    public void OnCollisionEnter2D(Collision2D collision) => Write("CollisionEnter", collision);
    public void OnCollisionStay2D(Collision2D collision) => Write("CollisionStay", collision);
    public void OnCollisionExit2D(Collision2D collision) => Write("CollisionExit", collision);

    /// <summary>
    /// The name is still read from a destroyed collider, with a suffix so that a test can tell the
    /// two cases apart.
    /// </summary>
    private void Write(string kind, Collider2D other) =>
        Journal.Add($"{Label}:{kind}:{(other.IsAlive() ? other.Name : other.Name + "(missing)")}");

    /// <summary>
    /// Journals through the collider overload first, then overwrites the fields, so they describe
    /// the latest collision callback only; trigger callbacks leave them alone.
    /// </summary>
    private void Write(string kind, Collision2D collision)
    {
        Write(kind, collision.Collider);
        LastContactCount = collision.ContactCount;
        // GetContact(0) is asked only when there is a point to return.
        if (collision.ContactCount > 0) LastNormal = collision.GetContact(0).Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
        LastCollider = collision.Collider;
        LastOtherCollider = collision.OtherCollider;
        LastSceneObject = collision.SceneObject;
        LastRigidbody = collision.Rigidbody;
    }
}
