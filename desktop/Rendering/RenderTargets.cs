using EchoEngine;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;
using RenderTexture = EchoEngine.RenderTexture;
using Texture2D = EchoEngine.Texture2D;

namespace EchoZoo.Desktop.Rendering;

/// <summary>
/// The native render targets behind the engine's <see cref="RenderTexture"/>s. A target is made when a camera
/// first draws into it and unloaded once its engine object is released. Its colour texture stands in for the
/// render texture's <see cref="RenderTexture.Texture"/> everywhere textures are drawn (sprites, particles, UI),
/// through <see cref="TryGetLive"/>, which every <see cref="GpuTextureCache"/> consults. Targets are drawn with a
/// flipped projection (see <see cref="RaylibRenderBackend"/>) so their rows are stored top first, like uploaded
/// textures, and sample the same way.
/// </summary>
internal static class RenderTargets
{
    private static readonly Dictionary<RenderTexture, RenderTexture2D> Targets = new(ReferenceEqualityComparer.Instance);
    private static readonly Dictionary<Texture2D, GpuTexture> ByTexture = new(ReferenceEqualityComparer.Instance);
    private static readonly List<RenderTexture> Stale = new();

    /// <summary>Changes whenever a target is made or unloaded.</summary>
    public static int Version { get; private set; }

    /// <summary>Native targets alive now.</summary>
    public static int Count => Targets.Count;

    /// <summary>The native target of <paramref name="target"/>, made on first use with its filter applied.</summary>
    public static RenderTexture2D Get(RenderTexture target)
    {
        if (!Targets.TryGetValue(target, out var native))
        {
            native = Raylib.LoadRenderTexture(target.Width, target.Height);
            Targets.Add(target, native);
            ByTexture[target.Texture] = native.Texture;
            Version++;
        }
        Raylib.SetTextureFilter(native.Texture, target.Filter switch
        {
            FilterMode.Point => TextureFilter.Point,
            _ => TextureFilter.Bilinear,
        });
        return native;
    }

    /// <summary>The live colour texture standing in for <paramref name="texture"/>, when it belongs to a target.</summary>
    public static bool TryGetLive(Texture2D texture, out GpuTexture gpu) => ByTexture.TryGetValue(texture, out gpu);

    /// <summary>Unloads the targets of released render textures.</summary>
    public static void Sweep()
    {
        foreach (var target in Targets.Keys)
            if (target.IsDestroyed || target.Texture.IsDestroyed) Stale.Add(target);
        foreach (var target in Stale) Unload(target);
        Stale.Clear();
    }

    /// <summary>Unloads every target (the window is closing).</summary>
    public static void Clear()
    {
        Stale.AddRange(Targets.Keys);
        foreach (var target in Stale) Unload(target);
        Stale.Clear();
    }

    private static void Unload(RenderTexture target)
    {
        Raylib.UnloadRenderTexture(Targets[target]);
        Targets.Remove(target);
        ByTexture.Remove(target.Texture);
        Version++;
    }
}
