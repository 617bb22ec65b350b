using EchoEngine;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Content;

/// <summary>
/// A headless engine whose resources read the game's shipped content folder (copied beside the tests), with every
/// log line captured so a load that warns (a path that finds nothing) is caught.
/// </summary>
public abstract class ShippedContent : IDisposable
{
    protected ShippedContent()
    {
        Folder = Path.Combine(AppContext.BaseDirectory, "Content");
        Assert.True(Directory.Exists(Folder), $"the game's content folder is missing from the test output: {Folder}");
        Host = new HeadlessHost();
        Resources.AddRoot(Folder);
        Logged = Log.Capture();
    }

    protected string Folder { get; }
    protected HeadlessHost Host { get; }
    protected LogCapture Logged { get; }

    protected T Load<T>(string path) where T : class
    {
        var asset = Resources.Load<T>(path);
        Assert.True(asset is not null, $"'{path}' does not load as {typeof(T).Name}");
        return asset!;
    }

    /// <summary>The raw JSON of a data file, for checks on the written text itself.</summary>
    protected JObject Json(string path) => JObject.Parse(File.ReadAllText(Path.Combine(Folder, path + ".json")));

    /// <summary>Fails listing every warning, error or exception logged so far.</summary>
    protected void AssertNothingLogged()
    {
        var bad = Logged.Entries.Where(e => e.Level != LogLevel.Info).Select(e => $"{e.Level}: {e.Message}").ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
    }

    public void Dispose()
    {
        Logged.Dispose();
        Resources.ResetRoots();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
