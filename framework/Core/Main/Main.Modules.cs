using EchoEngine;

namespace Vessom;

public sealed partial class Main
{
    private void InitModules()
    {
        var mask = mainModules.Modules;
        foreach (var member in Enum.GetValues<ModuleType>())
        {
            if (member == ModuleType.None || (member & mask) == 0) continue;
            string name = member.ToString();
            var child = new SceneObject(name);
            child.Transform.SetParent(Transform, false);
            var type = mainModules.GetComponentType(name);
            if (type is null)
            {
                MyLogger.LogError($"Module {name} not found in MainModules.");
                continue;
            }
            var component = child.AddComponent(type);
            AssignModuleInstance(component as GameFrameworkComponent);
            MyLogger.Log($"Module {name} initialized.");
        }
    }

    private void AssignModuleInstance(GameFrameworkComponent? module)
    {
        switch (module)
        {
            case MonoManager mono: _mono = mono; break;
            case ObserverManager observer: _observer = observer; break;
            case EventBusManager eventBus: _event = eventBus; break;
            case PoolManager pool: _pool = pool; break;
            case CommandManager command: _command = command; break;
            case DirectorManager director: _director = director; break;
            case ResourceManager res: _res = res; break;
            case DataManager data: _data = data; break;
            case WebRequestManager webRequest: _webRequest = webRequest; break;
            case GameConfigsManager configs: _configs = configs; break;
            case UIManager ui: _ui = ui; break;
            case SoundManager sound: _sound = sound; break;
            case LocalizationManager localization: _localization = localization; break;
            case EntityManager entity: _entity = entity; break;
            case BlackboardManager blackboard: _blackboard = blackboard; break;
            case ProcedureManager procedure: _procedure = procedure; break;
            case DataSheetManager dataSheet: _dataSheet = dataSheet; break;
            case InputDeviceManager inputDevice: _inputDevice = inputDevice; break;
            case Vessom.GameInit gameInit: _gameInit = gameInit; break;
            default:
                MyLogger.LogError($"[AssignModuleToField] Unknown module type: {module?.ToString() ?? ""}");
                break;
        }
    }

    private static void ClearModuleProperties()
    {
        _mono = null;
        _observer = null;
        _event = null;
        _pool = null;
        _command = null;
        _director = null;
        _res = null;
        _data = null;
        _webRequest = null;
        _configs = null;
        _ui = null;
        _sound = null;
        _localization = null;
        _entity = null;
        _blackboard = null;
        _procedure = null;
        _dataSheet = null;
        _inputDevice = null;
        _gameInit = null;
    }

    private void InitDataComponents()
    {
        var node = SGameFrameworkComponents.First;
        while (node is not null)
        {
            var module = node.Value;
            string name = module is null ? "Unknown" : module.GetType().Name;
            if (!module.IsAlive())
            {
                MyLogger.LogError("Component '" + name + "' is NULL.");
                return;
            }
            var successor = node.Next;
            try
            {
                module!.OnInit();
            }
            catch (Exception e)
            {
                MyLogger.LogError("Failed to initialize component '" + name + "': " + e.Message + "\n" + e.StackTrace);
            }
            // A module that left the registry during its start no longer knows its successor.
            node = node.List is null ? successor : node.Next;
        }
        MyLogger.Log("Init Data Components Done!");
    }
}
