using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// The player scene: <see cref="PlayerObservalExample"/> binding a portrait, labels, a slider and a name field in
/// code, and below it a panel bound from the inspector with <see cref="VisualDataBinder"/>.
/// </summary>
internal static class PlayerSample
{
    public static void Build()
    {
        var canvas = SampleStage.Build();
        SampleStage.Label(canvas, "<b>Player bindings</b>", 24f, 40f, 26);

        var portrait = DefaultControls.CreatePanel(canvas, "Portrait", new Vector2(96f, 96f), Color.White);
        SampleStage.PlaceFromTop(portrait.RectTransform, 76f);
        var nameText = SampleStage.Label(canvas, "", 184f);
        var healthText = SampleStage.Label(canvas, "", 220f);
        var slider = DefaultControls.CreateSlider(canvas, new Vector2(360f, 28f));
        SampleStage.PlaceFromTop(slider.RectTransform, 260f);
        var nameInput = DefaultControls.CreateInputField(canvas, "Name", new Vector2(360f, 44f));
        SampleStage.PlaceFromTop(nameInput.RectTransform, 304f);
        var portraitButton = DefaultControls.CreateButton(canvas, "Next portrait", new Vector2(200f, 44f));
        SampleStage.PlaceFromTop(portraitButton.RectTransform, 360f);

        var player = new SceneObject("Player Example").AddComponent<PlayerObservalExample>();
        player.PortraitImage = portrait;
        player.PlayerNameText = nameText;
        player.HealthText = healthText;
        player.HealthSlider = slider;
        player.PlayerNameInput = nameInput;
        // Health counts whole points: a dragged slider lands between them, so the cell is rounded and the label
        // reads "62 / 100", not a long fraction.
        var health = player.Data.Health;
        // On the first of the cell's two events, so the second already carries the rounded value.
        health.OnValueChanged += (_, value) =>
        {
            float whole = MathF.Round(value);
            if (whole != value) health.Value = whole;
        };
        portraitButton.BindOnClick(() => player.Data.Portrait.Value =
            player.Data.Portrait.Value == UiShapes.Disc ? UiShapes.RoundedRect : UiShapes.Disc);

        InspectorPanel(canvas);
    }

    // Everything here is wired the way a scene's author would fill VisualDataBinder fields.
    private static void InspectorPanel(RectTransform canvas)
    {
        SampleStage.Label(canvas, "<b>Inspector bindings</b>", 440f, 36f, 22);
        var source = new SceneObject("Panel Model").AddComponent<PlayerObservableExample>();
        // The screen is in English; the model's own first text is replaced before anything shows it.
        source.DisplayText.Value = "Panel text to edit";
        var toggle = DefaultControls.CreateToggle(canvas, "Show panel", true, new Vector2(240f, 32f));
        SampleStage.PlaceFromTop(toggle.RectTransform, 484f);
        toggle.SceneObject.GetComponentInChildren<Text>(true)!.Color = Color.White;
        var panel = DefaultControls.CreatePanel(canvas, "Panel", new Vector2(420f, 150f),
            new Color(1f, 1f, 1f, 0.15f));
        SampleStage.PlaceFromTop(panel.RectTransform, 528f);
        var shown = SampleStage.Label((RectTransform)panel.Transform, "", 16f, width: 360f);
        var edit = DefaultControls.CreateInputField(panel.Transform, "Panel text", new Vector2(360f, 44f));
        SampleStage.PlaceFromTop(edit.RectTransform, 70f);

        var binders = new SceneObject("Inspector Binders");
        Binder(binders, toggle, "IsOn", source, nameof(PlayerObservableExample.IsPanelVisible), true);
        Binder(binders, panel, "active", source, nameof(PlayerObservableExample.IsPanelVisible), false);
        Binder(binders, shown, "Text", source, nameof(PlayerObservableExample.DisplayText), false);
        Binder(binders, edit, "text", source, nameof(PlayerObservableExample.DisplayText), true);
    }

    private static void Binder(SceneObject host, Component target, string property, Component source, string field,
        bool twoWay) =>
        host.AddComponent<VisualDataBinder>().SetFields(target, property, source, field, twoWay);
}
