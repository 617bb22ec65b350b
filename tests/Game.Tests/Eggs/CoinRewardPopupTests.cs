using EchoEngine;
using Game.Tests.EggSupport;

namespace Game.Tests.Eggs;

/// <summary>The coin egg's count-up popup.</summary>
public sealed class CoinRewardPopupTests : EggTest
{
    private static CoinRewardPopup Popup()
    {
        var root = new SceneObject("popup", typeof(RectTransform));
        var group = root.AddComponent<CanvasGroup>();
        var panel = new SceneObject("panel", typeof(RectTransform));
        panel.Transform.SetParent(root.Transform, false);
        var text = new SceneObject("amount", typeof(RectTransform)).AddComponent<RichText>();
        text.Transform.SetParent(panel.Transform, false);
        root.SetActive(false);
        var popup = root.AddComponent<CoinRewardPopup>();
        popup.canvasGroup = group;
        popup.panel = (RectTransform)panel.Transform;
        popup.amountText = text;
        return popup;
    }

    [Theory]
    [InlineData(250, 1f)]
    [InlineData(0, 1f)] // counts x0 to x0 and still closes
    [InlineData(1234, 0f)] // runs on unscaled time, so a paused game still sees it
    public void The_popup_counts_up_to_the_amount_then_closes_and_reports_done(int amount, float timeScale)
    {
        var popup = Popup();
        Host.SetTimeScale(timeScale);
        bool done = false;
        var seen = new List<string>();

        popup.Show(amount, () => done = true);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("x0", popup.amountText!.Text);
        for (int frame = 0; frame < 50 && !done; frame++)
        {
            Host.Step();
            seen.Add(popup.amountText.Text);
        }
        // pop (0.22 s) then the count (0.5 s): the amount is reached by 0.75 s
        Assert.Equal($"x{amount}", seen[^1]);
        Assert.False(done);

        Assert.True(Host.StepUntil(() => done, maxFrames: 120));
        Assert.False(popup.SceneObject.ActiveSelf);
        // pop 0.22 s, count 0.5 s, stay 1 s, fade 0.18 s
        Assert.InRange(Time.UnscaledTimeSinceStart, 1.9f, 1.9f + 0.05f);
    }

    [Fact]
    public void Without_its_parts_the_popup_shows_nothing_and_never_reports_done()
    {
        var popup = Popup();
        popup.amountText = null;
        bool done = false;

        popup.Show(10, () => done = true);
        Host.Step(300);

        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.False(done);
    }
}
