namespace EchoEngine;

/// <summary>
/// Keeps a data folder to one program: a lock file in the folder held open, exclusively, for as long as the program
/// runs. A second program on the same folder cannot take it and must stop before it reads or writes anything, or
/// the two would overwrite each other's saves and sweep away each other's temporary files. The operating system
/// lets go of the lock when its holder ends in any way, so a crashed program's file never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>What trying to take a folder's lock found.</summary>
    public enum Outcome
    {
        /// <summary>The lock is held by this program until disposed.</summary>
        Taken,

        /// <summary>Another program holds the folder.</summary>
        InUse,

        /// <summary>No lock file can be made there (a read-only folder); nothing will be saved there either.</summary>
        Unavailable,
    }

    /// <summary>Tries to take the lock of <paramref name="folder"/>; the lock is returned when <see cref="Outcome.Taken"/>.</summary>
    public static Outcome TryTake(string folder, out DataFolderLock? taken)
    {
        taken = null;
        string path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            // Exclusive sharing is an advisory whole-file lock on Linux and macOS and a share lock on Windows.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Unavailable;
        }
        try
        {
            // For whoever looks: which process holds the folder.
            stream.SetLength(0);
            byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException)
        {
        }
        taken = new DataFolderLock(stream);
        return Outcome.Taken;
    }

    /// <summary>Lets go of the folder; the file stays for the next program to take.</summary>
    public void Dispose() => _stream.Dispose();
}
