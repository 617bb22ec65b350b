/*
 * Checks how ObserverManager adds, removes and notifies callbacks by topic. Callbacks write into a
 * shared list, so its contents show who was called, with what data and in what order. Each test
 * calls Boot first, which creates the root with the observer module and returns the hub.
 */
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class ObserverManagerTests : RootTest
{
    private readonly List<string> _calls = new();

    private ObserverManager Boot()
    {
        CreateRoot(ModuleType.ObserverManager);
        return Main.Observer!;
    }

    /// <summary>
    /// Writes missing data as "null", so a call without data still leaves a visible entry.
    /// </summary>
    private void Heard(object? data) => _calls.Add("heard:" + (data ?? "null"));

    [Fact]
    public void A_callback_added_twice_is_called_once_with_the_data()
    {
        var hub = Boot();
        hub.Add(KEY_OBSERVER.KEY_UPDATE_LANGUAGE, Heard);
        hub.Add(KEY_OBSERVER.KEY_UPDATE_LANGUAGE, Heard);

        hub.Notify(KEY_OBSERVER.KEY_UPDATE_LANGUAGE, 5);
        hub.Notify(KEY_OBSERVER.KEY_UPDATE_LANGUAGE);
        hub.Notify(KEY_OBSERVER.KEY_SOUND_EVENT, "other topic");

        Assert.Equal(new[] { "heard:5", "heard:null" }, _calls);
    }

    [Fact]
    public void A_freshly_made_callback_for_the_same_target_and_function_removes_the_earlier_one()
    {
        var hub = Boot();
        // The two delegates are separate objects, but delegate equality compares target and
        // method, so Remove must match by equality and not by reference.
        hub.Add("topic", new ObserverManager.CallBackObserver(Heard));

        hub.Remove("topic", new ObserverManager.CallBackObserver(Heard));
        hub.Notify("topic");

        Assert.Empty(_calls);
    }

    [Fact]
    public void Touching_an_unknown_topic_leaves_an_empty_entry()
    {
        var hub = Boot();

        // Neither call may throw for a topic to which nobody has listened.
        hub.Notify("nobody");
        hub.Remove("nobody either", Heard);

        Assert.Empty(hub.CreateListObserverForTopic("nobody"));
        Assert.Empty(hub.CreateListObserverForTopic("nobody either"));
    }

    [Fact]
    public void Changes_made_by_callbacks_during_a_notification_count_from_the_next_one()
    {
        var hub = Boot();
        // Assigned null first because the lambda refers to its own variable; it reads the captured
        // variable only when it runs, after the assignment.
        ObserverManager.CallBackObserver once = null!;
        once = _ =>
        {
            _calls.Add("once");
            hub.Remove("topic", once);
            hub.Add("topic", Heard);
        };
        hub.Add("topic", once);

        // The first pass calls only "once", although that callback adds Heard while it runs. The
        // second pass calls only Heard, because "once" has removed itself.
        hub.Notify("topic");
        Assert.Equal(new[] { "once" }, _calls);

        hub.Notify("topic");
        Assert.Equal(new[] { "once", "heard:null" }, _calls);
    }

    [Fact]
    public void A_failing_callback_ends_the_notification_and_reaches_the_caller()
    {
        var hub = Boot();
        // Added before Heard, so the exception ends the pass before Heard is reached.
        hub.Add("topic", _ => throw new InvalidOperationException("bad"));
        hub.Add("topic", Heard);

        Assert.Throws<InvalidOperationException>(() => hub.Notify("topic"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removing_all_listeners_silences_every_topic()
    {
        var hub = Boot();
        hub.Add("a", Heard);
        hub.Add("b", Heard);

        hub.RemoveAllListeners();
        hub.Notify("a");
        hub.Notify("b");

        Assert.Empty(_calls);
    }
}
