namespace EchoEngine;

/// <summary>
/// Checks and tidies resource paths: relative, '/'-separated, no extension. Rooted paths, drive names, ".."
/// segments and characters that are not allowed in file names are refused, so a path can never leave its root.
/// </summary>
internal static class ResourcePath
{
    private static readonly char[] Forbidden = { ':', '*', '?', '"', '<', '>', '|', '\0' };

    /// <summary>The tidy form of <paramref name="path"/> ('\' read as '/', empty and "." segments dropped).</summary>
    public static bool TryNormalize(string? path, out string normalized, bool allowEmpty = false)
    {
        normalized = "";
        if (path is null) return false;
        if (IsTidy(path))
        {
            normalized = path;
            return path.Length > 0 || allowEmpty;
        }
        string unified = path.Replace('\\', '/');
        if (unified.StartsWith('/') || Path.IsPathRooted(path) || unified.IndexOfAny(Forbidden) >= 0) return false;
        var segments = unified.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var kept = new List<string>(segments.Length);
        foreach (var segment in segments)
        {
            if (segment == "..") return false;
            if (segment == ".") continue;
            foreach (char c in segment)
                if (char.IsControl(c)) return false;
            kept.Add(segment);
        }
        normalized = string.Join('/', kept);
        return normalized.Length > 0 || allowEmpty;
    }

    /// <summary>Whether the path needs no tidying (the common case, checked without allocating).</summary>
    private static bool IsTidy(string path)
    {
        int segmentStart = 0;
        for (int i = 0; i <= path.Length; i++)
        {
            if (i < path.Length)
            {
                char c = path[i];
                if (c == '\\' || char.IsControl(c) || Array.IndexOf(Forbidden, c) >= 0) return false;
                if (c != '/') continue;
            }
            int length = i - segmentStart;
            if (length == 0 && path.Length > 0) return false;
            if (length == 1 && path[segmentStart] == '.') return false;
            if (length == 2 && path[segmentStart] == '.' && path[segmentStart + 1] == '.') return false;
            segmentStart = i + 1;
        }
        return !Path.IsPathRooted(path);
    }

    /// <summary>The last segment: the name an asset loaded from the path gets.</summary>
    public static string LastSegment(string normalized)
    {
        int slash = normalized.LastIndexOf('/');
        return slash < 0 ? normalized : normalized[(slash + 1)..];
    }

    /// <summary>The full file-system path of <paramref name="relative"/> under <paramref name="root"/>, or null if
    /// it would fall outside the root.</summary>
    public static string? Under(string root, string relative)
    {
        string full = Path.GetFullPath(Path.Combine(root, relative.Replace('/', Path.DirectorySeparatorChar)));
        string rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (full.Length == rootFull.Length) return string.Equals(full, rootFull, StringComparison.Ordinal) ? full : null;
        return full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Whether <paramref name="path"/> is <paramref name="folder"/> or lies below it ("" holds all).</summary>
    public static bool IsInFolder(string path, string folder) =>
        folder.Length == 0 || (path.Length > folder.Length && path[folder.Length] == '/' &&
                               path.StartsWith(folder, StringComparison.Ordinal));
}
