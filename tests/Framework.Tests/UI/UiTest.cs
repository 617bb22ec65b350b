/*
 * Builds a small UI scene for view tests and gives them lookups over the running host. A derived
 * constructor passes its template names up; they are parked in static fields, and BuildScene reads
 * them when Start boots the host. Start must therefore run before UI, Root, Cached or History is
 * used. The log helpers search the messages captured since construction.
 */
using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.UI;

/// <summary>
/// A root with the view module over a canvas whose host has a view container, and a catalogue built from the
/// named test templates (all of them by default).
/// </summary>
public abstract class UiTest : FrameworkTest
{
    /// <summary>
    /// Static because the scene callback is created in the base constructor call, where instance
    /// members are out of reach. The values belong to the fixture constructed last.
    /// </summary>
    private static string[]? s_catalogue;
    private static Action<RootUI>? s_setUpHost;

    protected static readonly string[] AllTemplates =
    {
        "PopupA", "PopupB", "PopupC", "PopupADerived", "OverlayView", "ScreenView", "FadePopup", "BarePopup",
        "Loading", "Alert",
    };

    /// <summary>A catalogue row without a template.</summary>
    protected const string NoTemplate = "-";

    protected UiTest(string[]? catalogue = null, int screenWidth = 540, int screenHeight = 960,
        Action<RootUI>? setUpHost = null) : base(new HostOptions
    {
        ScreenWidth = screenWidth,
        ScreenHeight = screenHeight,
        Scenes = { new SceneDefinition("Boot", _ => BuildScene()) },
    })
    {
        // Registration and log capture both precede Start, so BuildScene can load templates by
        // name and tests can assert messages logged during startup.
        TestTemplates.EnsureRegistered();
        s_catalogue = catalogue ?? AllTemplates;
        s_setUpHost = setUpHost;
        Logs = Log.Capture();
    }

    protected LogCapture Logs { get; }

    protected static UIManager UI => Main.UI!;

    protected static RootUI Root => Main.UI!.RootUI!;

    /// <summary>Loads the scene and runs its first frame.</summary>
    protected void Start()
    {
        Host.Boot();
        Host.Step();
    }

    protected bool Logged(string text)
    {
        foreach (var entry in Logs.Entries)
            if (entry.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    protected int CountLogged(string text)
    {
        int n = 0;
        foreach (var entry in Logs.Entries)
            if (entry.Message.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Matches the exact runtime type, so a subclass of T is passed over, and throws when there is
    /// no match instead of returning null.
    /// </summary>
    protected static T Cached<T>() where T : View
    {
        foreach (var view in Root.ListCacheView)
            if (view is not null && view.GetType() == typeof(T)) return (T)view;
        throw new InvalidOperationException(typeof(T).Name + " is not cached");
    }

    /// <summary>The history from bottom to top.</summary>
    protected static View?[] History()
    {
        var items = Root.ListViewHistory.ToArray();
        Array.Reverse(items);
        return items;
    }

    public override void Dispose()
    {
        Logs.Dispose();
        base.Dispose();
    }

    private static void BuildScene()
    {
        var canvasObject = new SceneObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var container = new SceneObject("Views", typeof(RectTransform));
        container.Transform.SetParent(canvasObject.Transform, false);
        var host = canvasObject.AddComponent<RootUI>();
        host.SetReferences(container.Transform, canvas, scaler);
        // Runs after the references are set and before Main exists, so a test can even destroy the
        // host here.
        s_setUpHost?.Invoke(host);

        var catalogue = new ListViewSO();
        // A NoTemplate name still adds a row, with a null view, so later rows keep their index.
        foreach (var name in s_catalogue!)
            catalogue.Views!.Add(new DataViewUI { view = name == NoTemplate ? null : TestTemplates.Load<View>(name) });
        var main = new SceneObject("Framework").AddComponent<Main>();
        main.mainModules.Modules = ModuleType.UIManager;
        main.configInit!.data.listViewS0 = catalogue;
    }
}
