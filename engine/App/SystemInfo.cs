namespace EchoEngine;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    private const string DeviceIdFile = "device-id";

    private static readonly object IdGate = new();
    private static string? s_runId;

    /// <summary>
    /// A stable identifier of this install, kept in the data folder. Where the folder cannot be read or written
    /// (read-only, gone) it is an identifier made for this run, the same for every call, with one warning.
    /// </summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            string path = Path.Combine(Application.PersistentDataPath, DeviceIdFile);
            try
            {
                if (File.Exists(path))
                {
                    string stored = SafeFileRead.ReadAllText(path, 4096).Trim();
                    if (stored.Length == 32 && stored.All(Uri.IsHexDigit)) return stored;
                }
                string id = Guid.NewGuid().ToString("N");
                AtomicFile.WriteAllText(path, id);
                return id;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (IdGate)
                {
                    if (s_runId is not null) return s_runId;
                    Log.Warning("[SystemInfo] Device id could not be stored (" + e.Message + "); using an id for this run.");
                    return s_runId = Guid.NewGuid().ToString("N");
                }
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
