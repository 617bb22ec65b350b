using EchoZoo.Services;
using Newtonsoft.Json.Linq;

namespace EndToEnd.Tests.Support;

/// <summary>The data folder's "services.json" for runs that only need the game up: no consent form, no waits.</summary>
internal static class FastServices
{
    public static void WriteTo(string dataFolder)
    {
        var calls = new JObject();
        foreach (string kind in ServiceSettings.Defaults.Keys) calls[kind] = new JObject { ["latencyMs"] = 0 };
        var root = new JObject { ["consentStatus"] = "not_required", ["calls"] = calls };
        File.WriteAllText(Path.Combine(dataFolder, ServiceSettings.FileName), root.ToString());
    }
}
