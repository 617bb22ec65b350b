/*
 * Loads the sample scenes by name in a headless engine and checks what their components do once
 * running: errors logged, preferences saved, texts and fields bound. The constructor registers the
 * build list first, because the tests load from it by name. A test then loads its scene, steps the
 * host where frames or scene time matter, fetches a component with Find, and asserts on its state
 * or on the captured log. Where a log capture starts decides which messages count: before the load
 * it includes startup, after it only what the test itself triggers.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;
using Vessom.Bindings.Example;

namespace Bindings.Tests.Example;

public sealed class SampleSceneTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list is set again before every
    /// load.
    /// </summary>
    public SampleSceneTests() => SceneManager.SetBuildList(BindingSamples.Scenes());

    /// <summary>
    /// The null-forgiving mark only quiets the compiler; if the scene holds no T, the test fails
    /// where the result is first used.
    /// </summary>
    private static T Find<T>() where T : class => EngineObject.FindFirstObjectByType<T>()!;

    [Theory]
    [InlineData(BindingSamples.ObservableFeaturesScene)]
    [InlineData(BindingSamples.BinderScene)]
    [InlineData(BindingSamples.PlayerScene)]
    public void Each_sample_scene_loads_and_runs_headless_without_errors(string name)
    {
        // Started before the load, so errors logged while the scene comes up are counted too.
        using var log = Log.Capture();
        Assert.NotNull(SceneManager.LoadScene(name));
        // Loading alone would miss an error that first shows in a later frame.
        Host.Step(30);
        Assert.Equal(0, log.Count(LogLevel.Error));
        Assert.Equal(0, log.Count(LogLevel.Exception));
    }

    [Fact]
    public void Observable_demo_loads_saves_derives_and_cleans_up()
    {
        // A saved score or name would replace the defaults, and the "Guest with Score: 0" line
        // expected below would not appear.
        Preferences.DeleteKey(DemoObservableFeatures.ScoreKey);
        Preferences.DeleteKey(DemoObservableFeatures.NameKey);
        using var log = Log.Capture();
        SceneManager.LoadScene(BindingSamples.ObservableFeaturesScene);
        var demo = Find<DemoObservableFeatures>();
        Assert.True(log.Contains(LogLevel.Info, "Loaded Initial Data: Guest with Score: 0"));
        Assert.Equal("Vessom_Tester", Preferences.GetString(DemoObservableFeatures.NameKey));
        // The fallback of -1 differs from the expected 0, so a score that was never saved fails
        // here instead of passing as 0.
        Assert.Equal(0, Preferences.GetInt(DemoObservableFeatures.ScoreKey, -1));
        // Only the text up to the bracket is compared; what follows it is left open.
        Assert.StartsWith("Progress: 0/200 (", demo.ScoreProgressText!.Value);
        Assert.True(log.Contains(LogLevel.Info, "[COMBINE] Progress Text Updated: Progress: 0/200"));

        // Teardown runs inside this call, so the removed keys can be checked at once, without
        // another step.
        EngineObject.DestroyImmediate(demo.SceneObject);
        Assert.False(Preferences.HasKey(DemoObservableFeatures.ScoreKey));
        Assert.False(Preferences.HasKey(DemoObservableFeatures.NameKey));
    }

    [Fact]
    public void Observable_demo_throttles_by_scene_time_and_hits_the_milestone_once()
    {
        SceneManager.LoadScene(BindingSamples.ObservableFeaturesScene);
        Host.Step();
        var demo = Find<DemoObservableFeatures>();
        // Started after load and first step, so startup messages do not enter the counts below.
        using var log = Log.Capture();
        demo.IncreaseScoreRapidly();
        Assert.Equal(10, demo.PlayerScore.Value);
        // No scene time has passed since the step above, and no change of this burst gets through
        // the throttle.
        Assert.Equal(0, Throttled(log));

        // Scene time is advanced by stepping, not by waiting, which lets the throttle pass a value
        // again.
        Host.StepSeconds(1f);
        demo.IncreaseScoreRapidly();
        Assert.Equal(1, Throttled(log));
        // The score stood at 10, so 11 is the first change of the second burst; later changes in
        // it must stay silent.
        Assert.True(log.Contains(LogLevel.Info, "triggered for score: 11"));

        demo.SetScoreToMilestone();
        // The score is already 100, so this second call must not announce the milestone again.
        demo.SetScoreToMilestone();
        Assert.Equal(1, Count(log, "[WHERE] CONGRATS! Score hit the exact milestone: 100"));
        Assert.Equal(100, Preferences.GetInt(DemoObservableFeatures.ScoreKey));

        demo.SearchInput.Value = "cat";
        // Sends "cat" a second time without a change; the distinct step has to drop the repeat,
        // leaving one query.
        demo.SearchInput.ForceNotify();
        Assert.Equal(1, Count(log, "[DISTINCT] Perform Search Query: 'cat'"));
    }

    [Fact]
    public void Player_sample_binds_name_and_health_both_ways()
    {
        SceneManager.LoadScene(BindingSamples.PlayerScene);
        Host.Step();
        var player = Find<PlayerObservalExample>();
        Assert.Equal("Player", player.PlayerNameText!.Text);
        Assert.Equal("75 / 100", player.HealthText!.Text);
        Assert.Equal(0.75f, player.HealthSlider!.Value, 5);

        player.PlayerNameInput!.Text = "Mina";
        Assert.Equal("Mina", player.Data.PlayerName.Value);
        // The typed name goes from the input to the model and from there to the label.
        Assert.Equal("Mina", player.PlayerNameText.Text);

        // The slider holds a fraction of the maximum: 0.5 of 100 gives a health of 50.
        player.HealthSlider.Value = 0.5f;
        Assert.Equal(50f, player.Data.Health.Value, 4);
        Assert.Equal("50 / 100", player.HealthText.Text);

        // A drag lands between whole points; the panel shows whole points.
        player.HealthSlider.Value = 0.1686747f;
        // 0.1686747 of 100 is 16.86747, which is shown rounded as 17.
        Assert.Equal("17 / 100", player.HealthText.Text);

        // Written straight to the label, past the model, to show that AutoForceNotify leaves this
        // text alone.
        player.HealthText.Text = "changed";
        player.AutoForceNotify();
        Assert.Equal("changed", player.HealthText.Text);
    }

    [Fact]
    public void Player_sample_inspector_panel_follows_its_model()
    {
        SceneManager.LoadScene(BindingSamples.PlayerScene);
        Host.Step();
        var model = Find<PlayerObservableExample>();
        var panel = SceneObject.Find("Panel")!;
        Assert.True(panel.ActiveSelf);
        model.IsPanelVisible.Value = false;
        Assert.False(panel.ActiveSelf);
        // The panel was just hidden, so the search has to include inactive children.
        var shown = panel.GetComponentInChildren<RichText>(true)!;
        // The English screen replaces the model's own first text before showing it.
        Assert.Equal("Panel text to edit", shown.Text);
        // Set while the panel is still inactive: the label follows its cell even when hidden.
        model.DisplayText.Value = "mới";
        Assert.Equal("mới", shown.Text);
    }

    [Fact]
    public void Binder_sample_fills_every_field_from_its_source()
    {
        using var log = Log.Capture();
        SceneManager.LoadScene(BindingSamples.BinderScene);
        var usage = Find<ExampleBinderUsage>();
        // Compares by reference: the field must hold the very component on the same object, not
        // just one of that type.
        Assert.Same(usage.GetComponent<Rigidbody2D>(), usage.selfRigidbody);
        Assert.Equal("BB", usage.childCollider!.Name);
        Assert.Equal("Player", usage.playerTransform!.SceneObject.Name);
        Assert.NotNull(usage.resourcePrefab!.GetComponent<BoxCollider2D>());
        Assert.Equal("StaticGeneratedSphere", usage.staticCreated!.Name);
        Assert.Equal("LocalInstanceCreated", usage.instanceCreated!.Name);
        Assert.NotNull(usage.instanceCreated.GetComponent<BoxCollider2D>());
        Assert.NotNull(usage.exampleInterface);
        Assert.Equal("ButtonClick", usage.exampleButton!.Name);
        // The capture began before the load, so a warning logged while the fields were being
        // filled would fail here.
        Assert.Equal(0, log.Count(LogLevel.Warning));

        usage.exampleButton.Press();
        Assert.True(log.Contains(LogLevel.Info, "<color=cyan>Button Clicked!</color>"));
    }

    private static int Throttled(LogCapture log) => Count(log, "[THROTTLE]");

    /// <summary>
    /// Counts entries, not occurrences: a message that contains the text twice still adds one.
    /// </summary>
    private static int Count(LogCapture log, string text)
    {
        int count = 0;
        foreach (var entry in log.Entries)
            if (entry.Message.Contains(text, StringComparison.Ordinal)) count++;
        return count;
    }
}
