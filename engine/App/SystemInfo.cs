namespace EchoEngine;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    private const string DeviceIdFile = "device-id";

    /// <summary>A stable identifier of this install, kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            string path = Path.Combine(Application.PersistentDataPath, DeviceIdFile);
            try
            {
                if (File.Exists(path))
                {
                    string stored = File.ReadAllText(path).Trim();
                    if (stored.Length == 32 && stored.All(Uri.IsHexDigit)) return stored;
                }
                string id = Guid.NewGuid().ToString("N");
                string temp = path + ".tmp";
                File.WriteAllText(temp, id);
                File.Move(temp, path, true);
                return id;
            }
            catch (IOException e)
            {
                Log.Warning("[SystemInfo] Device id could not be stored: " + e.Message);
                return "00000000000000000000000000000000";
            }
        }
    }

    /// <summary>The device model.</summary>
    public static string DeviceModel => "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture;

    /// <summary>The device's name.</summary>
    public static string DeviceName => Environment.MachineName;

    /// <summary>The operating system's description.</summary>
    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>Memory of the machine in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Number of logical processors.</summary>
    public static int ProcessorCount => Environment.ProcessorCount;
}
