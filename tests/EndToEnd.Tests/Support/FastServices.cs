using EchoZoo.Services;
using Newtonsoft.Json.Linq;

namespace EndToEnd.Tests.Support;

/// <summary>The data folder's "services.json" for runs that only need the game up: no waits, and no consent form
/// unless asked for.</summary>
internal static class FastServices
{
    public static void WriteTo(string dataFolder, bool askConsent = false, JObject? mediation = null)
    {
        var calls = new JObject();
        foreach (string kind in ServiceSettings.Defaults.Keys) calls[kind] = new JObject { ["latencyMs"] = 0 };
        var root = new JObject { ["consentStatus"] = askConsent ? "required" : "not_required", ["calls"] = calls };
        if (mediation is not null) root["mediation"] = mediation;
        File.WriteAllText(Path.Combine(dataFolder, ServiceSettings.FileName), root.ToString());
    }
}
