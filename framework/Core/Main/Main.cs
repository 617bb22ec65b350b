using EchoEngine;

namespace Vessom;

/// <summary>
/// The framework root: one component on one scene object. Its creation hook registers it as a global singleton,
/// creates the selected modules as children, starts them in flag order and then applies the start-up settings.
/// </summary>
public sealed partial class Main : Behaviour
{
    /// <summary>Name the root gives its own scene object.</summary>
    public const string RootObjectName = " ======= [Vessom Framework] ==========";

    private static MonoManager? _mono;
    private static ObserverManager? _observer;
    private static EventBusManager? _event;
    private static PoolManager? _pool;
    private static CommandManager? _command;
    private static DirectorManager? _director;
    private static ResourceManager? _res;
    private static DataManager? _data;
    private static WebRequestManager? _webRequest;
    private static GameConfigsManager? _configs;
    private static UIManager? _ui;
    private static SoundManager? _sound;
    private static LocalizationManager? _localization;
    private static EntityManager? _entity;
    private static BlackboardManager? _blackboard;
    private static ProcedureManager? _procedure;
    private static DataSheetManager? _dataSheet;
    private static InputDeviceManager? _inputDevice;
    private static GameInit? _gameInit;

    /// <summary>The per-frame dispatch module, when selected.</summary>
    public static MonoManager? Mono => Synced(ref _mono);

    /// <summary>The topic messaging module, when selected.</summary>
    public static ObserverManager? Observer => Synced(ref _observer);

    /// <summary>The typed event bus module, when selected.</summary>
    public static EventBusManager? Event => Synced(ref _event);

    /// <summary>The object pool module, when selected.</summary>
    public static PoolManager? Pool => Synced(ref _pool);

    /// <summary>The command history module, when selected.</summary>
    public static CommandManager? Command => Synced(ref _command);

    /// <summary>The scene loading module, when selected.</summary>
    public static DirectorManager? Director => Synced(ref _director);

    /// <summary>The resource cache module, when selected.</summary>
    public static ResourceManager? Res => Synced(ref _res);

    /// <summary>The persistence module, when selected.</summary>
    public static DataManager? Data => Synced(ref _data);

    /// <summary>The web request module, when selected.</summary>
    public static WebRequestManager? WebRequest => Synced(ref _webRequest);

    /// <summary>The start-up settings module, when selected.</summary>
    public static GameConfigsManager? Configs => Synced(ref _configs);

    /// <summary>The view module, when selected.</summary>
    public static UIManager? UI => Synced(ref _ui);

    /// <summary>The sound module, when selected.</summary>
    public static SoundManager? Sound => Synced(ref _sound);

    /// <summary>The localisation module, when selected.</summary>
    public static LocalizationManager? Localization => Synced(ref _localization);

    /// <summary>The entity module, when selected.</summary>
    public static EntityManager? Entity => Synced(ref _entity);

    /// <summary>The blackboard module, when selected.</summary>
    public static BlackboardManager? Blackboard => Synced(ref _blackboard);

    /// <summary>The procedure module, when selected.</summary>
    public static ProcedureManager? Procedure => Synced(ref _procedure);

    /// <summary>The data-sheet module, when selected.</summary>
    public static DataSheetManager? DataSheet => Synced(ref _dataSheet);

    /// <summary>The input action module, when selected.</summary>
    public static InputDeviceManager? InputDevice => Synced(ref _inputDevice);

    /// <summary>The empty game start module, when selected.</summary>
    public static GameInit? GameInit => Synced(ref _gameInit);

    /// <summary>The start-up settings; set in the scene.</summary>
    public ConfigInit? configInit = new();

    /// <summary>The module selection; set in the scene.</summary>
    public MainModules mainModules = new();

    /// <summary>
    /// When true the root marks itself to survive scene loads once more and its destruction skips the module walk.
    /// </summary>
    public bool isDestroyingOnLoad;

    /// <summary>The registry of started modules, in registration order; shared by every root.</summary>
    public static readonly GameFrameworkLinkedList<GameFrameworkComponent> SGameFrameworkComponents = new();

    /// <summary>The registered root; null when none is registered or it was destroyed.</summary>
    public static Main? Instance => SingletonManager.Instance.Get<Main>();

    private static T? Synced<T>(ref T? module) where T : class
    {
        RuntimeScope.Sync();
        return module;
    }

    /// <summary>Drops every module reference left from a previous engine runtime.</summary>
    internal static void ForgetRuntime()
    {
        SGameFrameworkComponents.Clear();
        ClearModuleProperties();
    }

    protected override void OnCreate()
    {
        RuntimeScope.Sync();
        SceneObject.Name = RootObjectName;
        SingletonManager.Instance.RegisterGlobal(this);
        if (isDestroyingOnLoad) SceneObject.SurviveSceneLoads();
        InitModules();
        InitDataComponents();
        InitConfigs();
    }

    protected override void OnDestroyed()
    {
        if (isDestroyingOnLoad) return;
        // Each hook unregisters its own module, so walk a copy.
        var registered = new GameFrameworkComponent[SGameFrameworkComponents.Count];
        SGameFrameworkComponents.CopyTo(registered, 0);
        foreach (var module in registered)
            if (module.IsAlive()) module.RunDestructionHook();
    }
}
