using EchoEngine;
using Raylib_cs;
using Camera = EchoEngine.Camera;
using Shader = Raylib_cs.Shader;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="HoleDimmer"/> over a camera's area with a fragment shader that computes, per pixel, the same
/// alpha as <see cref="HoleMask.AlphaAt"/>. Where the shader cannot be built, the cover is drawn as four plain
/// rectangles around a hard-edged hole.
/// </summary>
internal sealed class HoleDimmerShader : IDisposable
{
    // Pixel positions come from gl_FragCoord (origin bottom-left of the framebuffer): on the window that is the
    // engine's screen space; a render target is drawn upside down, so there y is mirrored by the target height.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 holeRect;
        uniform vec2 edge;
        uniform vec2 flipY;
        out vec4 finalColor;
        void main()
        {
            vec2 p = vec2(gl_FragCoord.x, flipY.x * gl_FragCoord.y + flipY.y);
            vec2 h = abs(holeRect.zw) * 0.5;
            float r = clamp(edge.y, 0.0, min(h.x, h.y));
            vec2 c = holeRect.xy + holeRect.zw * 0.5;
            vec2 q = abs(p - c) - (h - r);
            float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
            float t = edge.x > 0.0 ? clamp(d / edge.x, 0.0, 1.0) : (d > 0.0 ? 1.0 : 0.0);
            t = t * t * (3.0 - 2.0 * t);
            finalColor = vec4(fragColor.rgb, fragColor.a * t);
        }
        """;

    private readonly Shader _shader;
    private readonly bool _valid;
    private readonly int _holeRect, _edge, _flipY;

    public unsafe HoleDimmerShader()
    {
        // No vertex code: the library's default vertex stage feeds fragColor and fragTexCoord.
        var code = System.Text.Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fragment = code) _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fragment);
        _valid = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_valid)
        {
            Log.Warning("[Render] The dimmer shader could not be built; dimmers draw with a hard edge.");
            return;
        }
        _holeRect = Raylib.GetShaderLocation(_shader, "holeRect");
        _edge = Raylib.GetShaderLocation(_shader, "edge");
        _flipY = Raylib.GetShaderLocation(_shader, "flipY");
    }

    public void Draw(HoleDimmer dimmer, Camera camera, float targetHeight, bool flippedTarget)
    {
        var hole = dimmer.HoleOn(camera);
        var px = camera.PixelRect;
        var colour = RaylibColors.From(dimmer.Color);
        // The camera's area in window pixels (y down).
        int x = (int)MathF.Floor(px.x), w = (int)MathF.Ceiling(px.width);
        int top = (int)MathF.Floor(targetHeight - (px.y + px.height)), h = (int)MathF.Ceiling(px.height);
        if (!_valid)
        {
            DrawAround(hole, x, top, w, h, targetHeight, colour);
            return;
        }
        Raylib.SetShaderValue(_shader, _holeRect, new System.Numerics.Vector4(hole.x, hole.y, hole.width, hole.height),
            ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_shader, _edge, new System.Numerics.Vector2(dimmer.Smoothness, dimmer.CornerRadius),
            ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _flipY,
            flippedTarget ? new System.Numerics.Vector2(-1f, targetHeight) : new System.Numerics.Vector2(1f, 0f),
            ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangle(x, top, w, h, colour);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_valid) Raylib.UnloadShader(_shader);
    }

    private static void DrawAround(Rect hole, int x, int top, int w, int h, float targetHeight, Raylib_cs.Color colour)
    {
        int holeLeft = (int)MathF.Round(hole.x), holeRight = (int)MathF.Round(hole.x + hole.width);
        int holeTop = (int)MathF.Round(targetHeight - (hole.y + hole.height));
        int holeBottom = (int)MathF.Round(targetHeight - hole.y);
        int right = x + w, bottom = top + h;
        holeLeft = Math.Clamp(holeLeft, x, right);
        holeRight = Math.Clamp(holeRight, holeLeft, right);
        holeTop = Math.Clamp(holeTop, top, bottom);
        holeBottom = Math.Clamp(holeBottom, holeTop, bottom);
        Raylib.DrawRectangle(x, top, w, holeTop - top, colour);
        Raylib.DrawRectangle(x, holeBottom, w, bottom - holeBottom, colour);
        Raylib.DrawRectangle(x, holeTop, holeLeft - x, holeBottom - holeTop, colour);
        Raylib.DrawRectangle(holeRight, holeTop, right - holeRight, holeBottom - holeTop, colour);
    }
}
