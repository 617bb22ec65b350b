using System.Collections.Concurrent;

namespace EchoEngine;

/// <summary>Which asset types a file extension can become, and which types a load request can answer.</summary>
internal static class AssetFileKinds
{
    private static readonly string[] Images = { ".png", ".jpg", ".jpeg" };
    private static readonly string[] Audio = { ".wav", ".ogg" };
    private static readonly string[] Text = { ".txt", ".json", ".csv", ".xml", ".bytes" };
    private static readonly string[] Json = { ".json" };
    private static readonly Type[] AnyFile = { typeof(Texture2D), typeof(AudioClip), typeof(TextAsset) };
    private static readonly ConcurrentDictionary<Type, Type[]> Products = new();

    /// <summary>Suffix of the sprite settings file beside an image ("hero.png.sprite.json").</summary>
    public const string SpriteSettingsSuffix = ".sprite.json";

    /// <summary>The asset types to try, in order, for a request of <paramref name="requested"/> (do not modify).</summary>
    public static Type[] ProductsFor(Type requested) =>
        Products.TryGetValue(requested, out var products) ? products : Products.GetOrAdd(requested, FindProducts(requested));

    private static Type[] FindProducts(Type requested)
    {
        if (requested == typeof(Texture2D) || requested == typeof(Sprite) || requested == typeof(AudioClip) ||
            requested == typeof(TextAsset)) return [requested];
        if (typeof(DataAsset).IsAssignableFrom(requested))
            return requested.IsAbstract ? [] : [requested];
        if (requested == typeof(EngineObject) || requested == typeof(object)) return AnyFile;
        return [];
    }

    /// <summary>The extensions a file of the product type may have, preferred first.</summary>
    public static string[] ExtensionsOf(Type product)
    {
        if (product == typeof(Texture2D) || product == typeof(Sprite)) return Images;
        if (product == typeof(AudioClip)) return Audio;
        if (product == typeof(TextAsset)) return Text;
        return typeof(DataAsset).IsAssignableFrom(product) ? Json : [];
    }

    /// <summary>Whether a file of the product type may have <paramref name="extension"/> (any letter case).</summary>
    public static bool Accepts(Type product, string extension) => IndexOf(ExtensionsOf(product), extension) >= 0;

    /// <summary>Rank of the extension among the product's extensions, or -1.</summary>
    public static int IndexOf(string[] extensions, string extension)
    {
        for (int i = 0; i < extensions.Length; i++)
            if (string.Equals(extensions[i], extension, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>Whether the file is a settings file that accompanies another asset rather than an asset.</summary>
    public static bool IsSidecar(string fileName) =>
        fileName.EndsWith(SpriteSettingsSuffix, StringComparison.OrdinalIgnoreCase);
}
