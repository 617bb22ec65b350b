using EchoZoo.Desktop;
using EchoZoo.Services;

namespace Desktop.Tests;

/// <summary>A headless run of the program sees the network as the window does: services.json's offline switch decides.</summary>
public sealed class HeadlessNetworkTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("echozoo-headless-net-").FullName;

    // Each run is a program of its own: no stand-in state (a consent form left waiting) goes from one to the next.
    public HeadlessNetworkTests() => MobileServices.Reset();

    public void Dispose()
    {
        MobileServices.Reset();
        TestFolders.DeleteQuietly(_root);
    }

    private string Logged() => File.ReadAllText(Path.Combine(_root, "log.txt"));

    [NetworkFact]
    public void The_adverts_bench_runs_online_and_ends_without_an_error()
    {
        int code = Program.Main(["--headless", "--scene", "Ads", "--seconds", "3", "--data-dir", _root]);
        Assert.Equal(0, code);
        Assert.Contains("\"status\": \"network_on\"", Logged());
    }

    [Fact]
    public void With_the_offline_switch_on_it_runs_offline()
    {
        File.WriteAllText(Path.Combine(_root, "services.json"), """{ "offline": true }""");
        Program.Main(["--headless", "--scene", "Ads", "--seconds", "3", "--data-dir", _root]);
        Assert.Contains("\"status\": \"network_off\"", Logged());
    }
}
