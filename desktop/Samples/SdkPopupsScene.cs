using EchoEngine;
using EchoZoo.Services;

namespace EchoZoo.Desktop.Samples;

/// <summary>
/// Developer scene of the SDK's popups: opens the age-consent popup at once, and has buttons for the age-consent
/// popup, the option-consent popup, the rating popup, the consent form and the offline switch. The services are the
/// local stand-ins; their calls land in events.jsonl in the data folder.
/// </summary>
public static class SdkPopupsScene
{
    /// <summary>The scene's name, for loading it by name.</summary>
    public const string Name = "SdkPopups";

    /// <summary>The build-list entry.</summary>
    public static SceneDefinition Definition() => new(Name, _ => Build());

    private static void Build()
    {
        SampleStage.CameraAndEvents(new Color(0.45f, 0.72f, 0.62f));
        SdkRoot.Create(new SdkSettings { SDK_AUTO_INIT = false });

        var root = SampleStage.PortraitCanvas("Developer Menu");

        var column = DefaultControls.NewRect("Buttons", root, new Vector2(360f, 420f));
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildForceExpandHeight = false;
        var title = DefaultControls.CreateText(column, "SDK popups", 30, TextAnchor.MiddleCenter);
        title.FontStyle = FontStyle.Bold;
        title.Color = Color.White;
        Height(title.SceneObject, 48f);

        Add(column, "Age consent", OpenAgeConsent);
        Add(column, "Option consent", () =>
            SdkPopupTemplates.Instantiate<OptionSelectConsent>(SdkPopupTemplates.OptionConsentPath)?.Show());
        Add(column, "Rating", () => SdkPopupTemplates.Instantiate<PopupRating>(SdkPopupTemplates.RatingPath)?.Show());
        Add(column, "Consent form", () => MobileServices.Consent.ShowPrivacyOptionsForm(_ => { }));
        Button? offline = null;
        offline = Add(column, "Offline: off", () =>
        {
            var settings = ServiceSettings.Current;
            settings.Offline = !settings.Offline;
            offline!.SceneObject.GetComponentInChildren<Text>(true)!.Text = "Offline: " + (settings.Offline ? "on" : "off");
        });

        root.SceneObject.AddComponent<OpenOnFirstFrame>();
    }

    // Popups start their countdown in a routine, which needs the scene awake: open the first one on the first frame.
    private sealed class OpenOnFirstFrame : Behaviour
    {
        protected override void OnStart() => OpenAgeConsent();
    }

    private static void OpenAgeConsent()
    {
        var popup = SdkPopupTemplates.Instantiate<PopupAgeConsent>(SdkPopupTemplates.AgeConsentPath);
        popup?.Show(() => popup.Hide());
    }

    private static Button Add(RectTransform column, string label, Action onClick)
    {
        var button = DefaultControls.CreateButton(column, label, new Vector2(360f, 56f));
        button.SceneObject.GetComponentInChildren<Text>(true)!.FontSize = 22;
        Height(button.SceneObject, 56f);
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static void Height(SceneObject obj, float height) =>
        (obj.GetComponent<LayoutElement>() ?? obj.AddComponent<LayoutElement>()).PreferredHeight = height;
}
