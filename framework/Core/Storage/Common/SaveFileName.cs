namespace Vessom;

/// <summary>The extension rule shared by the file back-ends.</summary>
internal static class SaveFileName
{
    /// <summary>Whether the last path segment holds a dot followed by at least one character.</summary>
    public static bool HasExtension(string fileName)
    {
        string segment = Path.GetFileName(fileName);
        int dot = segment.IndexOf('.');
        return dot >= 0 && dot < segment.Length - 1;
    }

    /// <summary>The name unchanged when it has an extension, else the name followed by <paramref name="ext"/>.</summary>
    public static string EnsureExtension(string fileName, string ext) =>
        HasExtension(fileName) ? fileName : fileName + ext;
}
