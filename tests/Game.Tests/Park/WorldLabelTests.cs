using EchoEngine;

namespace Game.Tests.Park;

/// <summary>The labels drawn in the park: readable on any ground, near or far, and clear of the animals' pictures.</summary>
public sealed class WorldLabelTests : ParkTest
{
    // Pixels per world unit in a 960-pixel-high window: at the play zoom, and with the whole map in view.
    private const float PlayZoom = 960f / (2f * 8f);
    private const float Overview = 960f / (2f * 26f);

    [Fact]
    public void Names_and_signs_read_near_and_far_and_coin_numbers_read_near_and_step_aside_far_out()
    {
        Own(10001);
        Own(10002);
        Gold.SpawnGold(new SceneObject("Coin Source").Transform, Vector3.Zero, 10);
        Host.Step(120);
        // Coin numbers left out because a larger coin's covers the same place are not drawn at any zoom.
        var labels = EngineObject.FindObjectsByType<WorldText>()
            .Where(t => t.HasContent && t.Color.a > 0f && t.HideBelowScreenSize < float.MaxValue).ToList();
        var numbers = labels.Where(t => t.SceneObject.Name is "Value" or "Income").ToList();
        var names = labels.Except(numbers).ToList();
        Assert.NotEmpty(numbers);
        Assert.Contains(names, t => t.Text == "My House");
        Assert.True(names.Count(t => t.SceneObject.Name == "Name") >= 4, "the animals', lands' and house's names");

        foreach (var label in labels)
        {
            Assert.True(label.OutlineColor.a >= 0.8f && Math.Abs(Luma(label.Color) - Luma(label.OutlineColor)) >= 0.5f,
                $"'{label.Text}' has no outline that stands out from its letters");
        }
        foreach (var name in names)
        {
            Assert.True(name.ScreenSize(PlayZoom) >= 13f, $"'{name.Text}' is {name.ScreenSize(PlayZoom)} px high at the play zoom");
            Assert.True(name.ScreenSize(Overview) >= 13f, $"'{name.Text}' is {name.ScreenSize(Overview)} px high from far out");
        }
        foreach (var number in numbers)
        {
            Assert.True(number.ScreenSize(PlayZoom) >= 12f, $"'{number.Text}' is {number.ScreenSize(PlayZoom)} px high at the play zoom");
            Assert.Equal(0f, number.ScreenSize(Overview));
        }
    }

    [Fact]
    public void An_animal_stands_on_its_spot_with_its_name_above_its_picture()
    {
        foreach (var id in new[] { 10001, 10002, 10003, 10004 })
        {
            var animal = Own(id);
            var name = animal.Transform.Find("AnimalCanvas/Name")!.SceneObject.GetComponent<WorldText>()!;
            var body = animal.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer>()!;
            float nameBottom = name.Transform.Position.y - name.ScreenSize(PlayZoom) / PlayZoom / 2f;
            Assert.True(nameBottom >= body.Bounds.Max.y - 0.02f, $"{id}: name from {nameBottom}, picture up to {body.Bounds.Max.y}");
            float feet = body.Bounds.Min.y - animal.Transform.Position.y;
            Assert.InRange(feet, -0.25f, 0.05f);
        }
    }

    private static float Luma(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
}
