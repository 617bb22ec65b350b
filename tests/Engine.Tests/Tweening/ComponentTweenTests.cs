/*
 * Runs tweens made through the extension methods of UI and sprite components and compares the
 * component's properties with the expected end values. Each test steps the host past the tween's
 * duration, where 0.5 s is 30 frames and 0.25 s is 15, so the comparison is made after the tween
 * has finished. Properties that a tween does not address are compared too, which catches a tween
 * that writes more than its own part. The last test destroys the component midway instead and
 * expects silence.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Tweening;

/// <summary>Tweens of UI rects, graphics, canvas groups and sprite renderers end on their end values.</summary>
public sealed class ComponentTweenTests : EngineTest
{
    /// <summary>
    /// The start values (10, 20) and (100, 50) reappear in the rows below wherever a tween must
    /// leave a value alone or return to it, so changing them here means changing those rows.
    /// </summary>
    private static RectTransform NewRect()
    {
        var obj = new SceneObject("rect", typeof(RectTransform));
        // The cast holds because the object is created with a RectTransform as its transform.
        var rect = (RectTransform)obj.Transform;
        rect.AnchoredPosition = new Vector2(10, 20);
        rect.SizeDelta = new Vector2(100, 50);
        return rect;
    }

    [Theory]
    [InlineData("anchored", 40f, 60f, 100f, 50f)]
    [InlineData("anchored x", 40f, 20f, 100f, 50f)]
    [InlineData("anchored y", 10f, 60f, 100f, 50f)]
    [InlineData("size", 10f, 20f, 200f, 80f)]
    [InlineData("punch", 10f, 20f, 100f, 50f)]
    [InlineData("shake", 10f, 20f, 100f, 50f)]
    public void Rect_tweens_end_on_their_values(string kind, float x, float y, float w, float h)
    {
        var rect = NewRect();
        Tween tween = kind switch
        {
            "anchored" => rect.TweenAnchoredPosition(new Vector2(40, 60), 0.5f),
            "anchored x" => rect.TweenAnchoredPositionX(40, 0.5f),
            "anchored y" => rect.TweenAnchoredPositionY(60, 0.5f),
            "size" => rect.TweenSizeDelta(new Vector2(200, 80), 0.5f),
            "punch" => rect.TweenPunchAnchoredPosition(new Vector2(30, 0), 0.5f),
            _ => rect.TweenShakeAnchoredPosition(0.5f, 25f),
        };
        Host.Step(10);
        // Punch and shake end where they began, so the final comparison alone would also pass for
        // a tween that did nothing. This look at frame 10 of 30 rules that out.
        bool moved = rect.AnchoredPosition != new Vector2(10, 20) || rect.SizeDelta != new Vector2(100, 50);
        Assert.True(moved);
        Host.Step(30);
        Assert.False(tween.IsActive());
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
        Assert.Equal(new Vector2(w, h), rect.SizeDelta);
        // The target can still be read after the tween has ended.
        Assert.Same(rect, tween.Target);
    }

    [Fact]
    public void Colour_and_alpha_tweens_of_graphics_groups_and_sprites()
    {
        var image = new SceneObject("image", typeof(RectTransform)).AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 1);
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Color = Color.White;

        image.TweenColor(Color.Blue, 0.25f);
        group.TweenAlpha(0f, 0.25f);
        sprite.TweenAlpha(0.5f, 0.25f);
        Host.Step(20);

        Assert.Equal(Color.Blue, image.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(1, 1, 1, 0.5f), sprite.Color);

        // The second round starts from the first round's results: the image is blue by now, so an
        // alpha tween must end on (0, 0, 1, 0.25) with the colour channels untouched.
        image.TweenAlpha(0.25f, 0.25f);
        sprite.TweenColor(Color.Black, 0.25f);
        Host.Step(20);
        Assert.Equal(new Color(0, 0, 1, 0.25f), image.Color);
        Assert.Equal(Color.Black, sprite.Color);
    }

    [Fact]
    public void A_destroyed_graphic_stops_its_tween_quietly()
    {
        var image = new SceneObject("image", typeof(RectTransform)).AddComponent<Image>();
        bool completed = false;
        var tween = image.TweenAlpha(0f, 1f).OnComplete(() => completed = true);
        Host.Step(5);
        EngineObject.DestroyImmediate(image.SceneObject);
        // Capturing starts after the destruction, so only entries logged by the following frames
        // count. Those 70 frames run past the 60-frame duration, when the completion callback
        // would have been due.
        using var capture = Log.Capture();
        Host.Step(70);
        Assert.False(tween.IsActive());
        Assert.False(completed);
        Assert.Empty(capture.Entries);
    }
}
