using EchoEngine;

/// <summary>
/// Points the play camera at something just bought (an area or a camp): the keeper's camera controller focuses on
/// it; in a scene without the keeper the main camera glides there and back.
/// </summary>
public static class ParkCamera
{
    public static void Focus(Transform target, bool area)
    {
        var camera = Camera.Main;
        if (!camera.IsAlive()) return;
        if (camera!.SceneObject.GetComponent<CameraController>() is { } controller && controller.IsAlive())
        {
            if (area) controller.StartFocusOnArea(target);
            else controller.StartFocusOnCamp(target);
            return;
        }
        var t = camera.Transform;
        var home = t.Position;
        var there = new Vector3(target.Position.x, target.Position.y, home.z);
        var glide = Tweens.Sequence();
        glide.Append(t.TweenPosition(there, 0.6f).SetEase(Ease.InOutSine));
        glide.AppendInterval(1.2f);
        glide.Append(t.TweenPosition(home, 0.6f).SetEase(Ease.InOutSine));
    }
}
