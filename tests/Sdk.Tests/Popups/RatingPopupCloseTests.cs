/*
 * Closes a PopupRating while its thanks message is showing and checks that OnPopupHide still fires
 * once with the given rating, both with and without automatic destruction.
 */
using EchoEngine;
using Sdk.Tests.Support;

namespace Sdk.Tests.Popups;

public sealed class RatingPopupCloseTests : SdkTest
{
    public RatingPopupCloseTests()
    {
        Boot();
        Host.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closed_during_its_thanks_it_announces_the_given_rating_once(bool destroyed)
    {
        var root = new SceneObject("Rating");
        root.SetActive(false);
        SdkPopupTemplates.BuildRating(root, PopupRating.Type.Star);
        var popup = root.GetComponent<PopupRating>()!;
        popup.IsAutoHideAndDestroy = destroyed;
        root.SetActive(true);
        var hidden = new List<int>();
        popup.OnPopupHide += hidden.Add;
        popup.Show();
        popup.OnStarButtonClicked(1);
        popup._submitButton!.Press();
        Host.Step(2);
        Assert.True(popup._thankForFeedbackMessage!.ActiveSelf);

        popup._closeButton!.Press();
        // Long enough for the delayed hide after the thanks to fire too, so a second announcement
        // would show up in the list.
        Host.StepSeconds(1f);
        Assert.Equal([2], hidden);
    }
}
