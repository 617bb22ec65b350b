/*
 * Checks the event bus: who hears a published event, in which order, and when. Boot creates the
 * root with only the bus module, and the callbacks write to a shared journal whose order is then
 * compared. The last test runs inside engine frames, because its asynchronous subscribers wait in
 * game time.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class EventBusManagerTests : RootTest
{
    private readonly List<string> _journal = new();

    private class Scored : GameEvent
    {
        public int Points;
    }

    private sealed class Bonus : Scored
    {
    }

    private EventBusManager Boot()
    {
        CreateRoot(ModuleType.EventBusManager);
        return Main.Event!;
    }

    private void OnScored(Scored e) => _journal.Add("scored " + e.Points);

    [Fact]
    public void A_late_subscriber_can_ask_for_the_last_event_at_once()
    {
        var bus = Boot();
        // Nothing has been published yet, so asking for the last event calls nobody and the
        // subscription simply stands.
        bus.Subscribe<Scored>(OnScored, receiveLastIfExists: true);
        Assert.Empty(_journal);

        bus.Publish(new Scored { Points = 1 });
        bus.Publish(new Scored { Points = 2 });
        // This subscriber missed both events and gets only the newest, during the call to
        // Subscribe.
        bus.Subscribe<Scored>(e => _journal.Add("late " + e.Points), receiveLastIfExists: true);

        Assert.Equal(new[] { "scored 1", "scored 2", "late 2" }, _journal);
    }

    [Fact]
    public void A_publication_without_subscribers_is_still_kept_as_the_last_event()
    {
        var bus = Boot();

        bus.Publish(new Scored { Points = 9 });
        bus.Subscribe<Scored>(OnScored, receiveLastIfExists: true);

        Assert.Equal(new[] { "scored 9" }, _journal);
    }

    [Fact]
    public void A_callback_subscribed_twice_runs_twice_and_one_unsubscribe_removes_one()
    {
        var bus = Boot();
        bus.Subscribe<Scored>(OnScored);
        bus.Subscribe<Scored>(OnScored);

        bus.Publish(new Scored { Points = 1 });
        bus.Unsubscribe<Scored>(OnScored);
        bus.Publish(new Scored { Points = 2 });

        Assert.Equal(new[] { "scored 1", "scored 1", "scored 2" }, _journal);
    }

    [Fact]
    public void Delivery_follows_the_class_named_at_publication()
    {
        var bus = Boot();
        bus.Subscribe<Bonus>(_ => _journal.Add("bonus"));
        bus.Subscribe<Scored>(_ => _journal.Add("scored"));

        // The type argument decides the delivery, not the object's own class: a Bonus published as
        // Scored reaches only the Scored subscriber. The next call infers Bonus and does not reach
        // subscribers of the base class.
        bus.Publish<Scored>(new Bonus());
        bus.Publish(new Bonus());

        Assert.Equal(new[] { "scored", "bonus" }, _journal);
    }

    [Fact]
    public void Subscriptions_changed_during_a_publication_count_from_the_next_one()
    {
        var bus = Boot();
        // The variable is declared first so that the callback can refer to itself when it
        // unsubscribes.
        Action<Scored> once = null!;
        once = _ =>
        {
            _journal.Add("once");
            bus.Unsubscribe(once);
            bus.Subscribe<Scored>(OnScored);
        };
        bus.Subscribe(once);

        // The callback swaps itself for OnScored during this event. OnScored does not hear event 1
        // and starts with event 2.
        bus.Publish(new Scored { Points = 1 });
        bus.Publish(new Scored { Points = 2 });

        Assert.Equal(new[] { "once", "scored 2" }, _journal);
    }

    [Fact]
    public void Plain_subscribers_run_before_asynchronous_ones_and_a_failure_stops_the_rest()
    {
        var bus = Boot();
        // The asynchronous subscriber is added first, so the journal shows that its kind, not its
        // place, puts it last.
        bus.SubscribeAsync<Scored>(_ =>
        {
            _journal.Add("async");
            return Task.CompletedTask;
        });
        bus.Subscribe<Scored>(_ => _journal.Add("plain"));
        bus.Publish(new Scored());
        Assert.Equal(new[] { "plain", "async" }, _journal);

        bus.Subscribe<Scored>(_ => throw new InvalidOperationException("bad"));
        _journal.Clear();
        // The exception reaches the publisher. The plain callback before the failing one has
        // already run, and the asynchronous one is not reached.
        Assert.Throws<InvalidOperationException>(() => bus.Publish(new Scored()));
        Assert.Equal(new[] { "plain" }, _journal);
    }

    [Theory]
    [InlineData(true, 120)]
    [InlineData(false, 0)]
    public void An_awaited_publication_waits_for_each_asynchronous_subscriber_in_turn(bool awaited, int framesToEnd)
    {
        var bus = Boot();
        Func<Scored, Task> waitOneSecond = async _ =>
        {
            _journal.Add("start " + Time.FrameCount);
            // One second lasts 60 frames here. Awaited, the second subscriber starts after the
            // first ends, at frame 61, and the publication takes 120 frames; otherwise both start
            // in frame 1 and the publisher goes on at once.
            await FrameTasks.Delay(1f);
        };
        bus.SubscribeAsync(waitOneSecond);
        bus.SubscribeAsync(waitOneSecond);
        int endFrame = -1;
        int startFrame = 0;
        Host.Inject(async () =>
        {
            startFrame = Time.FrameCount;
            if (awaited) await bus.PublishAsync(new Scored());
            else bus.Publish(new Scored());
            endFrame = Time.FrameCount;
        });

        // Ten frames more than the 120 needed, so the end is recorded before the check.
        Host.Step(130);

        Assert.Equal(framesToEnd, endFrame - startFrame);
        Assert.Equal(awaited ? new[] { "start 1", "start 61" } : new[] { "start 1", "start 1" }, _journal);
    }
}
