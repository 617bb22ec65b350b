using EchoEngine;

namespace Sdk.Tests.Support;

/// <summary>Writes the SDK's secrets file into the test's data folder.</summary>
internal static class Secrets
{
    public static void Write(string json)
    {
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, SdkSecrets.FileName), json);
        SdkSecrets.Reload();
    }

    public static void WriteAll() =>
        Write("""{ "appsflyerDevKey": "dev-key-123", "tiktokAppSecretAndroid": "tt-secret-456" }""");
}
