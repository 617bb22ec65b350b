using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Player;

/// <summary>
/// Base of the player's tests: a fresh engine with the player built as the play scene builds it, at the origin,
/// and none of the singletons of an earlier test's engine left registered.
/// </summary>
public abstract class PlayerTest : GameTest
{
    protected PlayerTest()
    {
        ForgetSingleton<global::Player>();
        ForgetSingleton<MobileController>();
        ForgetSingleton<TutorialGameManager>();
        ForgetSingleton<TutorialManager>();
        ForgetSingleton<UIManager>();
        ForgetSingleton<GameManager>();
        PlayerLocator.Forget();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = camera.AddComponent<Camera>();
        World = new SceneObject("World").Transform;
        Player = PlayerBuilder.Build(World, Vector3.Zero, PlayerModule.CostumeLibrary(CostumeID.Girl));
        Host.Step();
    }

    protected Camera Camera { get; }

    protected Transform World { get; }

    protected global::Player Player { get; }

    protected static void ForgetSingleton<T>() where T : MonoSingleton<T> =>
        typeof(MonoSingleton<T>).GetField("_instance",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);

    /// <summary>A trigger at <paramref name="at"/> on <paramref name="layer"/> carrying <typeparamref name="T"/>.</summary>
    protected T Thing<T>(Vector3 at, string layer = "Default") where T : Behaviour, new()
    {
        var obj = new SceneObject(typeof(T).Name) { Layer = Layers.NameToLayer(layer) };
        obj.Transform.SetParent(World, false);
        obj.Transform.Position = at;
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = 0.5f;
        collider.IsTrigger = true;
        return obj.AddComponent<T>();
    }

    /// <summary>Moves the player onto a point and lets the physics see it.</summary>
    protected void StandAt(Vector3 at)
    {
        Player.Transform.Position = at;
        if (Player.rb is { } body) body.Position = new Vector2(at.x, at.y);
        Host.Step(2);
    }
}

/// <summary>A building that counts its uses.</summary>
public sealed class TestBuilding : Behaviour, IInteractable
{
    public int Uses;
    public bool Accepts = true;
    public int ID => 0;
    public bool CanInteract(IInteractor interactor) => Accepts;
    public void Interact(IInteractor interactor) => Uses++;
}

/// <summary>Something carried that has an information panel.</summary>
public sealed class TestParcel : Behaviour, IPickable, IInformation
{
    public int Shown;
    public bool PanelOpen;
    public Vector3? DroppedAt;
    public Transform PickableTransform => Transform;
    public bool CanBePicked() => true;
    public void OnPicked(IPicker picker)
    {
    }

    public void OnDropped(IPicker picker, Vector3 dropPosition) => DroppedAt = dropPosition;
    public void GetInfo() => Shown++;
    public bool CanGetInfo() => !PanelOpen;
    public void HideInfo() => PanelOpen = false;
}
