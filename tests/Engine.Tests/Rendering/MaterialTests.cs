/*
 * Checks that colour properties come from the shader, that copied materials stand apart, and that
 * a shared material tints both world sprites and UI images. The first test works on materials
 * alone. The second reads the sprite's tint directly but must rebuild the UI draw list before
 * reading vertex colours, because those are written during the build.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    [Fact]
    public void Property_ids_are_stable_and_a_shader_decides_which_colours_a_material_has()
    {
        var glow = Shader.Find("Test/Glow", "_GlowColor");
        // Naming the shader is enough to get the very instance found above, along with its extra
        // colour.
        var material = new Material("Test/Glow");

        Assert.Equal(Shader.PropertyToID("_GlowColor"), Shader.PropertyToID("_GlowColor"));
        Assert.NotEqual(Shader.PropertyToID("_GlowColor"), Shader.PropertyToID(Shader.MainColorName));
        Assert.Same(glow, material.Shader);
        Assert.True(material.HasProperty("_Color"));
        Assert.True(material.HasProperty("_GlowColor"));
        Assert.False(new Material().HasProperty("_GlowColor"));
        Assert.Equal(Color.White, material.Color);

        material.SetColor("_GlowColor", Color.Red);
        var copy = new Material(material);
        // Set after the copy was made, so the copy must keep the white it took over.
        material.Color = Color.Blue;

        Assert.Equal(Color.Red, copy.GetColor(Shader.PropertyToID("_GlowColor")));
        Assert.Equal(Color.White, copy.Color);
    }

    [Fact]
    public void One_material_tints_every_renderer_and_graphic_that_shares_it()
    {
        var shared = new Material { Color = new Color(1f, 0.5f, 0f, 0.5f) };
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.SharedMaterial = shared;
        var canvas = new SceneObject("canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var image = new SceneObject("image", typeof(RectTransform)).AddComponent<Image>();
        image.Transform.SetParent(canvas.Transform, false);
        image.Material = shared;
        Host.Step();

        // The tint multiplies channel by channel, alpha included: 0.5 × 1, 0.5 × 0.5, 0.5 × 0 and
        // 1 × 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), sprite.Tinted(new Color(0.5f, 0.5f, 0.5f, 1f)));
        UiSystem.Current.BuildDrawList();
        var drawn = UiSystem.Current.DrawList.Vertices[0].Color;
        // Vertex colours are bytes, so 0.5 becomes 127.5 and rounds up to 128.
        Assert.Equal(new Color32(255, 128, 0, 128), drawn);

        shared.Color = Color.White;
        UiSystem.Current.BuildDrawList();
        Assert.Equal(new Color32(255, 255, 255, 255), UiSystem.Current.DrawList.Vertices[0].Color);
        // A renderer that was given no material leaves the colour as it is.
        Assert.Equal(Color.Red, new SceneObject("plain").AddComponent<SpriteRenderer>().Tinted(Color.Red));
    }
}
