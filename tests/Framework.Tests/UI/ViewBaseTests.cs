/*
 * Checks single views: depth and drawing order, callbacks, data changes, removal on hide, and
 * opening without a live host. The constructor starts the scene with four templates, and each test
 * takes the preloaded copies from the cache. Some tests call the view directly and others go
 * through UI, because the two routes treat a view that is already showing differently.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.UI;

public sealed class ViewBaseTests : UiTest
{
    public ViewBaseTests() : base(new[] { "PopupA", "PopupB", "OverlayView", "ScreenView" })
    {
        Start();
    }

    /// <summary>
    /// The four copies take sibling indexes 0 to 3. PopupA's edit of 10 lifts it above PopupB,
    /// while the screen comes last although its depth is below the popup's, so Depth alone doesn't
    /// predict the drawing order.
    /// </summary>
    [Fact]
    public void DrawingOrder_GoesByKindValueThenDepthEdit_NotByDepth()
    {
        var screen = Cached<ScreenView>();
        var overlay = Cached<OverlayView>();
        var popup = Cached<PopupA>();
        overlay.depthEdit = 5;
        popup.SetDepth(EViewType.Popup, 10);
        Assert.Equal(3, screen.Transform.GetSiblingIndex());
        Assert.Equal(2, overlay.Transform.GetSiblingIndex());
        Assert.Equal(1, popup.Transform.GetSiblingIndex());
        Assert.Equal(0, Cached<PopupB>().Transform.GetSiblingIndex());
        Assert.True(screen.Depth < popup.Depth);
    }

    /// <summary>
    /// The rows give bases of 0, 1000, 10000 and -1000 for None, Popup, Overlay and Screen; an
    /// overlay with edit -5 gets 10000 - 5 = 9995.
    /// </summary>
    [Theory]
    [InlineData(EViewType.None, 7, 7)]
    [InlineData(EViewType.Popup, 0, 1000)]
    [InlineData(EViewType.Overlay, -5, 9995)]
    [InlineData(EViewType.Screen, 0, -1000)]
    public void Depth_IsTheKindsBasePlusTheEdit(EViewType type, int edit, int depth)
    {
        var view = Cached<PopupB>();
        view.viewType = type;
        view.depthEdit = edit;
        Assert.Equal(depth, view.Depth);
    }

    [Fact]
    public void WithoutTransition_CallbacksRunAtOnce_AndOnlyOnce()
    {
        var view = Cached<PopupB>();
        int opened = 0, closed = 0;
        view.OnOpened = () => opened++;
        view.OnClosed = () => closed++;
        UI.Open<PopupB>();
        Assert.Equal(1, opened);
        UI.Hide(view);
        Assert.Equal(1, closed);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.True(Logged("[View] Hide " + view.Name + " is showing False"));

        // The second cycle sets no callbacks, so counts that stay at 1 show each callback was
        // dropped after its first run.
        UI.Open<PopupB>();
        UI.Hide(view);
        Assert.Equal((1, 1), (opened, closed));
    }

    [Fact]
    public void Data_TheSameArrayRaisesNothing_AnEqualNewArrayRaises()
    {
        var a = Cached<PopupA>();
        var data = new object[] { 1 };
        a.Open(data);
        int changes = a.DataChanges;
        a.Hide();
        a.Open(data);
        Assert.Equal(changes, a.DataChanges);
        // The view is still showing here, yet calling Open on the view itself takes the new array.
        // Arrays are compared by reference, so equal contents still count as a change.
        a.Open(new object[] { 1 });
        Assert.Equal(changes + 1, a.DataChanges);

        a.Open(Array.Empty<object>());
        Assert.Same(a.Data, a.Data);
        Assert.True(Logged("[SetData] No data passed to PopupA"));
    }

    [Fact]
    public void RemoveOnHide_DeletesTheCopy_SoTheNextOpenMakesANewOne()
    {
        var first = Cached<PopupB>();
        first.isRemoveOnHide = true;
        UI.Open<PopupB>();
        UI.Hide(first);
        Assert.DoesNotContain(first, Root.ListCacheView);
        // The view leaves the cache during Hide, but its object is checked for destruction only
        // after a frame has run.
        Host.Step();
        Assert.False(first.IsAlive());
        var second = UI.Open<PopupB>()!;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void CloseImmediately_DeactivatesWithoutCallbackOrDeletion()
    {
        var view = UI.Open<PopupB>()!;
        view.isRemoveOnHide = true;
        int closed = 0;
        view.OnClosed = () => closed++;
        view.CloseImmediately();
        Assert.False(view.IsShowing);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal(0, closed);
        Assert.Contains(view, Root.ListCacheView);
    }

    /// <summary>
    /// The copy inherits the flag from the template and so skips the initialisation that would hand
    /// it its host. The finally block clears the flag even when an assertion fails.
    /// </summary>
    [Fact]
    public void ACopyOfATemplateAlreadyFlaggedInitialised_NeverGetsTheHost()
    {
        var template = TestTemplates.Load<PopupC>("PopupC");
        template.isInitOnScene = true;
        try
        {
            var copy = Root.SpawnViewCache(template);
            copy.Open();
            Assert.False(copy.IsShowing);
            Assert.True(Logged("[View] View Manager is null. Ensure that the View has been initialized before calling Open."));
        }
        finally
        {
            template.isInitOnScene = false;
        }
    }

    [Fact]
    public void AViewWhoseHostWasDestroyed_DoesNotOpenAndSaysSo()
    {
        // The popup has to be fetched first, since Cached searches through the Root that is about
        // to be destroyed.
        var popup = Cached<PopupA>();
        EngineObject.DestroyImmediate(Root);

        popup.Open();

        Assert.False(popup.IsShowing);
        Assert.True(Logged("[View] View Manager is null."));
    }
}
