using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Park;

/// <summary>
/// Base of the park's tests: the shipped catalogue, a camera, the whole park map with its managers and windows,
/// and a stand-in player tagged "Player" that carries and pokes like the real one.
/// </summary>
public abstract class ParkTest : GameTest
{
    protected ParkTest()
    {
        AnimalManager.ResetForTests();
        PlayerLocator.Forget();
        // A game manager of an earlier test's engine stays registered; the park here has none.
        typeof(MonoSingleton<GameManager>).GetField("_instance",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.SetValue(null, null);
        GameData.HouseBonus = 0f;
        DataManager.Instance.Init();
        if (!GameDataBase.Instance.IsAlive()) new SceneObject("Game Database").AddComponent<GameDataBase>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = camera.AddComponent<Camera>();
        Camera.OrthographicSize = 8f;
        var ui = HudBuilder.Build(out var hud);
        Hud = ParkHud.Build(hud);
        UI = ui;
        World = ParkWorldBuilder.Build(new SceneObject("World").Transform, ParkCatalogue.Load());
        var playerObject = new SceneObject("Player") { Tag = PlayerLocator.PlayerTag };
        playerObject.Layer = Layers.NameToLayer("Player");
        Player = playerObject.AddComponent<TestCarrier>();
        World.PickController.Init();
        World.Camps.Init();
        AnimalManager.Instance.Init();
        World.SpotController.Init();
        AnimalManager.Instance.OnCollectAnimal += World.SpotController.SpawnAnimalPrefab;
        Host.Step();
    }

    protected Camera Camera { get; }

    protected ParkWorld World { get; }

    protected ParkHud Hud { get; }

    protected UIManager UI { get; }

    protected TestCarrier Player { get; }

    protected static AnimalManager Animals => AnimalManager.Instance;

    protected GoldController Gold => World.Gold;

    /// <summary>Collects the animal (as a loaded save does) and answers its map object.</summary>
    protected AnimalPrefab Own(int id)
    {
        Animals.AnimalCollectStateChange(id, true);
        return World.SpotController.GetAnimalPrefab(id)!;
    }

    protected AnimalPos SpotOf(int id) => World.SpotController.GetAnimalPos(id)!;

    /// <summary>A point well inside the land's border.</summary>
    protected static Vector3 In(AnimalLandType land)
    {
        var centre = ParkLayout.ShapeOf(land).Centre;
        return new Vector3(centre.x, centre.y, 0f);
    }

    /// <summary>Sum of the gold of every live coin.</summary>
    protected int CoinValue() => Gold.GroundGolds.Sum(g => g.value) + Gold.AnimatingGolds.Sum(g => g.value);

    /// <summary>Lets every flying coin land.</summary>
    protected void SettleCoins() => Host.StepUntil(() => Gold.AnimatingGolds.Count == 0, 600);
}

/// <summary>The player as the park sees it: carries spots, pokes them, faces right.</summary>
public sealed class TestCarrier : Behaviour, IPicker, IInteractor, IAnimalCarrier
{
    public AnimalPos? Carried;
    public int Kicks;

    public Transform PickableTransform => Transform;
    public Transform CarrierTransform => Transform;
    public float Facing { get; set; } = 1f;

    public bool CanPick(IPickable target) => Carried is null && target.CanBePicked();

    public void Pick(IPickable target)
    {
        if (CanPick(target)) target.OnPicked(this);
    }

    public void Drop(IPickable target, Vector3 dropPosition)
    {
        target.OnDropped(this, dropPosition);
        Carried = null;
    }

    public void PickUpAnimal(AnimalPos spot)
    {
        Carried = spot;
        spot.Transform.SetParent(Transform, false);
        spot.Transform.LocalPosition = Vector3.Zero;
    }

    public void InteractWith(IInteractable target)
    {
        if (target.CanInteract(this)) target.Interact(this);
    }

    public void Kick() => Kicks++;
}
