/*
 * Tests the loading view and the alert view, both of which run on real time and so keep working
 * while the game is paused. The loading tests record each progress value and completion through
 * the view's events, then compare them with the time stepped on the host. The alert tests press
 * buttons directly and check that an alert gives at most one answer before it is destroyed.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.UI;

public sealed class LoadingViewTests : UiTest
{
    private readonly List<float> _progress = new();
    private int _completed;

    public LoadingViewTests() : base(new[] { "Loading" })
    {
        Start();
        // Subscribing comes after Start because Loading looks the view up among the cached ones.
        // The handlers stay attached through reopenings, so the counts cover all runs within a
        // test.
        Loading.OnProgress += _progress.Add;
        Loading.OnCompleted += () => _completed++;
    }

    private static TestLoading Loading => Cached<TestLoading>();

    [Fact]
    public void Progress_RunsOnRealTime_EndsOnOne_AndGivesTheTimeScaleBack()
    {
        // A scale other than 1 shows that the old value is restored, not simply reset to 1.
        Host.SetTimeScale(0.5f);
        UI.Open<TestLoading>();
        Assert.Equal(0f, _progress[0]);
        // Two reports arrive before Open returns, the first of them 0, with no frame stepped in
        // between.
        Assert.Equal(2, _progress.Count);
        Assert.Equal(0f, Time.TimeScale);

        // Time scale is 0 here, yet the bar moves. It is about half full after 1 second and done
        // by 2.1, which fits a run of about 2 seconds.
        Host.StepSeconds(1f);
        Assert.InRange(Loading.fillImage!.FillAmount, 0.3f, 0.7f);
        Assert.Equal(0, _completed);

        Host.StepSeconds(1.1f);
        Assert.Equal(1f, _progress[^1]);
        Assert.Equal(1, _completed);
        Assert.Equal("Loading 100%", Loading.loadingText!.Text);
        for (int i = 1; i < _progress.Count; i++) Assert.True(_progress[i] >= _progress[i - 1]);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void Reopening_RestartsAtZero_AndOnlyTheLastRunCompletes()
    {
        UI.Open<TestLoading>();
        Host.StepSeconds(1f);
        _progress.Clear();
        UI.TryOpen<TestLoading>();
        Assert.Equal(0f, _progress[0]);
        // This is 2.5 seconds after the first opening but only 1.5 into the second run. No
        // completion yet means the first run was dropped; 0.6 seconds more ends the second.
        Host.StepSeconds(1.5f);
        Assert.Equal(0, _completed);
        Assert.Equal(0f, Time.TimeScale);
        Host.StepSeconds(0.6f);
        Assert.Equal(1, _completed);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Hiding_StopsTheRunWithoutCompleting()
    {
        UI.Open<TestLoading>();
        Host.StepSeconds(0.5f);
        UI.Hide(Loading);
        Host.Step();
        // The last value is taken one frame after hiding, then compared after 2 more seconds,
        // enough for a run left alive to finish.
        float last = _progress[^1];
        Host.StepSeconds(2f);
        Assert.Equal(last, _progress[^1]);
        Assert.True(last < 1f);
        Assert.Equal(0, _completed);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void WithoutPause_TheTimeScaleIsLeftAlone()
    {
        // A scale other than 1, so that leaving it alone differs from setting it back to 1.
        Host.SetTimeScale(0.5f);
        Loading.pauseTimeScale = false;
        UI.Open<TestLoading>();
        Assert.Equal(0.5f, Time.TimeScale);
        Host.StepSeconds(3f);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Theory]
    [InlineData(0.5f, "Loading 50%")]
    [InlineData(0.125f, "Loading 12%")]
    [InlineData(0.135f, "Loading 14%")]
    public void Label_RoundsThePercentHalfToEven(float progress, string text)
    {
        // A constant curve gives the same progress at any moment, so the label can be checked
        // right after opening. 0.125 is 12.5 percent and rounds to the even 12, while 0.135 is
        // 13.5 and rounds to 14.
        Loading.easeCurve = AnimationCurve.Constant(0f, 1f, progress);
        UI.Open<TestLoading>();
        Assert.Equal(text, Loading.loadingText!.Text);
    }
}

public sealed class AlertViewTests : UiTest
{
    public AlertViewTests() : base(new[] { "Alert" })
    {
        Start();
    }

    private static RichText Title(AlertView alert) => alert.title!.GetComponent<RichText>()!;

    private static Text Message(AlertView alert) => alert.message!.GetComponent<Text>()!;

    [Fact]
    public void Setup_FillsTexts_AndOkRunsTheActionThenDestroysTheAlert()
    {
        int ok = 0;
        var alert = UI.OpenAlert<TestAlert>(new AlertSetup { title = "Hi", message = "There", onOk = () => ok++ })!;
        Assert.Equal("Hi", Title(alert).Text);
        Assert.Equal("There", Message(alert).Text);
        Assert.True(alert.okButton!.SceneObject.ActiveSelf);
        Assert.False(alert.cancelButton!.SceneObject.ActiveSelf);

        alert.okButton.Press();
        // The alert is destroyed only when the frame is stepped, so its button can still be
        // pressed and the second press must do nothing.
        alert.okButton.Press();
        Assert.Equal(1, ok);
        Host.Step();
        Assert.False(alert.IsAlive());
    }

    [Fact]
    public void OkThenCancelInOneFrame_AnswersOnce()
    {
        var answers = new List<string>();
        var alert = UI.OpenAlert<TestAlert>(new AlertSetup
        {
            onOk = () => answers.Add("ok"),
            onCancel = () => answers.Add("cancel"),
        })!;

        alert.okButton!.Press();
        alert.cancelButton!.Press();

        Assert.Equal(["ok"], answers);
    }

    [Fact]
    public void TimeHide_ClosesAfterRealTime_AndAnEarlierCloseWins()
    {
        // With game time stopped, the 3 second limit can only run out on real time.
        Host.SetTimeScale(0f);
        var timed = UI.OpenAlert<TestAlert>(new AlertSetup { timeHide = 3f })!;
        int cancelled = 0;
        var pressed = UI.OpenAlert<TestAlert>(new AlertSetup { timeHide = 3f, onCancel = () => cancelled++ })!;
        Assert.False(timed.okButton!.SceneObject.ActiveSelf);
        Assert.False(timed.cancelButton!.SceneObject.ActiveSelf);

        Host.StepSeconds(2.9f);
        Assert.True(timed.IsAlive());
        // Cancelled at 2.9 seconds, just before its own limit. Stepping on to 3.1 passes that
        // limit, and the count of 1 shows that the timer does not answer again.
        pressed.cancelButton!.Press();
        Host.StepSeconds(0.2f);
        Assert.False(timed.IsAlive());
        Assert.False(pressed.IsAlive());
        Assert.Equal(1, cancelled);
        Assert.True(Logged("AlertView: OnClose called. Time hide left 3"));
    }

    [Fact]
    public void DataWithoutASetup_LogsAndShowsTheTemplateAsItIs()
    {
        // Spawned through the root so that Open can be handed data of the wrong type, which
        // OpenAlert, taking an AlertSetup, would not allow.
        var alert = Root.SpawnAlert(TestTemplates.Load<TestAlert>("Alert"));
        alert.Open(new object[] { "not a setup" });
        Assert.True(alert.IsShowing);
        Assert.True(Logged("AlertView: setup is null. if override this method, remove base.SetData(setup)."));
        // No setup was applied, so the button keeps the active state it has in the template.
        Assert.True(alert.okButton!.SceneObject.ActiveSelf);
    }
}
