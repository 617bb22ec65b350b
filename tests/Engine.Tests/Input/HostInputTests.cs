/*
 * Checks that a key and text scripted on the host stay unseen until the next Step, which delivers
 * both, and that a release likewise arrives with the Step after it.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.InputHandling;

public sealed class HostInputTests : EngineTest
{
    [Fact]
    public void The_host_scripts_input_read_at_the_next_frame()
    {
        Host.Input.Press(KeyCode.Space).Type("hi");
        Assert.False(EchoEngine.Input.GetKey(KeyCode.Space));
        Host.Step();
        Assert.True(EchoEngine.Input.GetKeyDown(KeyCode.Space));
        Assert.Equal("hi", EchoEngine.Input.InputString);
        Host.Input.Release(KeyCode.Space);
        Host.Step();
        Assert.True(EchoEngine.Input.GetKeyUp(KeyCode.Space));
    }
}
