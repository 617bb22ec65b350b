using EchoEngine;

namespace Game.Tests.Playthrough;

/// <summary>What the player sees and touches: buttons and labels found by name, clicked with the scripted pointer.</summary>
public sealed class UiDriver
{
    private readonly HeadlessHost _host;
    private readonly GameSession _game;

    public UiDriver(HeadlessHost host, GameSession game) => (_host, _game) = (host, game);

    /// <summary>Set while a step watches an advert itself; otherwise adverts are closed as soon as they allow.</summary>
    public bool LeaveAdverts { get; set; }

    /// <summary>The full-screen advert on screen, if any.</summary>
    public SceneObject? Advert => EngineObject.FindObjectsByType<Image>()
        .FirstOrDefault(i => i.IsAlive() && i.IsActiveAndEnabled && i.SceneObject.Name == "Full-screen advert")?.SceneObject;

    /// <summary>An advert or an ad break covers the game.</summary>
    public bool AdvertUp => Advert is not null || Shows("Ad break") || Shows("Ad break in");

    /// <summary>The advert's close button once it shows.</summary>
    public Button? AdvertClose() => Advert is null ? null
        : Buttons.FirstOrDefault(b => b.Transform.Parent?.SceneObject.Name == "Full-screen advert" && LabelsOn(b).Contains("Close"));

    /// <summary>Waits out an advert or ad break in the way (closing the advert when it allows), as a player would.</summary>
    public void WaitForAdverts()
    {
        for (int i = 0; i < 240 && AdvertUp; i++) // a minute at most
        {
            if (AdvertClose() is { } close) Press(close);
            else _game.StepUntil(() => !AdvertUp || AdvertClose() is not null, 0.25f);
        }
        if (AdvertUp) throw new Xunit.Sdk.XunitException("an advert never let go; " + Describe());
    }

    /// <summary>The shown, usable buttons.</summary>
    public IEnumerable<Button> Buttons =>
        EngineObject.FindObjectsByType<Button>().Where(b => b.IsAlive() && b.IsActiveAndEnabled && b.IsInteractable());

    public Button? FindButton(string name) => Buttons.LastOrDefault(b => b.SceneObject.Name == name);

    /// <summary>The n-th shown button of that name, in the order the screen made them.</summary>
    public Button? FindButton(string name, int index) => Buttons.Where(b => b.SceneObject.Name == name).ElementAtOrDefault(index);

    /// <summary>The text of every shown label.</summary>
    public IEnumerable<string> Labels =>
        EngineObject.FindObjectsByType<TextGraphic>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text);

    public string Describe() => "buttons: " + string.Join(", ", Buttons.Select(b => b.SceneObject.Name)) +
                                "\nlabels: " + string.Join(" | ", Labels) +
                                "\nworld: " + string.Join(" | ", WorldLabels);

    /// <summary>Clicks the centre of the named shown button with the pointer; fails with what is on screen when absent.</summary>
    public void Click(string name)
    {
        Ready();
        var button = FindButton(name) ?? throw new Xunit.Sdk.XunitException($"no button '{name}' shown; {Describe()}");
        Click(button);
    }

    /// <summary>Clicks the shown button whose own label reads <paramref name="label"/>.</summary>
    public void ClickLabelled(string label)
    {
        Ready();
        var button = Buttons.LastOrDefault(b => b.SceneObject.GetComponentsInChildren<TextGraphic>().Any(t => t.Text == label))
                     ?? throw new Xunit.Sdk.XunitException($"no button labelled '{label}' shown; {Describe()}");
        Click(button);
    }

    public bool Shows(string label) => Labels.Contains(label);

    /// <summary>The texts shown in the world (names over animals, signs).</summary>
    public IEnumerable<string> WorldLabels =>
        EngineObject.FindObjectsByType<WorldText>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text);

    public void Click(string name, int index)
    {
        Ready();
        var button = FindButton(name, index) ?? throw new Xunit.Sdk.XunitException($"no button '{name}' #{index} shown; {Describe()}");
        Click(button);
    }

    /// <summary>Clicks into the shown text field, selects what it holds and types over it.</summary>
    public void TypeInto(InputField field, string text)
    {
        Click(Centre(field.RectTransform));
        _host.Input.Press(KeyCode.LeftControl).Tap(KeyCode.A);
        _host.Step();
        _host.Input.Release(KeyCode.LeftControl);
        _host.Step();
        _host.Input.Type(text);
        _host.Step(2);
    }

    /// <summary>The shown text field, the topmost when several are.</summary>
    public InputField ShownField() =>
        EngineObject.FindObjectsByType<InputField>().LastOrDefault(f => f.IsActiveAndEnabled)
        ?? throw new Xunit.Sdk.XunitException("no text field shown; " + Describe());

    /// <summary>The labels shown on a button.</summary>
    public static IEnumerable<string> LabelsOn(Button button) =>
        button.SceneObject.GetComponentsInChildren<TextGraphic>().Where(t => t.IsActiveAndEnabled).Select(t => t.Text);

    /// <summary>
    /// Clicks the button once nothing covers it: an ad break that comes up just then would take the tap, so the
    /// player waits it out and taps again.
    /// </summary>
    public void Click(Button button)
    {
        var at = Centre(button.RectTransform);
        for (int i = 0; !IsOnTop(button, at); i++)
        {
            if (i > 300)
                throw new Xunit.Sdk.XunitException($"'{button.SceneObject.Name}' stays covered by '{_hits.FirstOrDefault().SceneObject?.Name}'; {Describe()}");
            Ready();
            _host.Step();
        }
        Press(at);
    }

    private readonly List<RaycastResult> _hits = new();

    private bool IsOnTop(Button button, Vector2 at)
    {
        _hits.Clear();
        EventSystem.Current?.RaycastAll(at, _hits);
        return _hits.Count > 0 && _hits[0].SceneObject is { } top &&
               (top == button.SceneObject || top.Transform.IsChildOf(button.Transform));
    }

    public void Click(Vector2 at)
    {
        Ready();
        Press(at);
    }

    private void Ready()
    {
        if (!LeaveAdverts) WaitForAdverts();
    }

    /// <summary>Presses a button without waiting for adverts (the advert's own buttons).</summary>
    public void Press(Button button) => Press(Centre(button.RectTransform));

    private void Press(Vector2 at)
    {
        _host.Input.MoveMouse(at.x, at.y).PressMouse();
        _host.Step();
        _host.Input.ReleaseMouse();
        _host.Step(2);
    }

    /// <summary>Screen position of a rect's centre (overlay canvases: world units are pixels).</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        var r = rect.Rect;
        var world = rect.TransformPoint(new Vector3(r.x + r.width * 0.5f, r.y + r.height * 0.5f, 0f));
        return new Vector2(world.x, world.y);
    }
}
