/*
 * Tests the opening and closing transitions of views: fade, scale, slide, animation clip and none.
 * Each test sets the tween settings on the cached view, opens or hides it through UI, steps a
 * number of frames and checks the canvas group, the rectangle and the OnOpened and OnClosed
 * callbacks. A view takes no input until its opening has ended, and it is deactivated only once
 * its closing has.
 */
using EchoEngine;
using Vessom;
using TweenSettings = Vessom.TweenSettings;

namespace Framework.Tests.UI;

/// <summary>Transitions run on real time, so every case here runs with the game paused (time scale 0).</summary>
public sealed class TransitionTests : UiTest
{
    /// <summary>
    /// Turns seconds into frame counts for Host.Step. At this length the default quarter second
    /// lasts about 15 frames.
    /// </summary>
    private const float Frame = 1f / 60f;

    public TransitionTests() : base(new[] { "FadePopup", "BarePopup" })
    {
        Start();
        // Pausing comes after Start, so start-up itself runs at the normal scale.
        Host.SetTimeScale(0f);
    }

    private static FadePopup Fade => Cached<FadePopup>();

    private static CanvasGroup Group => Fade.GetComponent<CanvasGroup>()!;

    private static RectTransform Rect => (RectTransform)Fade.Transform;

    [Fact]
    public void Defaults_AreAQuarterSecondFadeWithQuadraticEaseOut()
    {
        var settings = new TweenSettings();
        Assert.Equal(TransitionType.Fade, settings.transition);
        Assert.Equal(0.25f, settings.duration);
        Assert.Equal(Ease.OutQuad, settings.ease);
        Assert.True(settings.useEase);
        Assert.Equal(Vector3.One, settings.initScale);
    }

    [Fact]
    public void FadeAndScaleOpening_BlocksInputUntilBothEnd()
    {
        Fade.SetTweenUIOpen(new TweenSettings(TransitionType.Fade | TransitionType.Scale,
            initScale: new Vector3(0.5f, 0.5f, 0.5f)));
        int opened = 0;
        Fade.OnOpened = () => opened++;
        UI.Open<FadePopup>();
        // The starting values are applied inside Open, before a frame passes, so the view is not
        // shown at full strength first.
        Assert.Equal(0f, Group.Alpha);
        Assert.Equal(0.5f, Rect.LocalScale.x, 3);
        Assert.False(Group.Interactable);
        Assert.False(Group.BlocksRaycasts);

        // Five frames are about a third of the way, so both values lie strictly between start and
        // end. The 20 after that go well past the end.
        Host.Step(5);
        Assert.InRange(Group.Alpha, 0.01f, 0.99f);
        Assert.InRange(Rect.LocalScale.x, 0.51f, 0.99f);
        Assert.Equal(0, opened);

        Host.Step(20);
        Assert.Equal(1f, Group.Alpha);
        Assert.Equal(1f, Rect.LocalScale.x, 3);
        Assert.True(Group.Interactable && Group.BlocksRaycasts);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void SlideLeftClosing_MovesByTheWidth_ThenResetsAndFinalises()
    {
        // Opening without a transition finishes at once, so the slide tested here starts from a
        // fully open view.
        Fade.SetTweenUIOpen(new TweenSettings(TransitionType.None));
        Fade.SetTweenUIClose(new TweenSettings(TransitionType.Slide, slideType: SlideType.SlideLeft));
        UI.Open<FadePopup>();
        int closed = 0;
        Fade.OnClosed = () => closed++;
        UI.Hide(Fade);
        Host.Step(8);
        // The template is 400 wide, so a slide to the left is somewhere between 0 and -400 halfway
        // through. The bounds leave out both ends.
        Assert.InRange(Rect.AnchoredPosition.x, -399f, -1f);
        Assert.True(Fade.SceneObject.ActiveSelf);

        Host.Step(20);
        // The view does not stay at -400: its position goes back to zero for the next opening.
        Assert.Equal(Vector2.Zero, Rect.AnchoredPosition);
        Assert.False(Fade.SceneObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_view_reopened_while_it_fades_out_shows_again()
    {
        UI.Open<FadePopup>();
        Host.Step(30);
        int closed = 0;
        Fade.OnClosed = () => closed++;
        UI.Hide(Fade);
        // Three frames leave the fade-out unfinished, so the reopening below has to cancel it.
        Host.Step(3);

        UI.Open<FadePopup>();
        Host.Step(40);

        Assert.True(Fade.IsShowing);
        Assert.True(Fade.SceneObject.ActiveSelf);
        Assert.Equal(1f, Group.Alpha);
        Assert.True(Group.Interactable && Group.BlocksRaycasts);
        // The 40 frames outlast the first fade-out, so a count of 0 shows that the abandoned close
        // never reports itself. The second hide must then count exactly once.
        Assert.Equal(0, closed);

        UI.Hide(Fade);
        Host.Step(40);
        Assert.False(Fade.SceneObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(SlideType.SlideRight, -400f, 0f)]
    [InlineData(SlideType.SlideLeft, 400f, 0f)]
    [InlineData(SlideType.SlideUp, 0f, -300f)]
    [InlineData(SlideType.SlideDown, 0f, 300f)]
    public void SlideOpening_StartsOneSizeAwayWhateverThePreviousPosition(SlideType type, float x, float y)
    {
        // An arbitrary leftover position, which must not affect the slide. SlideRight starts at
        // -400 and moves right to 0; the vertical types use the template's height of 300.
        Rect.AnchoredPosition = new Vector2(77f, 55f);
        Fade.SetTweenUIOpen(new TweenSettings(TransitionType.Slide, slideType: type));
        UI.Open<FadePopup>();
        Assert.Equal(new Vector2(x, y), Rect.AnchoredPosition);
        Host.Step(20);
        Assert.Equal(Vector2.Zero, Rect.AnchoredPosition);
    }

    [Fact]
    public void None_CompletesBeforeTheCallReturns()
    {
        Fade.SetTweenUIOpen(new TweenSettings(TransitionType.None));
        Fade.SetTweenUIClose(new TweenSettings(TransitionType.None));
        int opened = 0, closed = 0;
        Fade.OnOpened = () => opened++;
        Fade.OnClosed = () => closed++;
        // No frame is stepped in this test, so both callbacks and the deactivation must happen
        // within the calls themselves.
        UI.Open<FadePopup>();
        Assert.Equal(1, opened);
        UI.Hide(Fade);
        Assert.Equal(1, closed);
        Assert.False(Fade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutCanvasGroup_TheTransitionStillCompletes()
    {
        var bare = Cached<BarePopup>();
        // The fade has no canvas group to act on here, but the scale still has to reach 1 and both
        // callbacks must still fire.
        bare.SetTweenUIOpen(new TweenSettings(TransitionType.Fade | TransitionType.Scale,
            initScale: new Vector3(0.5f, 0.5f, 0.5f)));
        int opened = 0, closed = 0;
        bare.OnOpened = () => opened++;
        bare.OnClosed = () => closed++;
        UI.Open<BarePopup>();
        Host.Step(20);
        Assert.Equal(1, opened);
        Assert.Equal(1f, bare.Transform.LocalScale.x, 3);
        UI.Hide(bare);
        Host.Step(20);
        Assert.Equal(1, closed);
        Assert.False(bare.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnimationClip_EndsAfterItsLengthOfRealTime_AndRestoresInput()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Base");
        // The clip's 1.5 seconds decide when the opening ends, as the settings give no duration.
        layer.AddState("Open", new AnimationClip { Duration = 1.5f });
        layer.DefaultState = "Open";
        var animator = Fade.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        Fade.SetTweenUIOpen(new TweenSettings(TransitionType.Animation, animationComponent: animator));
        int opened = 0;
        Fade.OnOpened = () => opened++;
        UI.Open<FadePopup>();
        Assert.False(Group.Interactable);

        // About 84 frames, short of the 90 that the clip needs. The next 12 or so bring the total
        // to about 1.6 seconds, just past its end.
        Host.Step((int)(1.4f / Frame));
        Assert.Equal(0, opened);
        Host.Step((int)(0.2f / Frame));
        Assert.Equal(1, opened);
        Assert.True(Group.Interactable);
    }

    [Fact]
    public void AnyClose_LeavesTheViewTransparentAndWithoutInput_UntilTheNextOpeningEnds()
    {
        UI.Open<FadePopup>();
        Host.Step(20);
        Fade.CloseImmediately();
        // Closing immediately skips the fade yet still leaves alpha at 0 and input off, so the
        // next opening has to restore both.
        Assert.Equal(0f, Group.Alpha);
        Assert.False(Group.Interactable);
        UI.Open<FadePopup>();
        Host.Step(20);
        Assert.Equal(1f, Group.Alpha);
        Assert.True(Group.Interactable);
    }
}
