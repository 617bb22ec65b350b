using EchoEngine;

/// <summary>
/// Points the play camera at something just bought (an area or a camp). The camera controller takes this over by
/// setting <see cref="Controller"/>; until then the main camera glides there and back.
/// </summary>
public static class ParkCamera
{
    /// <summary>Set by the camera controller: (target, true for an area and false for a camp).</summary>
    public static Action<Transform, bool>? Controller;

    public static void Focus(Transform target, bool area)
    {
        if (Controller is { } controller)
        {
            controller(target, area);
            return;
        }
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        var t = camera!.Transform;
        var home = t.Position;
        var there = new Vector3(target.Position.x, target.Position.y, home.z);
        var glide = Tweens.Sequence();
        glide.Append(t.TweenPosition(there, 0.6f).SetEase(Ease.InOutSine));
        glide.AppendInterval(1.2f);
        glide.Append(t.TweenPosition(home, 0.6f).SetEase(Ease.InOutSine));
    }
}
