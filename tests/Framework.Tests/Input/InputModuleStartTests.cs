using EchoEngine;
using Vessom;

namespace Framework.Tests.Input;

public sealed class InputModuleStartTests : InputTest
{
    public InputModuleStartTests() : base(config: null)
    {
    }

    [Fact]
    public void Without_settings_the_module_warns_stays_inactive_and_reads_defaults()
    {
        using var log = Log.Capture();
        Start();
        Keys.Press(KeyCode.Space);
        Host.Step();

        Assert.Contains(log.Entries,
            e => e.Message.Contains("InputDeviceManager: InputConfigSO is not assigned in Main config."));
        Assert.False(Main.InputDevice!.isInit);
        Assert.Empty(Main.InputDevice.runtime);
        Assert.False(InputAPI.Down("Jump"));
    }
}
