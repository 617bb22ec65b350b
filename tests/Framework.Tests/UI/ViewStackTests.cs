/*
 * Exercises opening, hiding, history, queueing and spawning through the UI manager and its RootUI.
 * The cache holds the reusable copies and the history records opens in order; the two change
 * independently, so many tests assert both. Each class boots its own catalogue, and templates left
 * out of it serve as the not-found cases. Queued opens advance only as the host steps frames,
 * which is why the queue tests step between actions.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.UI;

public sealed class ViewStackTests : UiTest
{
    /// <summary>
    /// The empty third row stays in ListViewInit as null but yields no copy, hence five rows and
    /// four cached views.
    /// </summary>
    public ViewStackTests() : base(new[] { "PopupA", "PopupB", NoTemplate, "OverlayView", "Alert" })
    {
        Start();
    }

    [Fact]
    public void Start_PreloadsEveryTemplateAsHiddenInitialisedCopies()
    {
        Assert.Equal(" ========== [RootUI] ==========", Root.SceneObject.Name);
        Assert.Equal(5, Root.ListViewInit.Count);
        Assert.Null(Root.ListViewInit[2]);
        Assert.True(Logged("[View] ListViewInit[2] is null"));
        Assert.Equal(4, Root.ListCacheView.Count);
        foreach (var view in Root.ListCacheView)
        {
            Assert.False(view!.SceneObject.ActiveSelf);
            Assert.True(view.isInitOnScene);
            Assert.Same(Root.ViewContainer, view.Transform.Parent);
        }
    }

    /// <summary>
    /// Opening a view that is already showing only logs: the data stays 1 and no second history
    /// entry is pushed.
    /// </summary>
    [Fact]
    public void Open_PushesHistory_AndAShowingViewIsLeftAlone()
    {
        var a = UI.Open<PopupA>(new object[] { 1 })!;
        Assert.True(a.IsShowing);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Equal(new View?[] { a }, History());

        UI.Open(a, new object[] { 2 });
        Assert.True(Logged("[View] Opened view IsShowing: "));
        Assert.Equal(1, a.Data![0]);
        Assert.Single(History());
    }

    /// <summary>
    /// Unlike Open, TryOpen on a showing view swaps in the new data and pushes the view again, so
    /// the history holds the same copy twice.
    /// </summary>
    [Fact]
    public void TryOpen_OfAShowingView_ReplacesItsDataAndPushesItAgain()
    {
        var a = UI.Open<PopupA>(new object[] { 1 })!;
        int changes = a.DataChanges;
        UI.TryOpen<PopupA>(new object[] { 2 });
        Assert.Equal(2, a.Data![0]);
        Assert.Equal(changes + 1, a.DataChanges);
        Assert.True(Logged("[View] View is already showing"));
        Assert.Equal(new View?[] { a, a }, History());
    }

    /// <summary>
    /// PopupC isn't in this catalogue. The failed open returns null before the current view is
    /// hidden, so the user is not left with an empty screen; only the successful open of PopupB
    /// hides A.
    /// </summary>
    [Fact]
    public void Open_WithHidePrevious_KeepsTheCurrentViewWhenTheNewOneCannotOpen()
    {
        var a = UI.Open<PopupA>()!;
        Assert.Null(UI.Open<PopupC>(hidePrevView: true));
        Assert.True(Logged("[View] Can't find view prefab for type: PopupC"));
        Assert.True(a.IsShowing);

        var b = UI.Open<PopupB>(hidePrevView: true)!;
        Assert.False(a.IsShowing);
        Assert.True(b.IsShowing);
        Assert.Equal(new View?[] { a, b }, History());
    }

    /// <summary>
    /// Going back needs two entries: the current view and one below it. With zero or one the call
    /// returns null and leaves the history as it was.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void OpenPrevious_WithoutAPreviousView_WarnsAndKeepsTheHistory(int opened)
    {
        if (opened > 0) UI.Open<PopupA>();
        Assert.Null(UI.OpenPrevious(true));
        Assert.True(Logged("[View] No previous view to open"));
        Assert.Equal(opened, History().Length);
    }

    // Back from [A, B]: OpenPrevious(hide) and Remove(open previous) both leave [A] with A showing.
    [Theory]
    [InlineData("OpenPrevious", true, true)]
    [InlineData("Remove", true, true)]
    [InlineData("Remove", false, false)]
    public void Back_FromTwoViews(string operation, bool flag, bool aShowingAfter)
    {
        // A is hidden when B opens, so A showing afterwards proves that the operation reopened it.
        // A keeps its one entry: the result is [A], not [A, A].
        var a = UI.Open<PopupA>()!;
        var b = UI.Open<PopupB>(hidePrevView: true)!;
        if (operation == "OpenPrevious") UI.OpenPrevious(flag);
        else Root.Remove(flag);
        Assert.False(b.IsShowing);
        Assert.Equal(aShowingAfter, a.IsShowing);
        Assert.Equal(new View?[] { a }, History());
    }

    [Fact]
    public void Remove_OfAViewNotOnTop_Warns_AndRemoveAllEmptiesTheHistory()
    {
        var a = UI.Open<PopupA>()!;
        var b = UI.Open<PopupB>()!;
        // Only the top entry may be removed. With [A, B], asking for A warns and changes nothing,
        // while asking for B hides it and leaves [A].
        Root.Remove(a);
        Assert.True(Logged("[View] Can't remove " + a.Name + ": not on top of history"));
        Assert.Equal(2, History().Length);

        Root.Remove(b);
        Assert.False(b.IsShowing);
        Assert.Equal(new View?[] { a }, History());

        Root.RemoveAll();
        Assert.Empty(History());
        Assert.False(a.IsShowing);
    }

    /// <summary>
    /// Delete takes the view out of the cache but not out of the history, so the entry under B now
    /// points to a destroyed object. OpenPrevious detects that, logs it and returns null.
    /// </summary>
    [Fact]
    public void Delete_OfAViewOnTheHistory_LeavesAGapThatOpenPreviousReports()
    {
        var a = UI.Open<PopupA>()!;
        UI.Open<PopupB>();
        UI.Delete(a);
        Host.Step();
        Assert.DoesNotContain(a, Root.ListCacheView);
        Assert.Null(UI.OpenPrevious());
        Assert.True(Logged("[View] Previous view is null or destroyed"));
    }

    /// <summary>
    /// Hiding doesn't pop the history, so the entry remains for a later return. A second Hide, or a
    /// null view, logs its own message and does not throw.
    /// </summary>
    [Fact]
    public void Hide_ChecksCacheAndShowing_AndKeepsTheHistory()
    {
        var a = UI.Open<PopupA>()!;
        UI.Hide(a);
        Assert.False(a.IsShowing);
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.Single(History());
        UI.Hide(a);
        Assert.True(Logged("[View] Can't hide: " + a.Name + " is not showing"));
        Root.Hide(null);
        Assert.True(Logged("[View] Can't hide: invalid view"));
    }

    [Fact]
    public void HideAll_RemovesDestroyedEntries_AndHidesTheRest()
    {
        var a = UI.Open<PopupA>()!;
        var b = UI.Open<PopupB>()!;
        var overlay = Cached<OverlayView>();
        // Destroying the object directly bypasses Delete and leaves a dead entry in the cache.
        // HideAll has to drop it while walking the list and still reach the live views.
        EngineObject.DestroyImmediate(overlay.SceneObject);
        UI.HideAll();
        Assert.True(Logged("[View] Null found in HideAll -> removing"));
        Assert.DoesNotContain(overlay, Root.ListCacheView);
        Assert.False(a.IsShowing);
        Assert.False(b.IsShowing);
    }

    [Fact]
    public void HideIgnore_KeepsOnlyTheGivenViewsOfTheKind()
    {
        var a = UI.Open<PopupA>()!;
        var b = UI.Open<PopupB>()!;
        var overlay = UI.Open<OverlayView>()!;
        // With an array, only the listed instances stay open; other views are hidden, whatever
        // their type.
        UI.HideAllIgnoreView(new PopupA[] { a });
        Assert.True(a.IsShowing);
        Assert.False(b.IsShowing);
        Assert.False(overlay.IsShowing);

        UI.Open<PopupB>();
        // Without an array, the type argument alone decides: the showing PopupB stays and A is
        // hidden.
        UI.HideAllIgnoreView<PopupB>();
        Assert.False(a.IsShowing);
        Assert.True(b.IsShowing);
    }

    /// <summary>
    /// Alerts bypass both the cache and the history, so two can show at once and going back never
    /// returns to one.
    /// </summary>
    [Fact]
    public void OpenAlert_MakesANewUncachedCopyEachTime()
    {
        int cached = Root.ListCacheView.Count;
        var first = UI.OpenAlert<TestAlert>(new AlertSetup { title = "1" })!;
        var second = UI.OpenAlert<TestAlert>(new AlertSetup { title = "2" })!;
        Assert.NotSame(first, second);
        Assert.True(first.IsShowing && second.IsShowing);
        Assert.Equal(cached, Root.ListCacheView.Count);
        Assert.Empty(History());
    }

    /// <summary>
    /// The cached list is handed out itself, not as a copy, so a caller that edits it edits the
    /// cache. With nothing opened yet, GetAll(false) gives null and a log entry, not an empty list.
    /// </summary>
    [Fact]
    public void GetAll_OfTheCache_IsTheLiveList()
    {
        Assert.Same(Root.ListCacheView, UI.GetAll(true));
        Assert.Null(UI.GetAll(false));
        Assert.True(Logged("[View] Can't find any view"));
        Assert.Same(Cached<PopupB>(), UI.Get<PopupB>());
        Assert.True(UI.IsShowing(UI.Open<PopupB>()!));
    }
}

/// <summary>
/// Covers queued opens: the order they are taken in, the wait for the showing view to be hidden,
/// and recovery when an open throws.
/// </summary>
public sealed class ViewQueueTests : UiTest
{
    public ViewQueueTests() : base(new[] { "PopupA", "PopupB", "PopupC", "OverlayView" })
    {
        Start();
    }

    /// <summary>
    /// The overlay is queued second but opens first because it is deeper. The popup then waits
    /// through three more frames and opens only once the overlay is hidden.
    /// </summary>
    [Fact]
    public void QueuedOpens_GoByDepthThenOneAtATime()
    {
        var popup = Cached<PopupA>();
        var overlay = Cached<OverlayView>();
        UI.OpenAddStack(popup);
        UI.OpenAddStack(overlay);
        Host.Step();
        Assert.True(overlay.IsShowing);
        Assert.False(popup.IsShowing);

        Host.Step(3);
        Assert.False(popup.IsShowing);
        UI.Hide(overlay);
        Host.Step(2);
        Assert.True(popup.IsShowing);
        UI.Hide(popup);
        Host.Step(2);
        Assert.Empty(Root.QueuedViews);
    }

    [Fact]
    public void QueuedOpens_PriorityBeatsDepth()
    {
        var popup = Cached<PopupA>();
        var overlay = Cached<OverlayView>();
        // Priority is compared before depth, so a popup with 5 passes the deeper overlay even
        // though it was queued later.
        popup.Priority = 5;
        UI.OpenAddStack(overlay);
        UI.OpenAddStack(popup);
        Host.Step();
        Assert.True(popup.IsShowing);
        Assert.False(overlay.IsShowing);
    }

    /// <summary>
    /// Both requests resolve to the same cached copy, so the second must wait until the first is
    /// hidden. Each request keeps its own callback and pushes its own history entry, giving [B, B].
    /// </summary>
    [Fact]
    public void GenericQueue_OfTheSameKindTwice_ReopensAfterTheFirstIsHidden()
    {
        int opened = 0;
        UI.OpenAddStack<PopupB>(onOpened: _ => opened++);
        UI.OpenAddStack<PopupB>(onOpened: _ => opened++);
        Host.Step();
        var b = Cached<PopupB>();
        Assert.True(b.IsShowing);
        Assert.Equal(1, opened);
        UI.Hide(b);
        Host.Step(2);
        Assert.True(b.IsShowing);
        Assert.Equal(2, opened);
        Assert.Equal(new View?[] { b, b }, History());
    }

    [Fact]
    public void GenericQueue_WithoutATemplate_QueuesNothing()
    {
        UI.OpenAddStack<ScreenView>();
        Assert.True(Logged("[OpenAddStack<ScreenView>] Not found view prefab for type: ScreenView"));
        Assert.Empty(Root.QueuedViews);
    }

    /// <summary>
    /// The exception is logged inside the queue's own loop, so the next entry still opens. Queueing
    /// the same view again afterwards shows that the failure left nothing behind that blocks it.
    /// </summary>
    [Fact]
    public void A_queued_view_whose_open_throws_is_logged_and_the_queue_goes_on()
    {
        var broken = Cached<PopupC>();
        broken.FailOnOpen = true;
        var popup = Cached<PopupA>();
        UI.OpenAddStack(broken);
        UI.OpenAddStack(popup);

        Host.Step(2);

        Assert.True(popup.IsShowing);
        Assert.True(Logged("broken view"));
        UI.Hide(popup);
        Host.Step(2);
        Assert.Empty(Root.QueuedViews);
        broken.FailOnOpen = false;
        UI.OpenAddStack(broken);
        Host.Step(2);
        Assert.True(broken.IsShowing);
    }
}

public sealed class ViewSpawnTests : UiTest
{
    public ViewSpawnTests() : base(new[] { "PopupB" })
    {
        Start();
    }

    /// <summary>
    /// PopupA isn't in this catalogue, so the first call loads it by path and caches it hidden. The
    /// second call finds that copy and opens it instead of making another.
    /// </summary>
    [Fact]
    public void SpawnByPath_MakesOneHiddenCopy_ThenOpensIt()
    {
        var first = UI.Spawn<PopupA>(TestTemplates.Folder + "PopupA")!;
        Assert.False(first.IsShowing);
        Assert.Single(Root.ListCacheView, v => v is PopupA);
        var second = UI.Spawn<PopupA>(TestTemplates.Folder + "PopupA")!;
        Assert.Same(first, second);
        Assert.True(second.IsShowing);

        Assert.Null(UI.Spawn<PopupC>("UiTests/Missing"));
        Assert.True(Logged("[View] Can't find popup with path: UiTests/Missing"));
    }
}

public sealed class ViewModuleWithoutHostTests : UiTest
{
    /// <summary>
    /// The host is destroyed at once, before Main is added, so the manager starts with no RootUI to
    /// forward to.
    /// </summary>
    public ViewModuleWithoutHostTests() : base(setUpHost: host => EngineObject.DestroyImmediate(host))
    {
        Start();
    }

    [Fact]
    public void Forwarders_LogAndDoNothing()
    {
        Assert.Null(UI.Open<PopupA>());
        Assert.True(Logged("RootUI is null. Please check the initialization of the UIManager."));
        Assert.Null(UI.Canvas);
        UI.SetupCanvasScaleForRatio();
        Assert.True(Logged("CanvasScaler  is not set up in the RootUI. Please ensure it is assigned."));
    }
}
