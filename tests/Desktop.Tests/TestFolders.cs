namespace Desktop.Tests;

/// <summary>Temporary folders of tests that start the program in-process.</summary>
internal static class TestFolders
{
    /// <summary>
    /// Deletes the folder and what is in it. A program run in-process can leave its stand-ins answering on worker
    /// threads, still writing their journal there: the folder is then left to the system.
    /// </summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            Directory.Delete(path, true);
        }
        catch (IOException)
        {
        }
    }
}
