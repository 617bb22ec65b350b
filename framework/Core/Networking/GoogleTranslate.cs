using System.Collections;
using EchoEngine;

namespace Vessom;

/// <summary>
/// Sends one text to a public machine-translation service and hands the first translated segment to a callback.
/// One instance at a time, made on first use; it does not survive scene loads.
/// </summary>
public sealed class GoogleTranslate : Behaviour
{
    private const string ObjectName = "GoogleTranslate";

    private static GoogleTranslate? _instance;
    private static EngineRuntime? _instanceRuntime;

    /// <summary>Scheme and host of the translation service; a setting.</summary>
    public string ServiceUrl = "https://translate.googleapis.com";

    /// <summary>Seconds of real time a translation may take before it fails; a setting.</summary>
    public float RequestTimeout = WebRequest.DefaultTimeout;

    /// <summary>The instance, made on a new scene object named "GoogleTranslate" when none exists.</summary>
    public static GoogleTranslate Instance
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_instance.IsAlive() && ReferenceEquals(_instanceRuntime, runtime)) return _instance!;
            _instance = new SceneObject(ObjectName).AddComponent<GoogleTranslate>();
            _instanceRuntime = runtime;
            return _instance;
        }
    }

    /// <summary>
    /// Translates <paramref name="sourceText"/>; the callback gets (true, the first translated segment) or
    /// (false, empty text) after the failure was logged.
    /// </summary>
    public void TranslateText(string sourceLanguage, string targetLanguage, string sourceText,
        Action<bool, string> callback)
    {
        // Runs on the view module's component, so it ends with that module; the routine driver hosts it without one.
        var routine = Translate(BuildUrl(sourceLanguage, targetLanguage, sourceText), callback);
        if (Main.UI.IsAlive()) Main.UI!.StartRoutine(routine);
        else routine.Run();
    }

    internal string BuildUrl(string sourceLanguage, string targetLanguage, string sourceText) =>
        ServiceUrl.TrimEnd('/') + "/translate_a/single?client=gtx&sl=" + Escape(sourceLanguage) +
        "&tl=" + Escape(targetLanguage) + "&dt=t&q=" + Escape(sourceText);

    private IEnumerator Translate(string url, Action<bool, string> callback)
    {
        using var request = WebRequest.Get(url);
        request.Timeout = RequestTimeout;
        yield return request.Send();
        if (request.Result != WebRequestResult.Success)
        {
            MyLogger.LogError(request.Error ?? "");
            callback?.Invoke(false, "");
            yield break;
        }
        if (TranslationResponse.TryReadFirstSegment(request.Text, out string translated))
        {
            callback?.Invoke(true, translated);
            yield break;
        }
        MyLogger.LogError("Translation answer without a translated segment: " + request.Text);
        callback?.Invoke(false, "");
    }

    // Language codes are escaped as well as the text, so no value can add query keys of its own.
    private static string Escape(string? value) => Uri.EscapeDataString(value ?? "");
}
