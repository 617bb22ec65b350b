namespace Vessom;

/// <summary>The framework modules a root can create; one bit per module, created in ascending order.</summary>
[Flags]
public enum ModuleType
{
    None = 0,
    MonoManager = 1,
    ObserverManager = 2,
    EventBusManager = 4,
    PoolManager = 8,
    CommandManager = 16,
    DirectorManager = 32,
    ResourceManager = 64,
    DataManager = 128,
    WebRequestManager = 256,
    GameConfigsManager = 512,
    UIManager = 1024,
    SoundManager = 2048,
    LocalizationManager = 4096,
    EntityManager = 8192,
    BlackboardManager = 16384,
    ProcedureManager = 32768,
    DataSheetManager = 65536,
    InputDeviceManager = 131072,
    GameInit = 262144,
}
