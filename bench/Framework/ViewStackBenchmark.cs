/*
 * Measures what opening and closing views costs on a headless host, each case beside a frame in
 * which nothing is opened. Setup registers the two view templates, boots a scene made by Build,
 * and keeps the RootUI and the cached popup it finds there. The benchmarks share that one root, so
 * each has to close what it opens for the next invocation to start alike.
 */
using BenchmarkDotNet.Attributes;
using EchoEngine;
using Vessom;

namespace EchoZoo.Bench.Framework;

// The game's own managers of the same names live in the global namespace.
using UIManager = Vessom.UIManager;

public sealed class BenchPopup : View
{
}

public sealed class BenchScreen : View
{
}

/// <summary>
/// The view module opening and closing views, one operation per frame, against an empty frame. Views have no
/// transition, so the cost is the host's bookkeeping, the drawing-order sort and the logging. The framework
/// logger is switched off, as in a release build.
/// </summary>
[MemoryDiagnoser]
public class ViewStackBenchmark
{
    private HeadlessHost? _host;
    private RootUI _root = null!;
    private BenchPopup _popup = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Registered before Boot, because Build loads both templates by these names.
        Templates.Register("Bench/Popup", o => o.AddComponent<BenchPopup>());
        Templates.Register("Bench/Screen", o => o.AddComponent<BenchScreen>().viewType = EViewType.Screen);
        _host = new HeadlessHost(new HostOptions { Scenes = { new SceneDefinition("Views", _ => Build()) } });
        _host.Boot();
        _host.Step();
        // The switch is static and outlives the host, so Cleanup turns it back on.
        MyLogger.IsLogEnabled = false;
        _root = Main.UI!.RootUI!;
        // The cast relies on Build listing the popup before the screen.
        _popup = (BenchPopup)_root.ListCacheView[0]!;
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        MyLogger.IsLogEnabled = true;
        _host?.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty frame")]
    public void EmptyFrame() => _host!.Step();

    [Benchmark(Description = "open + remove a popup, one frame")]
    public void OpenAndRemove()
    {
        var view = _root.Open<BenchPopup>()!;
        _root.Remove(view);
        _host!.Step();
    }

    [Benchmark(Description = "screen, popup over it, back, remove, one frame")]
    public void OpenOverAndBack()
    {
        _root.Open<BenchScreen>();
        _root.Open<BenchPopup>(hidePrevView: true);
        _root.OpenPrevious(isHidePrevPopup: true);
        _root.Remove();
        _host!.Step();
    }

    [Benchmark(Description = "queued open, frame, hide, frame")]
    public void QueuedOpen()
    {
        _root.OpenAddStack(_popup);
        // Two steps pass before the hide, so one operation covers three frames, against one in the
        // baseline.
        _host!.Step();
        _host.Step();
        _root.Hide(_popup);
        _host.Step();
        // Emptied so that history does not build up from one invocation to the next.
        _root.ListViewHistory.Clear();
    }

    private static void Build()
    {
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var container = new SceneObject("Views", typeof(RectTransform));
        container.Transform.SetParent(canvasObject.Transform, false);
        // Gives the container eight children that are not views, so it holds more than the views
        // under test.
        for (int i = 0; i < 8; i++) new SceneObject("Other" + i, typeof(RectTransform)).Transform.SetParent(container.Transform, false);
        var host = canvasObject.AddComponent<RootUI>();
        host.SetReferences(container.Transform, canvasObject.GetComponent<Canvas>());
        host.isUpdateRatioScaler = false;
        var catalogue = new ListViewSO();
        catalogue.Views!.Add(new DataViewUI { view = Resources.Load<View>("Bench/Popup") });
        catalogue.Views.Add(new DataViewUI { view = Resources.Load<View>("Bench/Screen") });
        var main = new SceneObject("Framework").AddComponent<Main>();
        main.mainModules.Modules = ModuleType.UIManager;
        main.configInit!.data.listViewS0 = catalogue;
    }
}
