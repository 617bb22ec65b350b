using System.Globalization;
using EchoEngine;
using EchoZoo.Desktop;

namespace EchoZoo.EndToEnd.Host;

/// <summary>
/// <c>save-loop DIR</c>: boots the game on the data folder as the program does, reports what the load found as
/// "loaded &lt;outcome&gt; &lt;gold&gt; &lt;errors logged&gt; &lt;milliseconds since the process started&gt;", then changes the gold and saves without pause, printing
/// "saved &lt;gold&gt;" after each save that returned, until it is killed. Exit code 3 when the game never became
/// playable.
/// </summary>
public static class Program
{
    private const int BootFrameLimit = 60 * 120;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "save-loop")
        {
            Console.Error.WriteLine("usage: EchoZoo.EndToEnd.Host save-loop DATA_DIR");
            return 2;
        }
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create(), DataDirectory = args[1] });
        GameSetup.Configure();
        host.Boot();
        bool playable = host.StepUntil(
            () => SplashCtrl.HandedOver && GameManager.HasInstance && GameManager.Instance!.IsLoadCompleted,
            BootFrameLimit);
        var game = GameManager.HasInstance ? GameManager.Instance : null;
        if (!playable || game is null)
        {
            Console.WriteLine("unplayable " + Log.ErrorCount.ToString(CultureInfo.InvariantCulture));
            return 3;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"loaded {game.LoadReport?.Outcome} {Wallet.Instance.CurrentGold} {Log.ErrorCount} {SinceStart():F0}"));
        for (long n = 0; ; n++)
        {
            Wallet.Instance.AddGold(1);
            // Full saves also write the voices and egg files; light ones only the save.
            game.SaveGame(lightweight: n % 3 != 0);
            if (game.LastSaveError is { } error)
            {
                Console.WriteLine("failed " + error);
                return 4;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {Wallet.Instance.CurrentGold}"));
            if (n % 4 == 0) host.Step();
        }
    }

    private static double SinceStart()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
