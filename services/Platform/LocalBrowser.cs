using EchoEngine;

namespace EchoZoo.Services;

/// <summary>
/// Stand-in store page and browser: journals the address and hands http and https addresses to the engine, which
/// opens them with the desktop's opener where one exists and otherwise logs one line with the address.
/// </summary>
public sealed class LocalBrowser : IBrowser
{
    /// <inheritdoc />
    public bool Open(string url)
    {
        bool opened = Application.OpenUrl(url);
        ServiceJournal.Record("browser", "open", [new("url", url), new("opened", opened)]);
        return opened;
    }
}
