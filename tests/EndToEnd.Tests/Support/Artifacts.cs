namespace EndToEnd.Tests.Support;

/// <summary>
/// Folders the tests keep for people to look at (CI keeps them as artefacts): under ECHOZOO_ARTIFACTS when set,
/// else "artifacts" beside the tests.
/// </summary>
internal static class Artifacts
{
    public static string Root => Environment.GetEnvironmentVariable("ECHOZOO_ARTIFACTS") is { Length: > 0 } root
        ? root
        : Path.Combine(AppContext.BaseDirectory, "artifacts");

    /// <summary>An empty folder of that name (the previous run's content removed).</summary>
    public static string FreshFolder(string name)
    {
        string path = Path.Combine(Root, name);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        return path;
    }
}
