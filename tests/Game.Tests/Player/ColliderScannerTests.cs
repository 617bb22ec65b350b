/*
 * Places a box and a circle collider apart, then checks that a scanner reports only the one inside
 * its zone, first with its default zone and then with a circle moved over the other. It also
 * switches developer mode on and off to see the overlay mesh filled and emptied.
 */
using EchoEngine;

namespace Game.Tests.Player;

public class ColliderScannerTests : Game.Tests.Support.GameTest
{
    [Fact]
    public void The_scanner_lists_the_colliders_in_its_zone_and_draws_only_in_a_developer_run()
    {
        var inside = new SceneObject("Inside");
        inside.Transform.Position = new Vector3(1f, 1f, 0f);
        var box = inside.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        var outside = new SceneObject("Outside");
        outside.Transform.Position = new Vector3(9f, 0f, 0f);
        outside.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var scanner = new SceneObject("Scanner").AddComponent<Collider2DScannerDebug>();
        Host.Step();
        Assert.Same(box, Assert.Single(scanner.GetResults()));
        Assert.Null(scanner.Transform.Find("Scanner Overlay"));

        // The circle at (9, 0) with radius 1 holds the collider there and leaves out the box about
        // 8 units away.
        scanner.scanMode = Collider2DScannerDebug.ScanMode.Circle;
        scanner.circleCenter = new Vector2(9f, 0f);
        scanner.radius = 1f;
        GameOptions.DeveloperMode = true;
        Host.Step();
        Assert.IsType<CircleCollider2D>(Assert.Single(scanner.GetResults()));
        var overlay = scanner.Transform.Find("Scanner Overlay")!.GetComponent<MeshRenderer>()!;
        Assert.True(overlay.Mesh!.IndexCount > 0);
        GameOptions.DeveloperMode = false;
        Host.Step();
        Assert.Equal(0, overlay.Mesh.IndexCount);
    }
}
