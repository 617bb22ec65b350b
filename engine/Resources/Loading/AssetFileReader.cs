namespace EchoEngine;

/// <summary>Turns one file into an asset of a chosen type; reports unreadable files as errors.</summary>
internal static class AssetFileReader
{
    /// <summary>
    /// Reads <paramref name="file"/> as <paramref name="product"/>. A sprite takes its texture from
    /// <paramref name="texture"/> (so sprite and texture loads share it); a data asset is passed to
    /// <paramref name="created"/> before its fields are read, so references back to it resolve to it.
    /// </summary>
    public static EngineObject? Read(string file, Type product, string name, Func<Texture2D?> texture,
        Action<DataAsset>? created = null)
    {
        byte[] bytes;
        try
        {
            if (product == typeof(Sprite)) return ReadSprite(file, name, texture());
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Resources] Could not read '{file}': {e.Message}");
            return null;
        }

        EngineObject? asset;
        if (product == typeof(Texture2D))
        {
            var decoded = Texture2D.FromImage(bytes, name);
            if (decoded is not null) SpriteImportSettings.For(file).ApplyTo(decoded);
            asset = decoded;
        }
        else if (product == typeof(AudioClip))
            asset = Path.GetExtension(file).Equals(".ogg", StringComparison.OrdinalIgnoreCase)
                ? OggCodec.Decode(bytes, name)
                : WavCodec.Decode(bytes, name);
        else if (product == typeof(TextAsset)) asset = new TextAsset(bytes) { Name = name };
        else if (typeof(DataAsset).IsAssignableFrom(product)) return DataAssetReader.Read(bytes, product, name, file, created);
        else asset = null;

        if (asset is null) Log.Error($"[Resources] '{file}' is not a readable {product.Name}.");
        return asset;
    }

    private static Sprite? ReadSprite(string file, string name, Texture2D? texture)
    {
        if (texture is null) return null;
        var settings = SpriteImportSettings.For(file);
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), settings.Pivot,
            settings.PixelsPerUnit, settings.Border);
        sprite.Name = name;
        return sprite;
    }
}
