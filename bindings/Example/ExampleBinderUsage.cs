using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// Shows every source of <see cref="Binder"/>: its own object, a named child, a tagged scene object, a resource, a
/// static factory, one of its own methods, a child found by type and a named scene object. The engine is 2D, so the
/// body and colliders are the 2D kinds and the "sphere" is a round collider object.
/// </summary>
public sealed class ExampleBinderUsage : Behaviour
{
    private const string LocalObjectName = "LocalInstanceCreated";

    [Bind(From.Self)] public Rigidbody2D? selfRigidbody;

    [Bind(From.Children, FindBy.Name, Name = "BB", IncludeInactive = true)]
    public Collider2D? childCollider;

    [Bind(From.Scene, FindBy.Tag, Tag = "Player")] public Transform? playerTransform;

    [Bind(From.Resources, ResourcePath = "Prefabs/Cube")] public SceneObject? resourcePrefab;

    [Bind(From.StaticMethod, StaticType = typeof(Factory), MethodName = "CreateSphere")]
    public SceneObject? staticCreated;

    [Bind(From.Method, MethodName = "CreateLocalObject")] public SceneObject? instanceCreated;

    [Bind(From.Children, FindBy.Type, IncludeInactive = true)] public ExampleInterface? exampleInterface;

    [Bind(From.Scene, FindBy.Name, Name = "ButtonClick")] public Button? exampleButton;

    private static SceneObject? go;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Binder.AutoBind(this);
        exampleButton.BindOnClick(() => Log.Info("<color=cyan>Button Clicked!</color>"));
    }

    // Kept for trying the binder again by hand; nothing calls it.
    private void TestBind()
    {
        Binder.AutoBind(this);
        Log.Info("<color=yellow>AutoBind executed!</color>");
    }

    // The factory of instanceCreated: each call adds one more box collider to the shared object.
    private SceneObject CreateLocalObject()
    {
        go = Reusable(go, LocalObjectName) ?? SceneObject.Find(LocalObjectName) ?? new SceneObject(LocalObjectName);
        go.AddComponent<BoxCollider2D>();
        Log.Info("[Instance Method] Created Local Object!");
        return go;
    }

    // A kept object is reused while it lives in the loaded scenes (not one left over from an earlier run).
    private static SceneObject? Reusable(SceneObject? kept, string name) =>
        kept.IsAlive() && SceneObject.Find(name) == kept ? kept : null;

    /// <summary>The static factory of <see cref="staticCreated"/>.</summary>
    public static class Factory
    {
        private const string SphereName = "StaticGeneratedSphere";

        private static SceneObject? go;

        /// <summary>The shared round object, made on first use.</summary>
        public static SceneObject CreateSphere()
        {
            go = Reusable(go, SphereName) ?? SceneObject.Find(SphereName) ?? MakeSphere();
            go.Name = SphereName;
            Log.Info("[Static Factory] Created Sphere!");
            return go;
        }

        private static SceneObject MakeSphere()
        {
            var sphere = new SceneObject("Sphere");
            sphere.AddComponent<CircleCollider2D>();
            return sphere;
        }
    }
}
