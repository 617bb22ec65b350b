/*
 * Builds the controls that the binding tests work on, all placed under a single canvas made by the
 * constructor. A test class creates the fixture in its own constructor and passes it through
 * InCurrentEngine, which confirms that the canvas belongs to the running engine. The factory
 * methods then add a fresh control on each call, and Count measures how often a control raises its
 * event.
 */
using EchoEngine;

namespace Bindings.Tests.Extension;

/// <summary>Controls under one canvas, made as the engine's default controls.</summary>
internal sealed class UiFixture
{
    public readonly RectTransform Canvas;

    public UiFixture()
    {
        var canvas = new SceneObject("canvas", typeof(RectTransform), typeof(Canvas));
        // The cast holds because the object was created with a RectTransform as its transform.
        Canvas = (RectTransform)canvas.Transform;
    }

    /// <summary>
    /// Fails when the fixture was made before the test's engine started (in a field initialiser, say): its controls
    /// would then belong to another engine instance.
    /// </summary>
    public UiFixture InCurrentEngine()
    {
        // The search covers the engine that is current now, so a canvas made under another
        // instance is not in the result.
        Assert.Contains(Canvas.GetComponent<Canvas>(), EngineObject.FindObjectsByType<Canvas>());
        return this;
    }

    public RichText RichLabel() =>
        DefaultControls.NewRect("rich", Canvas, new Vector2(100f, 20f)).SceneObject.AddComponent<RichText>();

    public Text PlainLabel() => DefaultControls.CreateText(Canvas, "");

    public Image Image() => DefaultControls.CreatePanel(Canvas, "image", new Vector2(10f, 10f), Color.White);

    public Slider Slider() => DefaultControls.CreateSlider(Canvas, new Vector2(100f, 20f));

    public Toggle Toggle(bool isOn = false) => DefaultControls.CreateToggle(Canvas, "t", isOn, new Vector2(100f, 20f));

    public Button Button() => DefaultControls.CreateButton(Canvas, "b", new Vector2(100f, 20f));

    public InputField Input() => DefaultControls.CreateInputField(Canvas, "hint", new Vector2(100f, 20f));

    /// <summary>
    /// Options are numbered from 0, so the valid selections are 0 to options - 1.
    /// </summary>
    public Dropdown Dropdown(int options = 3)
    {
        var names = new List<string>();
        for (int i = 0; i < options; i++) names.Add("option " + i);
        return DefaultControls.CreateDropdown(Canvas, names, new Vector2(100f, 20f));
    }

    public Scrollbar Scrollbar() =>
        DefaultControls.CreateScrollbar(Canvas, ScrollbarDirection.LeftToRight, new Vector2(100f, 20f));

    public CanvasGroup Group() =>
        DefaultControls.NewRect("group", Canvas, new Vector2(10f, 10f)).SceneObject.AddComponent<CanvasGroup>();

    public static Sprite Sprite(string name)
    {
        // The type needs its full name here, because inside this class the plain name means the
        // method.
        var sprite = EchoEngine.Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        sprite.Name = name;
        return sprite;
    }

    /// <summary>Counts a control event's raises.</summary>
    public static Func<int> Count<T>(UiEvent<T> uiEvent)
    {
        // The listener and the returned function share this variable, so each call of the function
        // gives the count up to that moment, not a snapshot.
        int count = 0;
        uiEvent.AddListener(_ => count++);
        return () => count;
    }
}
