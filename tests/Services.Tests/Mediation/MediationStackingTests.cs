/*
 * Shows an interstitial, creates a banner or MREC while it is up, and checks that the view loads
 * and is drawn but cannot be clicked through the advert. The steps depend on each other: the
 * settings file is written before the client is used, and the host is stepped after initialising
 * and after loading so that those answers arrive before the next call.
 */
using EchoEngine;
using EchoZoo.Services;
using Services.Tests.Support;

namespace Services.Tests.Mediation;

/// <summary>A full-screen advert covers every banner and MREC, whichever of them was drawn first.</summary>
public sealed class MediationStackingTests : ServicesTest
{
    [Theory]
    [InlineData(MediationFormat.Banner)]
    [InlineData(MediationFormat.MRec)]
    public void A_view_made_during_a_full_screen_advert_stays_below_it(MediationFormat format)
    {
        // The countdown of 30 seconds outlasts the roughly half second that the test runs after
        // the show.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, ServiceSettings.FileName),
            """{ "mediation": { "drawWithoutWindow": true, "interstitial": { "countdown": 30 } } }""");
        Boot();
        var client = MobileServices.LocalMediation;
        client.Settings.CallbacksOnWorkerThread = false;
        client.Initialize();
        Host.StepSeconds(0.2f);
        client.LoadInterstitial("i1");
        Host.StepSeconds(0.3f);
        client.ShowInterstitial("i1");
        Host.Step();

        if (format == MediationFormat.Banner) client.CreateBanner("b1", MediationAdViewPosition.BottomCenter);
        else client.CreateMRec("b1", MediationAdViewPosition.Centered);
        if (format == MediationFormat.Banner) client.ShowBanner("b1"); else client.ShowMRec("b1");
        Host.StepSeconds(0.5f);
        var view = client.FindView(format, "b1")!;
        Assert.True(view.IsLoaded);
        // Single also fails when the view is drawn twice or not at all.
        var drawn = EngineObject.FindObjectsByType<Image>().Single(i => i.SceneObject.Name.EndsWith(" advert") &&
                                                                       i.SceneObject.Name != "Full-screen advert");
        Assert.True(drawn.IsActiveAndEnabled);

        // A press on the view lands on the full-screen advert that covers it.
        var place = client.ScreenRectOf(view);
        // The view's rectangle counts y from the top and the mouse from the bottom, hence the
        // flip: on a screen 600 high, a view at y 500 with height 50 is pressed at 600 - 525 = 75.
        Host.Input.MoveMouse(place.x + place.width / 2f, Screen.Height - (place.y + place.height / 2f)).PressMouse();
        Host.Step();
        Host.Input.ReleaseMouse();
        Host.Step(2);
        // The press may count as a click on the interstitial, but no other click may be journaled.
        Assert.DoesNotContain(client.Calls, c => c.Call.StartsWith("click_", StringComparison.Ordinal) && c.Call != "click_interstitial");
        Assert.NotNull(client.ActiveShow);
    }
}
