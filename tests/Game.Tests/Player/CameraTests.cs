/*
 * Checks how the camera controller follows the player and how it leaves the player for an area, a
 * camp or an animal. Each test attaches a controller to the base class's camera and calls Init,
 * which gives it something to follow. Time passes only through host steps, so holds and coroutines
 * advance exactly as far as a test lets them.
 */
using EchoEngine;

namespace Game.Tests.Player;

public class CameraTests : PlayerTest
{
    private CameraController Controller()
    {
        var controller = Camera.SceneObject.AddComponent<CameraController>();
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        return controller;
    }

    [Fact]
    public void The_camera_closes_its_rate_times_the_frame_of_the_way_each_frame()
    {
        var controller = Controller();
        Host.Step();
        Assert.Equal(new Vector3(0f, 0f, -10f), Camera.Transform.Position); // nothing to follow before Init
        controller.Init(Player);
        Player.Transform.Position = new Vector3(12f, -6f, 3f);
        Host.Step();
        // The share of the remaining distance covered in one frame. With a frame of 1/60 s it is
        // 5/60, so a goal 12 units away moves the camera by 1.
        float t = Host.FrameDuration * 5f;
        Assert.Equal(12f * t, Camera.Transform.Position.x, 3);
        Assert.Equal(-6f * t, Camera.Transform.Position.y, 3);
        Assert.Equal(-10f, Camera.Transform.Position.z, 3); // the target's own depth is ignored
    }

    [Fact]
    public void A_long_frame_snaps_onto_the_goal()
    {
        var controller = Controller();
        controller.Init(Player);
        // At this rate the share would exceed 1: with a 1/60 s frame it is 5. It has to be
        // clamped, or the camera would shoot past the player.
        controller._followSmoothTime = 300f;
        Player.Transform.Position = new Vector3(4f, 4f, 0f);
        Host.Step();
        Assert.Equal(new Vector3(4f, 4f, -10f), Camera.Transform.Position);
    }

    [Fact]
    public void An_area_focus_holds_for_three_seconds_then_returns_to_the_player()
    {
        var controller = Controller();
        controller.Init(Player);
        var events = new List<string>();
        controller.OnStartFocusOnArea += () => events.Add("area start");
        controller.OnEndFocusOnArea += () => events.Add("area end");
        controller.OnStartFocusOnCamp += () => events.Add("camp start");
        controller.OnEndFocusOnCamp += () => events.Add("camp end");
        var area = new SceneObject("Area").Transform;
        var camp = new SceneObject("Camp").Transform;
        controller.StartFocusOnArea(area);
        Host.StepSeconds(1f);
        controller.StartFocusOnCamp(camp);
        Assert.Same(camp, controller.FollowTarget);
        // The area hold began at 0 s and ends at 3 s, so at 3.1 s it returns the camera to the
        // player even though the camp hold, begun at 1 s, is still running. The camp's end follows
        // at 4 s, within the next wait.
        Host.StepSeconds(2.1f);
        Assert.Equal(new[] { "area start", "camp start", "area end" }, events);
        Assert.Same(Player.Transform, controller.FollowTarget);
        Host.StepSeconds(1f);
        Assert.Equal("camp end", events[^1]);
    }

    [Fact]
    public void The_guide_to_an_animal_shows_the_placing_toast_once()
    {
        var controller = Controller();
        controller.Init(Player);
        var toasts = new List<string>();
        controller.ShowToast = toasts.Add;
        var ends = 0;
        controller.OnEndFocusOnAnimal += () => ends++;
        // With no animal to show, the guide still reports its end, and does so at once without a
        // frame passing.
        controller.GuideToAnimalPos(null);
        Assert.Equal(1, ends);
        var animal = new Animal(new AnimalAssetData { ID = 10001 }, true, "");
        controller.StartRoutine(controller.Co_GuideToAnimalPos(animal));
        Host.StepSeconds(4.2f);
        controller.StartRoutine(controller.Co_GuideToAnimalPos(animal));
        Host.StepSeconds(4.2f);
        Assert.Equal(new[] { "TOAST_GUIDEPLACE" }, toasts);
        // One end comes from the null call and one from each of the two guided runs. Only the
        // toast is limited to the first run.
        Assert.Equal(3, ends);
    }
}
