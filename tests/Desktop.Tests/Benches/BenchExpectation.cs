using EchoEngine;

namespace Desktop.Tests.Benches;

/// <summary>
/// What one bench scene exists to show: buttons a click reaches, UI labels, texts over the world, and checks of the
/// world itself. A label ending in "*" matches any label that starts with the rest.
/// </summary>
internal sealed record BenchExpectation
{
    public string[] Buttons { get; init; } = [];
    public string[] Labels { get; init; } = [];
    public string[] WorldLabels { get; init; } = [];
    public bool Keeper { get; init; }

    /// <summary>Further checks of the world: each answers what is wrong, or null.</summary>
    public Func<string?>[] World { get; init; } = [];

    /// <summary>Every way the scene falls short, one line each.</summary>
    public IEnumerable<string> Shortfalls(ShownOnScreen shown)
    {
        foreach (var button in Buttons.Distinct())
        {
            int wanted = Buttons.Count(b => b == button), found = shown.ReachableButtons.Count(b => b == button);
            if (found < wanted) yield return $"button '{button}': {found} reachable, {wanted} wanted";
        }
        foreach (var label in Labels)
            if (!shown.Labels.Any(l => Matches(l, label))) yield return $"label '{label}' is not shown";
        foreach (var label in WorldLabels)
            if (!shown.WorldLabels.Any(l => Matches(l, label))) yield return $"world text '{label}' is not shown";
        if (Keeper && !shown.HasKeeper) yield return "there is no keeper";
        foreach (var check in World)
            if (check() is { } wrong) yield return wrong;
    }

    /// <summary>At least <paramref name="count"/> enabled sprite renderers with a picture.</summary>
    public static Func<string?> Pictures(int count) => () =>
        ShownOnScreen.Count<SpriteRenderer>(r => r.Sprite is { } s && s.Texture.IsAlive()) is var n && n >= count
            ? null
            : $"{n} sprites with a picture, {count} wanted";

    /// <summary>Exactly <paramref name="count"/> animal spots holding an animal.</summary>
    public static Func<string?> Animals(int count) => () =>
        ShownOnScreen.Count<AnimalPos>(spot => spot._currentAnimalPrefab.IsAlive()) is var n && n == count
            ? null
            : $"{n} animals in the park, {count} wanted";

    private static bool Matches(string shown, string wanted) =>
        wanted.EndsWith('*') ? shown.StartsWith(wanted[..^1], StringComparison.Ordinal) : shown == wanted;
}
