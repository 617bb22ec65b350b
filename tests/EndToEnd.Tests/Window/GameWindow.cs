using System.Diagnostics;

namespace EndToEnd.Tests.Window;

/// <summary>The desktop program opened in its window on a data folder, for one test.</summary>
internal sealed class GameWindow : IDisposable
{
    // Limits only end a wait that will never be met: on a loaded machine each step may take many times as long.
    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(180);
    private const string ProbeVariable = "ECHOZOO_UI_PROBE";
    private const string ProbeFile = "ui-probe.json";
    private readonly Process _process;

    private GameWindow(Process process, long window, string dataFolder)
    {
        _process = process;
        Id = window;
        DataFolder = dataFolder;
    }

    public long Id { get; }
    public string DataFolder { get; }
    public int ProcessId => _process.Id;
    public bool HasExited => _process.HasExited;

    /// <summary>
    /// Starts the program (beside the tests) and waits for its window; it closes itself after an hour, long after any
    /// test on any machine is done with it (the test ends it when done).
    /// </summary>
    public static GameWindow Open(string dataFolder, params string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "EchoZoo.dll"));
        info.Environment[ProbeVariable] = Path.Combine(dataFolder, ProbeFile);
        // A report left by an earlier run on the folder would be read as this window's.
        File.Delete(Path.Combine(dataFolder, ProbeFile));
        // The same road on every machine: a capture device (even a null one) would offer recording instead.
        info.Environment["ECHOZOO_NO_MICROPHONE"] = "1";
        foreach (string argument in arguments.Concat(new[] { "--data-dir", dataFolder, "--seconds", "3600" }))
            info.ArgumentList.Add(argument);
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        long? window = XDoTool.WaitForWindow(process, OpenLimit);
        if (window is null)
        {
            string why = process.HasExited ? $"the program ended with code {process.ExitCode}" : "none appeared";
            Kill(process);
            throw new InvalidOperationException($"no window within {OpenLimit.TotalSeconds} s: {why}");
        }
        return new GameWindow(process, window.Value, dataFolder);
    }

    /// <summary>The game's log so far.</summary>
    public string LogText()
    {
        try
        {
            using var stream = new FileStream(Path.Combine(DataFolder, "log.txt"), FileMode.Open, FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Waits until the condition holds; false when the time ran out or the program ended.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var stopAt = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < stopAt && !_process.HasExited)
        {
            if (condition()) return true;
            Thread.Sleep(150);
        }
        return condition();
    }

    /// <summary>Waits for a picture that looks drawn and keeps it as "&lt;name&gt;.png" in the data folder.</summary>
    public (WindowPicture? Picture, string? Problem) Shoot(string name, TimeSpan limit)
    {
        WindowPicture? picture = null;
        string? problem = "the window could not be read";
        WaitUntil(() =>
        {
            picture = WindowPicture.Capture(Id);
            problem = picture is null ? "the window could not be read" : picture.WhyNotDrawn();
            return problem is null;
        }, limit);
        picture?.SavePng(Path.Combine(DataFolder, name + ".png"));
        return (picture, problem);
    }

    /// <summary>What the window showed last, or null before it first reported.</summary>
    public UiView? View() => UiView.Read(Path.Combine(DataFolder, ProbeFile));

    /// <summary>Waits for a view the condition accepts; fails with what the window shows when none came in time.</summary>
    public UiView WaitForView(Func<UiView, bool> condition, string what, TimeSpan? limit = null)
    {
        UiView? seen = null;
        if (WaitUntil(() => (seen = View()) is { } view && condition(view), limit ?? ViewLimit)) return seen!;
        throw new Xunit.Sdk.XunitException($"{what}: not seen within {(limit ?? ViewLimit).TotalSeconds} s" +
                                           (HasExited ? " (the program ended)" : "") + $"\n{seen?.Describe()}" +
                                           $"\n{string.Join('\n', LogText().Split('\n').Where(l => l.Contains("[error]")))}");
    }

    /// <summary>
    /// Waits for a button (by name or label) a click reaches that stays in place over two reports, so a panel still
    /// sliding or popping in is not clicked beside its button. One that keeps moving (a pulsing button) is taken
    /// once it has been there for a while: its centre stays on it.
    /// </summary>
    public UiControl WaitForButton(string key, TimeSpan? limit = null) =>
        WaitForControl(view => view.Button(key), $"a button '{key}' to click", limit);

    /// <summary>As <see cref="WaitForButton"/>, for the control <paramref name="pick"/> finds in a view.</summary>
    public UiControl WaitForControl(Func<UiView, UiControl?> pick, string what, TimeSpan? limit = null)
    {
        UiControl? last = null;
        long lastFrame = -1;
        var firstSeen = DateTime.MaxValue;
        UiControl? settled = null;
        WaitForView(view =>
        {
            if (view.Frame == lastFrame) return false;
            var button = pick(view);
            if (button is null) firstSeen = DateTime.MaxValue;
            else if (firstSeen == DateTime.MaxValue) firstSeen = DateTime.UtcNow;
            bool ready = button is not null && last is not null &&
                         (button.SamePlace(last) || DateTime.UtcNow - firstSeen > MovingButtonWait);
            (last, lastFrame) = (button, view.Frame);
            if (ready) settled = button;
            return ready;
        }, what, limit);
        return settled!;
    }

    private static readonly TimeSpan MovingButtonWait = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Waits until the window shows every picture <paramref name="pick"/> names in a view (none: not yet) at the place
    /// the probe gives, the same in the reports before and after the window was read, so nothing moved meanwhile
    /// (<see cref="PictureMatch"/>). Answers them, or null when the time ran out, with each picture's best share of
    /// found samples; the last window read is kept as "&lt;shot&gt;.png". <paramref name="meanwhile"/> sees each view
    /// first (to close what pops up over the pictures).
    /// </summary>
    public (IReadOnlyList<ShownPicture>? Pictures, string Shares) WaitForPictures(
        Func<UiView, IReadOnlyList<ShownPicture>> pick, string shot, TimeSpan limit, Action<UiView>? meanwhile = null)
    {
        IReadOnlyList<ShownPicture> pictures = [];
        WindowPicture? last = null;
        var best = new Dictionary<string, double>();
        bool shown = WaitUntil(() =>
        {
            if (View() is not { } before) return false;
            meanwhile?.Invoke(before);
            if (pick(before) is not { Count: > 0 } wanted) return false;
            if (WindowPicture.Capture(Id) is not { } window) return false;
            last = window;
            WaitFrames(1);
            if (View() is not { } after || !SamePlaces(wanted, pick(after))) return false;
            bool all = true;
            foreach (var picture in wanted)
            {
                double score = PictureMatch.Score(window, picture) ?? 0;
                string key = $"{picture.Kind} {picture.Parent}/{picture.Name}: {picture.Path}";
                best[key] = Math.Max(best.GetValueOrDefault(key), score);
                all &= score >= PictureMatch.Shown;
            }
            pictures = wanted;
            return all;
        }, limit);
        last?.SavePng(Path.Combine(DataFolder, shot + ".png"));
        string shares = best.Count == 0
            ? "no such picture reported"
            : "share of each picture found: " + string.Join("; ", best.Select(b => $"{b.Key} {b.Value:P0}"));
        return (shown ? pictures : null, shares);
    }

    private static bool SamePlaces(IReadOnlyList<ShownPicture> a, IReadOnlyList<ShownPicture> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.Path == p.Second.Path && p.First.Sprite == p.Second.Sprite &&
                                                Math.Abs(p.First.X - p.Second.X) <= 2 && Math.Abs(p.First.Y - p.Second.Y) <= 2 &&
                                                Math.Abs(p.First.Width - p.Second.Width) <= 2 &&
                                                Math.Abs(p.First.Height - p.Second.Height) <= 2);

    /// <summary>Clicks the centre of a control through the X server.</summary>
    public void Click(UiControl control) => XDoTool.Click(Id, control.CentreX, control.CentreY);

    /// <summary>Waits for the button and clicks it.</summary>
    public void Click(string key, TimeSpan? limit = null) => Click(WaitForButton(key, limit));

    /// <summary>
    /// Clicks into a text field, selects what it holds and types over it, letting the game run a few frames between
    /// the steps as a person's pauses would (a slow frame must not see the shortcut before the click).
    /// </summary>
    public void TypeInto(UiControl field, string text)
    {
        Click(field);
        XDoTool.Focus(Id);
        WaitFrames(3);
        XDoTool.Key("ctrl+a");
        WaitFrames(3);
        XDoTool.Type(text);
    }

    /// <summary>Waits until the window reports that it ran at least <paramref name="frames"/> more frames.</summary>
    public void WaitFrames(int frames)
    {
        long from = View()?.Frame ?? 0;
        WaitForView(view => view.Frame >= from + frames, $"{frames} frames of the game");
    }

    /// <summary>Asks the window to close, as its close button does, and waits for the program to end.</summary>
    public bool Close(TimeSpan limit)
    {
        if (!WindowCloseRequest.Send(Id)) return false;
        return _process.WaitForExit(limit);
    }

    public int ExitCode => _process.ExitCode;

    private static readonly TimeSpan ViewLimit = TimeSpan.FromSeconds(60);

    public void Dispose()
    {
        Kill(_process);
        _process.Dispose();
    }

    private static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
        }
    }
}
