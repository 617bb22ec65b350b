/*
 * Resolves a resource path and a requested type to an engine object, and lists the paths that
 * could answer a type. Find tries templates, then the current cache, then the disk, where Locate
 * picks a file and AssetFileReader turns it into an asset that is cached under its path and
 * product type. A sprite gets its texture by calling Find again, so it shares the cached texture.
 */
namespace EchoEngine;

/// <summary>Finds what a resource path and type name: a template, a cached asset, or a file in the first root
/// that has one.</summary>
internal static class ResourceLoader
{
    /// <summary>
    /// The asset for a tidy path, or null; <paramref name="located"/> tells a path that found nothing apart from
    /// a file that was found but could not be read (which was reported already).
    /// </summary>
    public static EngineObject? Find(ResourceService service, string path, Type type, out bool located)
    {
        located = false;
        // A request for object or EngineObject is met by the template root itself, so a template
        // hides a file with the same path.
        if (WantsTemplate(type) && service.Templates.Get(path) is { } root && FromTemplate(root, type) is { } part)
        {
            located = true;
            return part;
        }
        var products = AssetFileKinds.ProductsFor(type);
        // Scene object, component and interface requests have no file products, so without a
        // matching template they end here with located still false.
        if (products.Length == 0) return null;
        var cache = service.CurrentCache();
        // Each product is looked up in the cache before the disk is searched, so for a broad
        // request an asset already loaded comes ahead of a better-ranked file not yet read.
        foreach (var product in products)
            if (cache.TryGet(path, product, out var cached))
            {
                located = true;
                return cached;
            }
        if (!Locate(path, products, out var file, out var found)) return null;
        located = true;
        var asset = AssetFileReader.Read(file, found, ResourcePath.LastSegment(path),
            () => Find(service, path, typeof(Texture2D), out _) as Texture2D,
            created => cache.Add(path, found, created));
        if (asset is null)
        {
            // A data asset that failed to parse may already be cached by the callback above; left
            // there, later requests would receive it half filled.
            cache.Remove(path, found);
            return null;
        }
        cache.Add(path, found, asset);
        return asset;
    }

    /// <summary>Every tidy resource path in or below a folder that could answer the type, sorted.</summary>
    public static SortedSet<string> PathsIn(string folder, Type type)
    {
        // A set, because hero.png and hero.json, or the same file in two roots, give one path.
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        var products = AssetFileKinds.ProductsFor(type);
        if (products.Length > 0)
            foreach (var root in ResourceRoots.All)
                AddFilePaths(root, folder, products, paths);
        if (WantsTemplate(type))
            foreach (var path in Templates.PathsIn(folder)) paths.Add(path);
        return paths;
    }

    private static bool WantsTemplate(Type type) =>
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || type.IsInterface ||
        type == typeof(EngineObject) || type == typeof(object);

    /// <summary>
    /// The root is preferred over its components; among those, the first match in component order
    /// that is not destroyed wins.
    /// </summary>
    private static EngineObject? FromTemplate(SceneObject root, Type type)
    {
        if (type.IsInstanceOfType(root)) return root;
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed) return components[i];
        return null;
    }

    private static bool Locate(string path, Type[] products, out string file, out Type product)
    {
        file = "";
        product = typeof(object);
        // "ui/icons/hero" splits into folder "ui/icons" and name "hero"; a path without a slash is
        // looked up in the root directory itself.
        int slash = path.LastIndexOf('/');
        string folder = slash < 0 ? "" : path[..slash];
        string name = slash < 0 ? path : path[(slash + 1)..];
        foreach (var root in ResourceRoots.All)
        {
            var directory = ResourcePath.Under(root, folder);
            if (directory is null || !Directory.Exists(directory)) continue;
            int bestRank = int.MaxValue;
            try
            {
                foreach (var candidate in Directory.EnumerateFiles(directory, name + ".*"))
                {
                    string fileName = Path.GetFileName(candidate);
                    // Names match exactly on every platform; the extension's letter case does not matter.
                    if (fileName.Length <= name.Length + 1 || fileName[name.Length] != '.' ||
                        !fileName.StartsWith(name, StringComparison.Ordinal)) continue;
                    // Takes everything after the name, not just the last suffix: for "hero", the
                    // file "hero.png.sprite.json" yields ".png.sprite.json", which no product
                    // accepts, so settings files are passed over.
                    string extension = fileName[name.Length..];
                    for (int p = 0; p < products.Length; p++)
                    {
                        int e = AssetFileKinds.IndexOf(AssetFileKinds.ExtensionsOf(products[p]), extension);
                        // Product order outweighs extension order. For a request of any file,
                        // hero.jpg ranks 0 * 100 + 1 = 1 and hero.wav ranks 100, so the image
                        // wins. This holds while a product has no more than 100 extensions.
                        if (e < 0 || p * 100 + e >= bestRank) continue;
                        bestRank = p * 100 + e;
                        file = candidate;
                        product = products[p];
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Drops a match already found in this root too; a later root that matches
                // overwrites file and product.
                continue;
            }
            // The first root with a match ends the search, even if a later root holds a
            // better-ranked file.
            if (bestRank != int.MaxValue) return true;
        }
        return false;
    }

    private static void AddFilePaths(string root, string folder, Type[] products, SortedSet<string> paths)
    {
        var directory = ResourcePath.Under(root, folder);
        if (directory is null || !Directory.Exists(directory)) return;
        string rootFull = Path.GetFullPath(root);
        try
        {
            foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            {
                // GetExtension sees only ".json" here, so without this check settings files would
                // be listed as text or data assets.
                if (AssetFileKinds.IsSidecar(Path.GetFileName(file))) continue;
                string extension = Path.GetExtension(file);
                bool wanted = false;
                foreach (var product in products) wanted |= AssetFileKinds.Accepts(product, extension);
                if (!wanted) continue;
                // Made relative to the root rather than the folder, so the result is a full
                // resource path: "ui/hero.png" becomes "ui/hero" once its four-character extension
                // is cut.
                string relative = Path.GetRelativePath(rootFull, file).Replace(Path.DirectorySeparatorChar, '/');
                if (ResourcePath.TryNormalize(relative[..^extension.Length], out var path)) paths.Add(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Paths added before the failure stay in the set, so the listing may be partial.
            Log.Warning($"[Resources] Could not list '{directory}': {e.Message}");
        }
    }
}
