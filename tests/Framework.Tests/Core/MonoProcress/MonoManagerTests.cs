/*
 * Exercises the module that calls registered objects each frame and runs actions posted for the
 * main thread. Each test boots a root with only MonoManager, registers Ticker objects, and
 * advances the engine with Host.Step. Tickers and posted actions write to one shared journal, so
 * its order shows the frame: ticks, then posted actions, then late ticks. Other tests cover the
 * pause and speed gates, automatic registration, application events and hosted routines.
 */
using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

public sealed class MonoManagerTests : RootTest
{
    private readonly List<string> _journal = new();

    private sealed class Ticker : IUpdate, IFixedUpdate, ILateUpdate
    {
        private readonly List<string> _journal;
        private readonly string _name;

        public Ticker(List<string> journal, string name = "t")
        {
            _journal = journal;
            _name = name;
        }

        public Action? OnTick;
        /// <summary>
        /// The three fields start at -1, which no real time step gives, so a tick that never came
        /// can be told from one with a zero step.
        /// </summary>
        public float LastTick = -1f;
        public float LastFixedTick = -1f;
        public float LastLateTick = -1f;

        public void Tick(float deltaTime)
        {
            LastTick = deltaTime;
            _journal.Add(_name + ":tick");
            // Runs after the journal entry, so a ticker whose OnTick throws is still recorded as
            // called.
            OnTick?.Invoke();
        }

        /// <summary>
        /// Writes nothing to the journal, so the expected journals do not depend on how many fixed
        /// steps fall in a frame.
        /// </summary>
        public void FixedTick(float fixedDeltaTime) => LastFixedTick = fixedDeltaTime;

        public void LateTick(float deltaTime)
        {
            LastLateTick = deltaTime;
            _journal.Add(_name + ":late");
        }
    }

    /// <summary>
    /// The attribute sits on the base class while only the derived class implements IUpdate, so
    /// being ticked proves that the search honours inherited marks.
    /// </summary>
    [AutoRegisterUpdate]
    private class MarkedBase : Behaviour
    {
    }

    private sealed class MarkedTicker : MarkedBase, IUpdate
    {
        public int Ticks;
        public void Tick(float deltaTime) => Ticks++;
    }

    private sealed class SelfRegistering : AutoRegisterMono, IUpdate
    {
        public int Ticks;
        public void Tick(float deltaTime) => Ticks++;
    }

    private MonoManager Boot()
    {
        CreateRoot(ModuleType.MonoManager);
        return Main.Mono!;
    }

    [Fact]
    public void An_object_is_ticked_once_per_frame_in_every_list_it_belongs_to()
    {
        var mono = Boot();
        var ticker = new Ticker(_journal);

        mono.Register(ticker);
        // The second registration must be ignored. Otherwise the journal would hold two ticks and
        // two late ticks for one frame.
        mono.Register(ticker);
        Host.Step();

        Assert.Equal(new[] { "t:tick", "t:late" }, _journal);

        mono.UnRegister(ticker);
        Host.Step();

        Assert.Equal(2, _journal.Count);
    }

    /// <summary>
    /// With speed 2 and time scale 0.5 the factors cancel, so a tick gets exactly one frame
    /// duration. The fixed tick still gets twice the fixed step, since the time scale does not
    /// enter there.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2f, 0.5f)]
    public void Ticks_get_the_frame_and_step_time_times_the_game_speed(float speed, float timeScale)
    {
        var mono = Boot();
        var ticker = new Ticker(_journal);
        mono.Register(ticker);
        mono.SetSpeed(speed).SetTimeScale(timeScale);

        Host.Step(3);

        Assert.Equal(Host.FrameDuration * timeScale * speed, ticker.LastTick, 5);
        Assert.Equal(Host.FrameDuration * timeScale * speed, ticker.LastLateTick, 5);
        Assert.Equal(Time.FixedDeltaTime * speed, ticker.LastFixedTick, 5);
        Assert.Equal(timeScale, mono.TimeScale);
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("speed 0")]
    public void A_closed_gate_holds_every_tick_and_the_main_thread_queue(string gate)
    {
        var mono = Boot();
        var ticker = new Ticker(_journal);
        mono.Register(ticker);
        if (gate == "pause") mono.SetPause(true);
        else mono.SetSpeed(0f);
        // Posted while the gate is closed, so the queue must hold these actions and not drop them.
        mono.RunOnMainThreadImpl(() => _journal.Add("posted 1"));
        mono.RunOnMainThreadImpl(() => _journal.Add("posted 2"));

        Host.Step(5);
        Assert.Empty(_journal);
        Assert.Equal(-1f, ticker.LastFixedTick);

        if (gate == "pause") mono.SetPause(false);
        else mono.SetSpeed(1f);
        Host.Step();

        // Five held frames are not made up for: the first open frame gives one tick and one late
        // tick, with the queued actions between them in posting order.
        Assert.Equal(new[] { "t:tick", "posted 1", "posted 2", "t:late" }, _journal);
    }

    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_main_thread_in_posting_order_after_the_ticks()
    {
        var mono = Boot();
        mono.Register(new Ticker(_journal));
        var ranOn = new List<int>();
        var poster = new Thread(() =>
        {
            mono.RunOnMainThreadImpl(() => { _journal.Add("first"); ranOn.Add(Environment.CurrentManagedThreadId); });
            // ToMainThreadImpl returns a wrapper and posts nothing until that wrapper is invoked,
            // here with "second" as its argument.
            mono.ToMainThreadImpl<string>(s => _journal.Add(s))("second");
            mono.ToMainThreadImpl(() => _journal.Add("third"))();
        });
        poster.Start();
        // Waiting for the thread to end guarantees that all three actions are queued before the
        // single step below.
        poster.Join();

        Host.Step();

        Assert.Equal(new[] { "t:tick", "first", "second", "third", "t:late" }, _journal);
        Assert.Equal(new[] { Host.Runtime.MainThreadId }, ranOn);
    }

    [Fact]
    public void A_failing_tick_or_posted_action_is_logged_and_the_rest_still_run()
    {
        var mono = Boot();
        var failing = new Ticker(_journal, "bad") { OnTick = () => throw new InvalidOperationException("tick broke") };
        mono.Register(failing);
        mono.Register(new Ticker(_journal, "good"));
        mono.RunOnMainThreadImpl(() => throw new InvalidOperationException("action broke"));
        mono.RunOnMainThreadImpl(() => _journal.Add("after"));
        using var logs = Log.Capture();

        Host.Step();

        // The failing ticker stays registered and gets its late tick in the same frame. The
        // failing action likewise does not hold back the one queued after it.
        Assert.Equal(new[] { "bad:tick", "good:tick", "after", "bad:late", "good:late" }, _journal);
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("tick broke"));
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("action broke"));
    }

    [Fact]
    public void An_action_posted_by_a_posted_action_waits_for_the_next_frame()
    {
        var mono = Boot();
        mono.RunOnMainThreadImpl(() =>
        {
            _journal.Add("outer");
            // Posted while the queue is being run. Leaving it for the next frame means an action
            // that keeps posting itself cannot trap a frame in an endless loop.
            mono.RunOnMainThreadImpl(() => _journal.Add("inner"));
        });

        Host.Step();
        Assert.Equal(new[] { "outer" }, _journal);

        Host.Step();
        Assert.Equal(new[] { "outer", "inner" }, _journal);
    }

    [Fact]
    public void Wrapping_no_action_answers_one_shared_action()
    {
        var mono = Boot();

        // Null gives an action that can be invoked instead of null, and repeated calls return the
        // same instance, for the plain form and for the int form alike.
        Assert.Same(mono.ToMainThreadImpl(null), mono.ToMainThreadImpl(null));
        Assert.Same(mono.ToMainThreadImpl<int>(null), mono.ToMainThreadImpl<int>(null));
    }

    [Fact]
    public void Changes_made_during_the_tick_walk_take_effect_next_frame()
    {
        var mono = Boot();
        var first = new Ticker(_journal, "a");
        var second = new Ticker(_journal, "b");
        var late = new Ticker(_journal, "c");
        // Runs on every tick of a, but in the second frame both calls change nothing, because b is
        // already gone and c is already registered.
        first.OnTick = () =>
        {
            mono.UnRegister(second);
            mono.Register(late);
        };
        mono.Register(first);
        mono.Register(second);

        Host.Step();
        // The tick walk keeps the members it began with, so b is still ticked and c is not. The
        // late walk begins afterwards and already sees the change, so c is in and b is out.
        Assert.Equal(new[] { "a:tick", "b:tick", "a:late", "c:late" }, _journal);

        _journal.Clear();
        Host.Step();
        Assert.Equal(new[] { "a:tick", "c:tick", "a:late", "c:late" }, _journal);
    }

    [Fact]
    public void Marked_components_present_at_start_and_self_registering_ones_are_ticked()
    {
        // Placed before the root because marked components are collected when the module starts.
        // The self-registering one can be added later.
        var marked = new SceneObject("marked").AddComponent<MarkedTicker>();
        var mono = Boot();
        var self = new SceneObject("self").AddComponent<SelfRegistering>();

        Host.Step(2);
        // Disabling takes the component out of the tick list, so it stays at 2 while the marked
        // one reaches 3.
        self.Enabled = false;
        Host.Step();

        Assert.Equal(3, marked.Ticks);
        Assert.Equal(2, self.Ticks);
        mono.RemoveAllTickProcess();
        Host.Step();
        Assert.Equal(3, marked.Ticks);
    }

    /// <summary>
    /// The flag is passed on as received, so focus gained and paused both raise true. The handler
    /// must not infer a pause from it, and IsPause stays false in all four cases.
    /// </summary>
    [Theory]
    [InlineData("focus lost", false)]
    [InlineData("focus gained", true)]
    [InlineData("paused", true)]
    [InlineData("resumed", false)]
    public void Application_events_are_raised_without_touching_the_pause_switch(string happening, bool flag)
    {
        var mono = Boot();
        var raised = new List<bool>();
        mono.OnGamePause += raised.Add;

        switch (happening)
        {
            case "focus lost": Host.SetFocus(false); break;
            case "focus gained": Host.SetFocus(true); break;
            case "paused": Host.SetPaused(true); break;
            default: Host.SetPaused(false); break;
        }

        Assert.Equal(new[] { flag }, raised);
        Assert.False(mono.IsPause);
    }

    [Fact]
    public void Quitting_raises_the_quit_event()
    {
        var mono = Boot();
        int quits = 0;
        mono.OnGameQuit += () => quits++;

        Host.Quit();

        Assert.Equal(1, quits);
    }

    [Fact]
    public void Routines_hosted_by_the_module_run_and_stop()
    {
        var mono = Boot();
        int steps = 0;
        IEnumerator<object?> Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        // The cast picks the enumerator overload, as a bare null could also match the string one.
        // Both a null routine and an empty name start nothing and return null.
        Assert.Null(mono.StartRoutineImpl((System.Collections.IEnumerator?)null));
        Assert.Null(mono.StartRoutineImpl(""));
        var routine = mono.StartRoutineImpl(Counting());
        Host.Step(2);
        mono.StopRoutineImpl(routine);
        Host.Step(2);

        // The routine runs to its first yield when started, giving 1, and the two frames raise
        // that to 3. The two frames after the stop add nothing.
        Assert.Equal(3, steps);
        Assert.True(routine!.IsDone);
    }
}
