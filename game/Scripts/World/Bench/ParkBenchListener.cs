using EchoEngine;

/// <summary>
/// Stands in for the player in the park's bench scenes: tagged "Player", it follows the camera's centre, so voices
/// fade with the distance to what is on screen. The arrow keys or WASD pan the camera.
/// </summary>
public class ParkBenchListener : Behaviour
{
    public Camera? view;
    public float speed = 9f;

    protected override void OnUpdate()
    {
        if (!view.IsAlive()) return;
        var move = Vector3.Zero;
        if (Input.GetKey(KeyCode.ArrowLeft) || Input.GetKey(KeyCode.A)) move.x -= 1f;
        if (Input.GetKey(KeyCode.ArrowRight) || Input.GetKey(KeyCode.D)) move.x += 1f;
        if (Input.GetKey(KeyCode.ArrowUp) || Input.GetKey(KeyCode.W)) move.y += 1f;
        if (Input.GetKey(KeyCode.ArrowDown) || Input.GetKey(KeyCode.S)) move.y -= 1f;
        var camera = view!.Transform;
        if (move.SqrMagnitude > 0f) camera.Position += move.Normalized * (speed * Time.UnscaledDeltaTime);
        var at = camera.Position;
        Transform.Position = new Vector3(at.x, at.y, 0f);
    }
}
