using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>Window size and mode requests reach the host once each, with what was asked.</summary>
public sealed class ScreenRequestTests : EngineTest
{
    [Fact]
    public void Resolution_and_full_screen_requests_are_raised_for_the_host()
    {
        var requests = new List<(int, int, bool)>();
        void Record(int w, int h, bool full) => requests.Add((w, h, full));
        Screen.ResolutionRequested += Record;
        try
        {
            Screen.SetResolution(720, 1280, false);
            Screen.FullScreen = true;
            Screen.FullScreen = true; // no change, no request
            Screen.SetSize(800, 600); // the host reporting back asks for nothing
            Screen.FullScreen = false;
        }
        finally
        {
            Screen.ResolutionRequested -= Record;
        }
        Assert.Equal(new[] { (720, 1280, false), (720, 1280, true), (800, 600, false) }, requests);
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
    }
}
