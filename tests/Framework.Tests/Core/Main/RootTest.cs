using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Kernel;

/// <summary>Base of kernel tests: a fresh engine, the framework's process-wide switches at their defaults.</summary>
public abstract class RootTest : FrameworkTest
{
    protected RootTest(HostOptions? options = null) : base(options) => ResetKernelStatics();

    public override void Dispose()
    {
        ResetKernelStatics();
        base.Dispose();
    }

    /// <summary>Makes a root whose start-up runs once <paramref name="configure"/> has set its fields.</summary>
    protected static Main CreateRoot(ModuleType modules, Action<Main>? configure = null)
    {
        var obj = new SceneObject("root");
        obj.SetActive(false);
        var main = obj.AddComponent<Main>();
        main.mainModules.Modules = modules;
        configure?.Invoke(main);
        obj.SetActive(true);
        return main;
    }

    /// <summary>The plain messages the framework logger wrote while <paramref name="action"/> ran.</summary>
    protected static List<string> LoggedBy(Action action)
    {
        var lines = new List<string>();
        MyLogger.OnLogFunc record = (_, message, _) => lines.Add(message);
        MyLogger.OnLog += record;
        try
        {
            action();
        }
        finally
        {
            MyLogger.OnLog -= record;
        }
        return lines;
    }

    private static void ResetKernelStatics()
    {
        MyLogger.IsLogEnabled = true;
        DebugFilterData.ClearAll();
        PrefData.IsEncrypt = false;
        IOUtility.directorySave = IOUtility.StorageDirectory.PersistentData;
        IOUtility.customPath = "";
        Time.TimeScale = 1f;
    }
}
