/*
 * Implements IFile without touching a disk, so a test can compare the exact sequence of calls the
 * manager makes.
 */
using Vessom;

namespace Framework.Tests.Storage;

/// <summary>A back-end that records calls and can fail every one of them.</summary>
public sealed class FakeBackEnd : IFile
{
    public bool Fail;
    /// <summary>
    /// What Exists answers; false lets a test check that nothing is loaded or deleted for an absent
    /// file.
    /// </summary>
    public bool Present = true;
    public readonly List<string> Calls = new();

    public void Save<T>(string fileName, T data, bool isEncrypt) => Record($"Save {fileName} {isEncrypt}");

    public T? Load<T>(string fileName, bool isDecrypt)
    {
        Record($"Load {fileName} {isDecrypt}");
        return default;
    }

    public void Delete(string fileName) => Record("Delete " + fileName);

    public bool Exists(string fileName)
    {
        Record("Exists " + fileName);
        return Present;
    }

    public void WriteAllLines(string fileName, string[] lines) => Record("WriteAllLines " + fileName);

    private void Record(string call)
    {
        // Added before the throw, so a failing call is still listed.
        Calls.Add(call);
        if (Fail) throw new InvalidOperationException("back-end broke");
    }
}
