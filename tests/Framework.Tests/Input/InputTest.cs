using EchoEngine;
using Framework.Tests.Support;
using Vessom;

namespace Framework.Tests.Input;

/// <summary>
/// A root with the input module over a settings asset built here, fed by a scripted input source. Frames are
/// 0.01 s long so that press gaps are exact numbers of frames.
/// </summary>
public abstract class InputTest : FrameworkTest
{
    protected const float Frame = 0.01f;

    private static InputConfigSO? s_config;

    protected InputTest(InputConfigSO? config) : base(new HostOptions
    {
        FrameDuration = Frame,
        Scenes =
        {
            new SceneDefinition("Boot", _ =>
            {
                var main = new SceneObject("Root").AddComponent<Main>();
                main.mainModules.Modules = ModuleType.InputDeviceManager;
                main.configInit!.data.inputConfigSO = s_config;
            }),
        },
    })
    {
        s_config = config;
        InputInjector.Clear();
        InputContextManager.Set(InputContext.Gameplay);
        EchoEngine.Input.Source = Keys;
    }

    /// <summary>Loads the scene with the root and runs its first frame.</summary>
    protected void Start()
    {
        Host.Boot();
        Host.Step();
    }

    protected ScriptedInput Keys { get; } = new();

    protected static InputActionRuntime Record(string id) => Main.InputDevice!.Get(id)!;

    /// <summary>Jump: Space or the left button. UI_Click: Return. Steer: the horizontal axis. Move: both axes.</summary>
    protected static InputConfigSO StandardConfig()
    {
        var config = new InputConfigSO();
        config.actions.Add(Button("Jump", KeyCode.Space, MouseButtonID.Left));
        config.actions.Add(Button("UI_Click", KeyCode.Return, MouseButtonID.None));
        var steer = new InputActionDefinition { id = "Steer", actionType = InputActionType.Axis };
        steer.axisBinding.SetAxis("Horizontal");
        config.actions.Add(steer);
        var move = new InputActionDefinition { id = "Move", actionType = InputActionType.Axis2D };
        move.axis2DBinding.SetAxisX("Horizontal");
        move.axis2DBinding.SetAxisY("Vertical");
        config.actions.Add(move);
        config.actions.Add(new InputActionDefinition { id = "" });
        return config;
    }

    private static InputActionDefinition Button(string id, KeyCode key, MouseButtonID mouse)
    {
        var action = new InputActionDefinition { id = id, actionType = InputActionType.Button };
        action.AddButtonBinding();
        action.buttonBindings[0].SetKey(key);
        action.AddButtonBinding();
        action.buttonBindings[1].SetMouseButton(mouse);
        return action;
    }

    public override void Dispose()
    {
        InputInjector.Clear();
        InputContextManager.Set(InputContext.Gameplay);
        base.Dispose();
    }
}
