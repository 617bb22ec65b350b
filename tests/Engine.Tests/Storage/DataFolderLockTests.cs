using EchoEngine;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_program_at_a_time_and_a_left_over_lock_file_blocks_no_one()
    {
        using var folder = new TempFolder();
        // Left by a program that crashed: the file is there, nobody holds it.
        File.WriteAllText(folder.File(DataFolderLock.FileName), "4242\n");

        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(folder.Path, out var first));
        Assert.Equal(DataFolderLock.Outcome.InUse, DataFolderLock.TryTake(folder.Path, out var second));
        Assert.Null(second);
        Assert.Equal(new[] { DataFolderLock.FileName }, folder.FileNames());

        first!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(folder.Path, out var again));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_that_takes_no_files_has_no_lock_to_take()
    {
        // The kernel's attribute folder refuses new entries even to the administrator.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/sys/kernel")) return;
        Assert.Equal(DataFolderLock.Outcome.Unavailable, DataFolderLock.TryTake("/sys", out var taken));
        Assert.Null(taken);
    }
}
