using System.Globalization;
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Storage;

/// <summary>
/// A fresh host plus the storage settings every storage test expects: the persistent data folder, a test key,
/// decimal formatting on, the logger on, the invariant culture; all restored afterwards.
/// </summary>
public abstract class StorageTest : FrameworkTest
{
    protected const string TestKey = "0123456789abcdef0123456789abcdef";

    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected StorageTest(HostOptions? options = null) : base(options)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        IOUtility.directorySave = IOUtility.StorageDirectory.PersistentData;
        IOUtility.customPath = "";
        IOUtility.encryptKey = TestKey;
        JsonSystem.FormatDecimals = true;
        JsonSystem.DecimalPlaces = 4;
        PrefData.IsEncrypt = false;
        PrefData.ConfigureCipher("1234567890123456", "6543210987654321");
        MyLogger.IsLogEnabled = true;
        Logs = Log.Capture();
    }

    protected LogCapture Logs { get; }

    protected static string Dir => Application.PersistentDataPath;

    protected static string PathOf(string name) => Path.Combine(Dir, name);

    /// <summary>Whether any entry, of any level, contains the text.</summary>
    protected bool Logged(string text)
    {
        foreach (EchoEngine.LogEntry entry in Logs.Entries)
            if (entry.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>The bytes of the one copy of <paramref name="name"/> set aside as damaged; the name itself is gone.</summary>
    protected static byte[] SetAsideBytes(string name)
    {
        Assert.False(File.Exists(PathOf(name)));
        string copy = Assert.Single(Directory.GetFiles(Dir, name + ".damaged-*"));
        return File.ReadAllBytes(copy);
    }

    protected static void PinCulture(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public override void Dispose()
    {
        Logs.Dispose();
        SaveFileHook.Clear();
        IOUtility.encryptKey = "";
        PrefData.IsEncrypt = false;
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }
}
