using EchoEngine;
using EchoZoo.Services;
using EchoZoo.Desktop.Hosting;

namespace EchoZoo.Desktop;

/// <summary>
/// Entry point. Without options the game opens its window; see <see cref="CommandLine.Usage"/>.
/// <list type="bullet">
/// <item><c>--headless [--seconds N]</c>: runs the scenes without a window (and without touching the native
/// library) for N seconds of 1/60 s frames; exit code 1 when the engine logged an error or exception.</item>
/// <item><c>--data-dir DIR</c>: keeps saves, preferences and the log in DIR.</item>
/// <item><c>--seconds N</c> with the window: closes after N seconds.</item>
/// </list>
/// Unknown options and unusable data folders exit with code 2; a window asked for without a display, with 3.
/// </summary>
public static class Program
{
    /// <summary>Exit code of a run asked for the window on a machine without a display.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Exit code of a run whose data folder another running copy of the game holds.</summary>
    public const int FolderInUseExitCode = 4;

    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine("EchoZoo: " + error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.DataDirectory is { } folder)
        {
            var verdict = DataFolderCheck.Check(folder, out string message);
            if (verdict == DataFolderCheck.Verdict.Refused)
            {
                Console.Error.WriteLine("EchoZoo: " + message);
                return 2;
            }
            if (verdict == DataFolderCheck.Verdict.ReadOnly) Console.Error.WriteLine("EchoZoo: " + message);
        }
        GameOptions.DeveloperMode = options.Developer;
        // The folder is held before anything else looks at it; a headless run without --data-dir plays in a
        // temporary folder of its own.
        string? lockedFolder = options.DataDirectory ?? (options.Headless ? null : Application.PersistentDataPath);
        DataFolderLock? held = null;
        if (lockedFolder is not null && DataFolderLock.TryTake(Path.GetFullPath(lockedFolder), out held) == DataFolderLock.Outcome.InUse)
        {
            Console.Error.WriteLine($"EchoZoo: the data folder '{lockedFolder}' is in use by another Echo Zoo; close it first.");
            return FolderInUseExitCode;
        }
        using (held)
        {
            if (options.Headless) return RunHeadless(options);
            if (!DisplayCheck.HasDisplay())
            {
                Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
                return NoDisplayExitCode;
            }
            return new DesktopHost(options).Run();
        }
    }

    private static int RunHeadless(CommandLine options)
    {
        using (var host = new HeadlessHost(new HostOptions
               {
                   Scenes = GameScenes.Create(options.Scene),
                   DataDirectory = options.DataDirectory,
                   LogToConsole = true,
               }))
        {
            // The program sees the network as the window does: the machine's, unless services.json's offline
            // switch is on (the host itself starts unreachable, which only tests want).
            Reachability.Apply(ServiceSettings.Current.Offline);
            GameSetup.Configure();
            host.Boot();
            float seconds = (float)(options.Seconds ?? CommandLine.DefaultHeadlessSeconds);
            if (StartupTiming.FromEnvironment() is { } startup)
            {
                int frames = (int)Math.Ceiling(seconds / host.FrameDuration - 1e-4);
                for (int i = 0; i < frames && host.IsRunning; i++)
                {
                    host.Step();
                    startup.FrameShown();
                }
            }
            else host.StepSeconds(seconds);
            host.Quit();
        }
        return Log.ErrorCount > 0 ? 1 : 0;
    }
}
