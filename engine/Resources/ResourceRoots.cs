namespace EchoEngine;

/// <summary>The content folders resources are read from, in search order (the first match wins).</summary>
internal static class ResourceRoots
{
    private static readonly object Gate = new();
    private static string[] s_roots = { DefaultRoot };
    private static int s_version;

    /// <summary>"Resources" beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Changes whenever the roots change, so caches of resolved paths can be dropped.</summary>
    public static int Version => Volatile.Read(ref s_version);

    /// <summary>The roots in search order; the array is replaced, never changed, so callers may keep it.</summary>
    public static string[] All => Volatile.Read(ref s_roots);

    public static void Add(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        lock (Gate)
        {
            if (Array.IndexOf(s_roots, full) >= 0) return;
            Replace([.. s_roots, full]);
        }
    }

    public static void Clear()
    {
        lock (Gate) Replace([]);
    }

    public static void Reset()
    {
        lock (Gate) Replace([DefaultRoot]);
    }

    private static void Replace(string[] roots)
    {
        Volatile.Write(ref s_roots, roots);
        Interlocked.Increment(ref s_version);
    }
}
