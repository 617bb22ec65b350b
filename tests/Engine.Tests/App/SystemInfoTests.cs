/*
 * Checks that the device id is 32 lowercase hex digits, repeats on a second read and is kept in a
 * file in the data folder, or held for the run when that folder refuses writes.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.App;

public sealed class SystemInfoTests : EngineTest
{
    [Fact]
    public void The_device_id_is_stored_once_and_read_back()
    {
        string id = SystemInfo.DeviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        Assert.Equal(id, File.ReadAllText(Path.Combine(Application.PersistentDataPath, "device-id")));
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_gives_one_id_for_the_run()
    {
        string own = Application.PersistentDataPath;
        // Even root may not create files in /sys, so the write is refused as in a read-only folder.
        Application.SetDataDirectory("/sys");
        try
        {
            using var log = Log.Capture();
            string first = SystemInfo.DeviceUniqueIdentifier;

            Assert.Matches("^[0-9a-f]{32}$", first);
            Assert.NotEqual(new string('0', 32), first);
            Assert.Equal(first, SystemInfo.DeviceUniqueIdentifier);
            // Two reads but one warning: the refused write is not reported again.
            Assert.Equal(1, log.Count(LogLevel.Warning));
        }
        finally
        {
            // The data folder is static state, so it is put back even when an assertion fails.
            Application.SetDataDirectory(own);
        }
    }
}
