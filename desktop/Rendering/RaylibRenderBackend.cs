using EchoEngine;
using EchoZoo.Desktop.UI;
using Raylib_cs;
using Camera = EchoEngine.Camera;
using NVector2 = System.Numerics.Vector2;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Draws the engine's frames in the window: sprites as textured quads (pivot, turn, scale, flip and tint), world
/// texts with the shipped font, meshes, particles and dimmers, each camera clipped to its pixel area. Engine screen
/// space has y up; the window has y down, so every y is flipped here. A camera with a target texture draws into
/// that texture's native render target, with the projection turned upside down so the target's rows end up top
/// first like any uploaded texture (culling is off meanwhile, since the flip turns every face round). World-space
/// and camera canvases are drawn at their sorted place among the camera's renderers.
/// </summary>
internal sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private const int SweepEveryFrames = 120;

    // Shadow offset as a share of the font size, down and to the right.
    private const float ShadowOffset = 0.06f;

    // Outline thickness as a share of the font size, never under a pixel and a quarter.
    private const float OutlineWidth = 0.08f;

    private readonly GpuTextureCache _textures;
    private readonly TextLineCache _texts = new();
    private readonly FontLibrary _fonts;
    private readonly ParticleDrawing _particles = new();
    private readonly HoleDimmerShader _dimmer = new();
    private readonly RaylibUiRenderer _canvases;
    private readonly VertexBatch _batch = VertexBatch.Shared;
    private Camera? _camera;
    private int _scissorX, _scissorY, _scissorW, _scissorH;
    private CameraToWindow _view;
    private float _targetHeight;
    private bool _scissor;
    private bool _offscreen;
    private bool _windowCleared;
    private int _frame;

    /// <summary>A backend drawing with the shipped font at <paramref name="fontPath"/>, its textures' GPU copies in
    /// <paramref name="textures"/> (the window's one cache, which the caller disposes).</summary>
    public RaylibRenderBackend(string fontPath, GpuTextureCache textures)
    {
        _fonts = new FontLibrary(fontPath);
        _textures = textures;
        _canvases = new RaylibUiRenderer(textures);
    }

    /// <summary>Textures currently on the GPU.</summary>
    public int UploadedTextures => _textures.Count;

    public void BeginFrame()
    {
        _frame++;
        _textures.BeginFrame();
        _batch.BeginFrame();
        // The window is cleared once: by the first camera that draws on it (to its colour when it covers the window
        // and clears), or at the end of the frame when no camera drew on it.
        _windowCleared = false;
    }

    public void BeginCamera(Camera camera)
    {
        _batch.Flush();
        _camera = camera;
        _view = new CameraToWindow(camera);
        _targetHeight = camera.TargetHeight;
        var px = camera.PixelRect;

        var target = camera.TargetTexture;
        _offscreen = target is not null;
        if (target is not null) BeginTarget(target);

        int x = (int)MathF.Round(px.x);
        int y = (int)MathF.Round(_targetHeight - (px.y + px.height));
        int w = (int)MathF.Round(px.width);
        int h = (int)MathF.Round(px.height);
        bool whole = x <= 0 && y <= 0 && w >= camera.TargetWidth && h >= camera.TargetHeight;
        _scissor = !whole;
        (_scissorX, _scissorY, _scissorW, _scissorH) = (x, y, w, h);
        bool solid = camera.ClearFlags == CameraClearFlags.SolidColor;
        if (!_offscreen && !_windowCleared)
        {
            if (!(whole && solid)) Raylib.ClearBackground(Raylib_cs.Color.Black);
            _windowCleared = true;
        }
        if (_scissor) BeginScissor(x, y, w, h);
        if (solid)
        {
            var background = RaylibColors.From(camera.BackgroundColor);
            // Clearing is immediate while drawing is batched: flush what earlier cameras drew first.
            Rlgl.DrawRenderBatchActive();
            if (whole) Raylib.ClearBackground(background);
            else Raylib.DrawRectangle(x, y, w, h, background);
        }
    }

    public void DrawSprite(SpriteRenderer renderer, Matrix4x4 world)
    {
        var sprite = renderer.Sprite;
        if (_camera is null || sprite is null) return;
        var picture = _textures.Get(sprite.Texture);
        if (picture.Id == 0) return; // no pixels and no GPU copy (logged): nothing to draw
        SpriteQuads.Add(_batch, renderer, sprite, world, _view, picture);
    }

    public void DrawSprite(in PackedSprite sprite)
    {
        if (_camera is null) return;
        var picture = _textures.Get(sprite.Sprite.Texture);
        if (picture.Id == 0) return; // no pixels and no GPU copy (logged): nothing to draw
        SpriteQuads.Add(_batch, sprite, _view, picture);
    }

    public void DrawText(WorldText text, Matrix4x4 world)
    {
        if (_camera is null) return;
        var at = ScreenPlacement.Of(world, _view);
        float size = text.ScreenSize(at.PixelsPerUnitY);
        if (size < 1f) return;
        float spacing = size * 0.02f;
        var font = _fonts.For(text.Chars);
        var lines = _texts.Get(text, _frame, font, _fonts.Version);
        float blockTop = lines.Count * size * 0.5f;
        var position = new NVector2(at.X, at.Y);
        uint tint = Packed(RaylibColors.From(text.Tinted(text.Color)));
        bool shadow = text.ShadowColor.a > 0f;
        uint shadowTint = Packed(RaylibColors.From(text.ShadowColor));
        float turn = at.Degrees * (MathF.PI / 180f);
        var shadowShift = Rotate(new NVector2(size * ShadowOffset, size * ShadowOffset), turn);
        bool outline = text.OutlineColor.a > 0f;
        var outlineColour = text.OutlineColor;
        outlineColour.a *= text.Color.a;
        uint outlineTint = Packed(RaylibColors.From(text.Tinted(outlineColour)));
        float width = Math.Max(1.25f, size * OutlineWidth);
        var outlined = font;
        bool grown = outline && _fonts.TryOutline(size, width, out outlined);
        for (int i = 0; i < lines.Count; i++)
        {
            var glyphs = lines.Glyphs(i);
            var origin = new NVector2(lines.Width(i, font, size, spacing) * 0.5f, blockTop - i * size);
            if (shadow)
                GlyphQuads.AddLine(_batch, font, font.Texture, font.GlyphPadding, glyphs, position + shadowShift, origin,
                    at.Degrees, size, spacing, shadowTint);
            if (grown)
            {
                GlyphQuads.AddLine(_batch, font, outlined.Texture, outlined.GlyphPadding, glyphs, position, origin,
                    at.Degrees, size, spacing, outlineTint);
            }
            else if (outline)
            {
                // Four diagonal copies cover every edge of the glyphs at this thickness.
                foreach (var (dx, dy) in OutlineDirections)
                    GlyphQuads.AddLine(_batch, font, font.Texture, font.GlyphPadding, glyphs,
                        position + new NVector2(dx * width, dy * width), origin, at.Degrees, size, spacing, outlineTint);
            }
            GlyphQuads.AddLine(_batch, font, font.Texture, font.GlyphPadding, glyphs, position, origin, at.Degrees, size,
                spacing, tint);
        }
    }

    private static uint Packed(Raylib_cs.Color c) => BatchVertex.Pack(c.R, c.G, c.B, c.A);

    public void DrawMesh(MeshRenderer renderer, Matrix4x4 world)
    {
        if (_camera is null) return;
        var texture = renderer.Texture.IsAlive() ? renderer.Texture! : null;
        // A mesh that samples past its texture's edges needs the texture's own sampler.
        var picture = texture is null ? GpuPicture.White()
            : renderer.Mesh is { } mesh && MeshDrawing.StaysInside(mesh) ? _textures.Get(texture) : _textures.GetAlone(texture);
        if (picture.Id == 0) return; // no pixels and no GPU copy (logged): nothing to draw, not a white mesh
        MeshDrawing.Draw(_batch, renderer, world, _view, picture, _offscreen);
    }

    public void DrawParticles(ParticleSystem particles, Matrix4x4 world)
    {
        if (_camera is null) return;
        _particles.Draw(_batch, particles, world, _view, _textures);
    }

    public void DrawHoleDimmer(HoleDimmer dimmer)
    {
        if (_camera is null) return;
        _batch.Flush();
        _dimmer.Draw(dimmer, _camera, _targetHeight, _offscreen);
    }

    public bool DrawCanvas(UiDrawList list, UiCanvasBatch batch)
    {
        if (_camera is null) return false;
        // A camera that covers part of its target keeps the canvas inside its area.
        Rect? area = _scissor ? _camera.PixelRect : null;
        _canvases.DrawBatch(list, batch, _targetHeight, area, _offscreen);
        // The canvas's clipping ended scissoring; the camera's own area clip comes back for what follows.
        if (_scissor) BeginScissor(_scissorX, _scissorY, _scissorW, _scissorH);
        return true;
    }

    public void EndCamera()
    {
        // What the camera drew stays batched unless its clip or target goes now.
        if (_scissor || _offscreen) _batch.Flush();
        if (_scissor) EndScissor();
        _scissor = false;
        if (_offscreen)
        {
            Raylib.EndTextureMode();
            Rlgl.EnableBackfaceCulling();
            _batch.AmbientCulling = true;
        }
        _offscreen = false;
        _camera = null;
    }

    public void EndFrame()
    {
        if (!_windowCleared) Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (_frame % SweepEveryFrames != 0) return;
        _textures.Sweep();
        _texts.Sweep(_frame);
        RenderTargets.Sweep();
    }

    public void Dispose()
    {
        _fonts.Dispose();
        _dimmer.Dispose();
        _batch.Dispose();
        RenderTargets.Clear();
    }

    private void BeginTarget(EchoEngine.RenderTexture target)
    {
        var native = RenderTargets.Get(target);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(native);
        // Bottom 0, top h: pixel row 0 lands in the target's first row, as in uploaded textures.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, target.Width, 0, target.Height, 0, 1));
        Rlgl.DisableBackfaceCulling();
        _batch.AmbientCulling = false;
    }

    // The library's scissor helper measures from the bottom of the framebuffer; offscreen the rows are already
    // top first, so the window-style rectangle is the framebuffer rectangle.
    private void BeginScissor(int x, int y, int w, int h)
    {
        if (!_offscreen)
        {
            Raylib.BeginScissorMode(x, y, w, h);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    private void EndScissor()
    {
        if (!_offscreen)
        {
            Raylib.EndScissorMode();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private static readonly (float X, float Y)[] OutlineDirections = [(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)];

    private static NVector2 Rotate(NVector2 v, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new NVector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
