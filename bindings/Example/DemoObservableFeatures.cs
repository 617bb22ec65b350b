using System.Globalization;
using EchoEngine;

namespace Vessom.Bindings.Example;

/// <summary>
/// Shows persistence and operators of observable cells: loads and saves the score and name in the preferences,
/// derives a progress text, and logs what the filters let through; a debug panel drives the score and the search.
/// Its preference entries live only as long as the component.
/// </summary>
public sealed class DemoObservableFeatures : Behaviour, IDebugGui
{
    /// <summary>Preference key of the saved score.</summary>
    public const string ScoreKey = "Demo_PlayerScore";

    /// <summary>Preference key of the saved name.</summary>
    public const string NameKey = "Demo_PlayerName";

    public Observable<int> PlayerScore = new(0);
    public Observable<int> MaxScore = new(100);
    public Observable<string> PlayerName = new("Guest");
    public Observable<string> SearchInput = new("");

    private readonly BindContext _disposer = new();
    private Observable<string>? _scoreProgressText;

    // The panel's label texts, rebuilt on change so drawing the panel allocates nothing.
    private string _scoreLabel = "";
    private string _nameLabel = "";

    /// <summary>The derived progress text, made at creation.</summary>
    public Observable<string>? ScoreProgressText => _scoreProgressText;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        Log.Info("--- DEMO PERSISTENCE ---");
        PlayerScore.LoadFromPrefs(ScoreKey, 0);
        PlayerName.LoadFromPrefs(NameKey, "Guest");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Loaded Initial Data: {0} with Score: {1}", PlayerName.Value, PlayerScore.Value));
        _disposer.Add(PlayerScore.SaveToPrefs(ScoreKey));
        _disposer.Add(PlayerName.SaveToPrefs(NameKey));
        PlayerName.Value = "Vessom_Tester";

        Log.Info("\n--- DEMO OPERATORS ---");
        _scoreProgressText = PlayerScore.CombineLatest(MaxScore,
            (score, max) => string.Format(CultureInfo.InvariantCulture, "Progress: {0}/{1} ({2:P0})", score, max, (float)score / max));
        _disposer.Add(_scoreProgressText.BindTo(text => Log.Info("[COMBINE] Progress Text Updated: " + text)));
        MaxScore.Value = 200;
        _disposer.Add(PlayerScore.Where(score => score == 100,
            score => Log.Info(string.Format(CultureInfo.InvariantCulture, "[WHERE] CONGRATS! Score hit the exact milestone: {0}", score))));
        _disposer.Add(SearchInput.DistinctUntilChanged(
            input => Log.Info("[DISTINCT] Perform Search Query: '" + input + "'")));
        _disposer.Add(PlayerScore.Throttle(0.5f,
            score => Log.Info(string.Format(CultureInfo.InvariantCulture, "[THROTTLE] High-cost action (e.g., VFX update) triggered for score: {0}",
                score))));

        _disposer.Add(PlayerScore.BindTo(score => _scoreLabel = string.Format(CultureInfo.InvariantCulture, "Score: {0}", score)));
        _disposer.Add(PlayerName.BindTo(name => _nameLabel = "Name: " + name));
    }

    /// <inheritdoc />
    public void OnDebugGui()
    {
        DebugGui.BeginArea(new Rect(10f, 700f, 300f, 250f), DebugGui.BoxStyle);
        DebugGui.Label(_scoreLabel);
        DebugGui.Label(_nameLabel);
        DebugGui.Space(10f);
        if (DebugGui.Button("Increase Score Rapidly (x10)")) IncreaseScoreRapidly();
        if (DebugGui.Button("Set Score to 100 (Trigger WHERE)")) SetScoreToMilestone();
        DebugGui.Space(10f);
        DebugGui.Label("Search Input (Distinct):");
        string edited = DebugGui.TextField(SearchInput.Value);
        if (!string.Equals(edited, SearchInput.Value, StringComparison.Ordinal)) SearchInput.Value = edited;
        DebugGui.EndArea();
    }

    /// <summary>The x10 button: ten single increments in a row.</summary>
    internal void IncreaseScoreRapidly()
    {
        for (int i = 0; i < 10; i++) PlayerScore.Value = PlayerScore.Value + 1;
    }

    /// <summary>The milestone button.</summary>
    internal void SetScoreToMilestone() => PlayerScore.Value = 100;

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        _disposer.UnbindAll();
        Preferences.DeleteKey(ScoreKey);
        Preferences.DeleteKey(NameKey);
        Log.Info("[DemoObservableFeatures] Cleared the preference keys " + ScoreKey + " and " + NameKey + ".");
    }
}
