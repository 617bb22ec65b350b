using EchoEngine;

/// <summary>
/// Where collected coins fly: the player; without one in the scene, a point that follows the camera's top-left
/// corner, where the HUD's wallet sits.
/// </summary>
public sealed class CoinTarget : Behaviour
{
    private static CoinTarget? _anchor;

    public static Transform? Current
    {
        get
        {
            if (PlayerLocator.Transform is { } player) return player;
            if (!Camera.Main.IsAlive()) return null;
            if (!_anchor.IsAlive()) _anchor = new SceneObject("Coin Target").AddComponent<CoinTarget>();
            _anchor!.Follow();
            return _anchor.Transform;
        }
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var corner = camera!.ScreenToWorldPoint(new Vector3(Screen.Width * 0.12f, Screen.Height * 0.93f,
            MathF.Abs(camera.Transform.Position.z)));
        // Coins aim one unit above their target.
        Transform.Position = new Vector3(corner.x, corner.y - 1f, 0f);
    }
}

/// <summary>Until the player walks into coins, a touch (or click) on a coin on the ground collects it.</summary>
public sealed class CoinTapper : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.TouchCount == 0 || PlayerLocator.Transform is not null) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Began) return;
        if (EventSystem.Current is { } events && events.IsPointOverUi(touch.Position)) return;
        var camera = Camera.Main;
        if (!camera.IsAlive() || GoldController.Instance is null) return;
        var world = camera!.ScreenToWorldPoint(new Vector3(touch.Position.x, touch.Position.y,
            MathF.Abs(camera.Transform.Position.z)));
        var hit = Physics2D.OverlapPoint(new Vector2(world.x, world.y), Layers.GetMask("Coin"));
        if (hit?.GetComponent<GoldView>()?.runtime is not { state: GoldController.GoldState.Ground } coin) return;
        if (CoinTarget.Current is not { } target) return;
        GoldController.PayAndCollect(coin, target, 0.22f);
    }
}
