/*
 * Checks the animator: parameters and transitions, clip timing, events, sprite frames, curves,
 * cross-fades, cloning and loading a controller from JSON. Most tests build an AnimatorFixture,
 * set parameters, choose a state with Play or CrossFadeInFixedTime, advance time by calling Update
 * with explicit seconds, and then read the state, the animated objects or the recorded events.
 * Tests about frame time and loaded content advance through Host.Step instead. A state's own
 * transitions stay active during a test, so parameters such as "isRun" or "mood" are often set
 * just to keep the animator where Play put it.
 */
using EchoEngine;
using Engine.Tests.ResourceLoading;

namespace Engine.Tests.Rendering;

public sealed class AnimatorTests : ContentTest
{
    /// <summary>
    /// Seconds per update, short beside the clips (0.5 s and longer), so one update can test
    /// transitions without finishing a clip.
    /// </summary>
    private const float Step = 0.01f;

    /// <summary>
    /// "mood 3" stays in Idle because the transition wants exactly 2, and "speed" is read by no
    /// transition at all.
    /// </summary>
    public static TheoryData<string, string> ParameterCases => new()
    {
        // Parameter changes ("kind name value", ";"-separated) made in Idle, and the state after one update.
        { "", "Idle" },
        { "bool isRun true", "Run" },
        { "bool isRun false", "Idle" },
        { "trigger Kick", "Kick" },
        { "trigger Kick;reset Kick", "Idle" },
        { "int mood 2", "Happy" },
        { "int mood 3", "Idle" },
        { "float speed 3", "Idle" },
        // The first transition of the state that holds wins; from any state is tested before the state's own.
        { "bool isRun true;int mood 2", "Run" },
        { "bool isRun true;trigger Kick", "Kick" },
        // Wrong type or unknown name: a warning and no change.
        { "float isRun 1", "Idle" },
        { "bool nothing true", "Idle" },
    };

    [Theory]
    [MemberData(nameof(ParameterCases))]
    public void Parameter_changes_take_the_transition_whose_conditions_hold(string changes, string expected)
    {
        var pet = new AnimatorFixture();
        foreach (var change in changes.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = change.Split(' ');
            switch (p[0])
            {
                case "bool": pet.Animator.SetBool(p[1], bool.Parse(p[2])); break;
                case "int": pet.Animator.SetInteger(p[1], int.Parse(p[2])); break;
                case "float": pet.Animator.SetFloat(p[1], float.Parse(p[2])); break;
                case "trigger": pet.Animator.SetTrigger(p[1]); break;
                case "reset": pet.Animator.ResetTrigger(p[1]); break;
            }
        }
        // Setting a parameter only stores it; the transition is taken here, in the update.
        pet.Animator.Update(Step);
        Assert.Equal(expected, pet.State());
    }

    /// <summary>
    /// Names and hashes address the same parameters, and hashes are case-sensitive. "voiceSpeed" is
    /// never set, so its 1 is the controller's default.
    /// </summary>
    [Fact]
    public void Parameters_read_back_by_name_and_hash_and_misuse_warns_once()
    {
        var pet = new AnimatorFixture();
        var a = pet.Animator;
        using var log = Log.Capture();
        a.SetFloat("speed", 2.5f);
        a.SetInteger(Animator.StringToHash("mood"), 7);
        a.SetBool("isRun", true);
        Assert.Equal((2.5f, 7, true, 1f), (a.GetFloat("speed"), a.GetInteger("mood"), a.GetBool("isRun"), a.GetFloat("voiceSpeed")));
        Assert.Equal(Animator.StringToHash("mood"), Animator.StringToHash("mood"));
        Assert.NotEqual(Animator.StringToHash("mood"), Animator.StringToHash("Mood"));

        a.SetFloat("mood", 1f);
        a.SetFloat("mood", 2f);
        // The float writes left the integer alone: it keeps the 7 stored through the hash.
        Assert.Equal(7, a.GetInteger("mood"));
        a.GetBool("missing");
        // Three misuses but two warnings: the repeated float write to "mood" is reported once, and
        // the unknown name "missing" adds the second.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Equal(5, a.ParameterCount);
        // Indexes follow the order in which the controller added its parameters: isRun, speed,
        // mood, Kick, voiceSpeed.
        Assert.Equal(AnimatorControllerParameterType.Trigger, a.GetParameter(3).Type);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it()
    {
        var pet = new AnimatorFixture();
        pet.Animator.SetTrigger("Kick");
        pet.Animator.Update(Step);
        Assert.Equal("Kick", pet.State());
        Assert.False(pet.Animator.IsTriggerSet("Kick"));

        // In Kick no transition uses the trigger (and from any state it may not restart Kick): it waits.
        pet.Animator.SetTrigger("Kick");
        pet.Animator.Update(Step);
        Assert.Equal("Kick", pet.State());
        Assert.True(pet.Animator.IsTriggerSet("Kick"));

        // Back in Idle after the kick's exit time, the waiting trigger kicks again at once.
        for (int i = 0; i < 60 && pet.State() == "Kick"; i++) pet.Animator.Update(Step);
        Assert.Equal("Idle", pet.State());
        // Leaving Kick and using the trigger take two updates, so a single update did not chain
        // both transitions.
        pet.Animator.Update(Step);
        Assert.Equal("Kick", pet.State());
    }

    [Fact]
    public void Exit_time_ends_a_clip_and_its_event_fires_once_with_its_argument()
    {
        var pet = new AnimatorFixture();
        pet.Animator.Play("Kick");
        // A negative eventAt means that no event has been seen yet.
        float elapsed = 0f, eventAt = -1f;
        // The limit of 2 s ends the loop if the state never exits, so a broken exit time fails the
        // assertion instead of hanging.
        while (pet.State() == "Kick" && elapsed < 2f)
        {
            // 0.0625 is 1/16 and exact in binary, so the sums carry no rounding error and can be
            // compared exactly: the event comes at update 4 (0.25 s), the exit at update 8 (0.5
            // s).
            pet.Animator.Update(0.0625f);
            elapsed += 0.0625f;
            if (eventAt < 0f && pet.Events.Calls.Count > 0) eventAt = elapsed;
        }
        Assert.Equal((0.25f, 0.5f), (eventAt, elapsed));
        Assert.Equal(new[] { "kick 3" }, pet.Events.Calls);
    }

    /// <summary>
    /// An event exactly at the end of an update counts as reached, as the 0.5 row shows. In the
    /// third row the times run 0.4, 0.6, 0.9, 1.1: "right" fires in the second update and the next
    /// loop's "left" in the fourth.
    /// </summary>
    public static TheoryData<float[], string[]> LoopEventCases => new()
    {
        // Update steps from entering Run, and the step events fired (0 s left, 0.5 s right, one-second loop).
        { new[] { 0.1f }, new[] { "left" } },
        { new[] { 0.5f }, new[] { "left", "right" } },
        { new[] { 0.4f, 0.2f, 0.3f, 0.2f }, new[] { "left", "right", "left" } },
        { new[] { 2.25f }, new[] { "left", "right", "left", "right", "left" } }, // loops inside one step
        { new[] { 0.25f, 2f }, new[] { "left", "right", "left", "right", "left" } },
    };

    [Theory]
    [MemberData(nameof(LoopEventCases))]
    public void Looping_clips_fire_their_events_every_loop(float[] steps, string[] feet)
    {
        var pet = new AnimatorFixture();
        // Without this, Run's transition to Idle would hold and end the loop being measured.
        pet.Animator.SetBool("isRun", true);
        pet.Animator.Play("Run");
        foreach (float dt in steps) pet.Animator.Update(dt);
        Assert.Equal(feet.Select(f => "step " + f), pet.Events.Calls);
    }

    /// <summary>
    /// The frame is the whole part of time times rate, wrapped by the frame count. Idle at 1.1 s
    /// gives 2.2, so frame 2, which wraps to 0; Run at 0.99 s gives 3.96, so frame 3.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0.2f, "i0")]
    [InlineData("Idle", 0.6f, "i1")]
    [InlineData("Idle", 1.1f, "i0")] // looped
    [InlineData("Run", 0.3f, "r1")]
    [InlineData("Run", 0.99f, "r3")]
    public void Sprite_frames_follow_the_frame_rate(string state, float time, string sprite)
    {
        var pet = new AnimatorFixture();
        // Set to match the state under test, so that neither Idle nor Run has a transition to take
        // during the update.
        pet.Animator.SetBool("isRun", state == "Run");
        pet.Animator.Play(state);
        pet.Animator.Update(time);
        Assert.Equal(sprite, pet.Renderer.Sprite!.Name);
    }

    [Fact]
    public void Play_starts_a_state_from_its_start_or_a_given_time_and_reports_it()
    {
        var pet = new AnimatorFixture();
        var a = pet.Animator;
        a.SetBool("isRun", true);
        a.Play("Run");
        a.Update(0.3f);
        Assert.Equal(0.3f, pet.Body.LocalPosition.y, 4);

        // Playing the state that is already running restarts it: time goes back to 0 and Body y
        // drops from 0.3 to 0 without an update.
        a.Play("Run");
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(0f, info.NormalizedTime);
        Assert.Equal(0f, pet.Body.LocalPosition.y, 4); // the pose applies at once
        // A state answers to its bare name and to its name with the layer in front; a wrong layer
        // prefix does not match.
        Assert.True(info.IsName("Run") && info.IsName("Base.Run") && !info.IsName("Idle") && !info.IsName("Other.Run"));
        // Run sets no duration of its own; four frames at 4 fps make one second, which is also
        // where its curve ends.
        Assert.Equal((1f, true), (info.Length, info.Loop));

        // The last argument is a normalized start time. As the clip lasts one second, 0.5 plus an
        // update of 0.75 s reads 1.25 below.
        a.Play("Base.Run", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        a.Update(0.75f);
        Assert.Equal(1.25f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4); // the whole part counts loops

        a.Play(Animator.StringToHash("Kick"));
        var kick = a.GetCurrentAnimatorStateInfo(0);
        Assert.True(kick.IsName("Kick"));
        Assert.Equal((0.5f, false), (kick.Length, kick.Loop));

        using var log = Log.Capture();
        a.Play("Nowhere");
        a.Play("Run", 3);
        // An unknown state and a layer that does not exist each warn and leave the current state
        // playing.
        Assert.Equal("Kick", pet.State());
        Assert.Equal(2, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Cross_fade_in_fixed_time_blends_curves_then_settles_in_the_new_state()
    {
        var pet = new AnimatorFixture();
        var a = pet.Animator;
        a.SetBool("isRun", true);
        a.Play("Run");
        a.Update(0.2f);
        // The fade length is in seconds, so the two updates of 0.25 s below reach its middle and
        // its end.
        a.CrossFadeInFixedTime("Happy", 0.5f);
        Assert.True(a.IsInTransition(0));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("Happy"));

        a.Update(0.25f);
        // Alpha fades from where it was (1) towards Happy's 0.75; Body y keeps following Run alone.
        Assert.Equal(Mathf.Lerp(1f, 0.75f, 0.5f), pet.Renderer.Color.a, 4);
        Assert.Equal(0.45f, pet.Body.LocalPosition.y, 4);
        // Until the fade ends the old state remains the current one and the target is reported
        // only as the next.
        Assert.Equal("Run", pet.State());

        a.Update(0.25f);
        Assert.False(a.IsInTransition(0));
        // "mood" is never set to 2, so Happy's transition to Idle holds already. The update that
        // ends the fade does not take it as well, which is why the state is read here before any
        // further update.
        Assert.Equal("Happy", pet.State());
        // Happy's time ran from the start of the fade: 0.25 + 0.25 s of a one-second clip, which
        // also puts alpha at 0.5.
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(0.5f, pet.Renderer.Color.a, 4);
    }

    [Fact]
    public void A_property_both_states_drive_fades_from_the_old_value_to_the_new()
    {
        var pet = new AnimatorFixture();
        var a = pet.Animator;
        a.Play("Run");
        a.CrossFadeInFixedTime("Jump", 1f);
        // "isRun" is false, so Run could go to Idle, but the running fade goes on undisturbed;
        // otherwise y would not be the 2.75 half way between 0.5 and 5.
        a.Update(0.5f);
        // Run puts y at 0.5, Jump at 5: half way through the fade.
        Assert.Equal(Mathf.Lerp(0.5f, 5f, 0.5f), pet.Body.LocalPosition.y, 4);
        // A fade of zero length switches at once, without waiting for an update, and replaces the
        // fade still in progress.
        a.CrossFadeInFixedTime("Idle", 0f);
        Assert.Equal("Idle", pet.State());
        Assert.False(a.IsInTransition(0));
    }

    [Fact]
    public void Speed_and_speed_parameters_scale_playback()
    {
        var pet = new AnimatorFixture();
        var a = pet.Animator;
        // Keeps Happy from going to Idle, which it does when "mood" is below 2.
        a.SetInteger("mood", 2);
        a.Play("Happy");
        a.SetFloat("voiceSpeed", 2f);
        a.Update(0.25f);
        // The clip lasts one second, so normalized time equals clip seconds: 0.25 s at speed 2
        // gives 0.5.
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        Assert.Equal(2f, a.GetCurrentAnimatorStateInfo(0).Speed);
        a.Speed = 0.5f;
        a.Update(0.2f);
        // The animator's speed multiplies the state's: 0.2 s × 2 × 0.5 adds 0.2 to the 0.5 reached
        // before. With speed 0 the last update adds nothing.
        Assert.Equal(0.7f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
        a.Speed = 0f;
        a.Update(1f);
        Assert.Equal(0.7f, a.GetCurrentAnimatorStateInfo(0).NormalizedTime, 4);
    }

    [Fact]
    public void Frames_drive_the_animator_on_scaled_or_unscaled_time()
    {
        var scaled = new AnimatorFixture();
        var unscaled = new AnimatorFixture();
        unscaled.Animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        foreach (var pet in new[] { scaled, unscaled })
        {
            pet.Animator.SetBool("isRun", true);
            pet.Animator.Play("Run");
        }
        Host.SetTimeScale(0f);
        // Thirty frames of 1/60 s are 0.5 s of unscaled time but no scaled time at all. The six
        // frames after the scale returns to 1 give the scaled animator its 0.1 s.
        Host.Step(30);
        Assert.Equal(0f, scaled.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        Assert.Equal(0.5f, unscaled.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Host.SetTimeScale(1f);
        Host.Step(6);
        Assert.Equal(0.1f, scaled.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Re_enabling_starts_over_unless_the_state_is_kept()
    {
        var pet = new AnimatorFixture();
        var a = pet.Animator;
        a.SetBool("isRun", true);
        a.Update(Step);
        // Disabling without KeepStateOnDisable drops the parameters along with the state, so
        // "isRun" has to be set again for the second half.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Equal("Idle", pet.State());
        Assert.False(a.GetBool("isRun"));

        a.KeepStateOnDisable = true;
        a.SetBool("isRun", true);
        a.Update(Step);
        // The second half disables through the object instead of the component, so keeping the
        // state has to work on that route too.
        pet.Pet.SetActive(false);
        pet.Pet.SetActive(true);
        Assert.Equal("Run", pet.State());
        Assert.True(a.GetBool("isRun"));
    }

    [Fact]
    public void Events_reach_every_component_with_the_method_and_missing_receivers_warn_once()
    {
        var pet = new AnimatorFixture();
        var second = pet.Pet.AddComponent<EventLog>();
        var clip = pet.Controller.Layers[0].States.First(s => s.Name == "Jump").Clip!;
        // The clip belongs to this fixture's own controller, so the added events do not reach
        // other tests. "Detail" receives the whole event, which is how both its number and its
        // string get into the log.
        clip.AddEvent(0.1f, "Ping").AddEvent(0.2f, "Detail", "hop", 1.5f).AddEvent(0.3f, "Nobody");
        // Comes after the clip and the components have changed, so that the animator binds to both
        // as they are now.
        pet.Animator.Rebind();
        pet.Animator.Play("Jump");
        using var log = Log.Capture();
        pet.Animator.Update(0.5f);
        // Jump loops every second: the first update covers 0 to 0.5 s and the second goes on to
        // 1.5 s, passing the three events again at 1.1, 1.2 and 1.3 s. "Nobody" is thus missed
        // twice but warned about once.
        pet.Animator.Update(1f);
        var expected = new[] { "ping", "detail 1.5 hop", "ping", "detail 1.5 hop" };
        Assert.Equal(expected, pet.Events.Calls);
        Assert.Equal(expected, second.Calls);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Steady_playback_with_events_transitions_and_fades_allocates_nothing()
    {
        var pet = new AnimatorFixture();
        // The log's handlers build strings; count instead.
        EngineObject.DestroyImmediate(pet.Events);
        var counter = pet.Pet.AddComponent<EventCounter>();
        var a = pet.Animator;
        a.SetBool("isRun", true);
        a.Play("Run");
        // One cycle covers a full loop of Run, a fade to Jump that settles, and a fade back with a
        // kick pending. The final 0.8 s leave room for the 0.1 s fade, the 0.5 s kick and the way
        // back through Idle to Run.
        void Cycle()
        {
            for (int i = 0; i < 50; i++) a.Update(0.02f);
            a.CrossFadeInFixedTime("Jump", 0.2f);
            for (int i = 0; i < 20; i++) a.Update(0.02f);
            a.CrossFadeInFixedTime("Run", 0.1f);
            a.SetTrigger("Kick");
            for (int i = 0; i < 40; i++) a.Update(0.02f);
        }

        // The first cycle is a warm-up: one-time costs such as JIT compilation and lazily built
        // caches must not count in the measured second one.
        Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One kick per cycle, the warm-up included. The counts also prove that the events really
        // fired, so the zero above was not measured on idle playback.
        Assert.Equal(2, counter.Kicks);
        Assert.True(counter.Steps > 4);
        Assert.Equal("", default(AnimatorStateInfo).Name);
    }

    [Fact]
    public void A_clone_plays_its_own_state_on_its_own_objects()
    {
        var pet = new AnimatorFixture();
        pet.Animator.Play("Run");
        var clone = EngineObject.Instantiate(pet.Pet);
        var cloneAnimator = clone.GetComponent<Animator>()!;
        cloneAnimator.SetBool("isRun", true);
        cloneAnimator.Play("Run");
        cloneAnimator.Update(0.5f);
        Assert.Equal(0.5f, clone.Transform.Find("Body")!.LocalPosition.y, 4);
        Assert.Equal(0f, pet.Body.LocalPosition.y, 4);
        // The original was never updated, so it still stands at the start of Run even though its
        // own "isRun" is false; only the clone got the parameter and the time.
        Assert.Equal("Run", pet.State());
    }

    [Fact]
    public void A_controller_loads_from_json_with_clips_curves_and_sprite_paths()
    {
        // The images must exist before the controller is loaded, because its clips name them by
        // path, without the extension.
        WritePng("Pets/cat_0.png");
        WritePng("Pets/cat_1.png");
        WriteText("Pets/cat.json", """
            {
              "Parameters": [ { "Name": "voice", "Type": "Bool" } ],
              "Layers": [ {
                "Name": "Base", "DefaultState": "Idle",
                "States": [
                  { "Name": "Voice", "Clip": { "Name": "voice", "Loop": false, "FrameRate": 4,
                      "Sprites": ["Pets/cat_1"],
                      "Curves": [ { "Property": "Transform.LocalScale.x",
                                    "Curve": { "Keys": [ { "time": 0, "value": 1 }, { "time": 0.5, "value": 2 } ] } } ] },
                    "Transitions": [ { "Destination": "Idle", "HasExitTime": true, "ExitTime": 1 } ] },
                  { "Name": "Idle", "Clip": { "Name": "idle", "Sprites": ["Pets/cat_0"] },
                    "Transitions": [ { "Destination": "Voice", "Conditions": [ { "Parameter": "voice", "Mode": "If" } ] } ] }
                ]
              } ]
            }
            """);
        var controller = Resources.Load<AnimatorController>("Pets/cat")!;
        var cat = new SceneObject("cat");
        var renderer = cat.AddComponent<SpriteRenderer>();
        var animator = cat.AddComponent<Animator>();
        animator.Controller = controller;

        // The default state wins over the order in the file, where Voice comes first. Its sprite
        // shows as soon as the controller is assigned, before any frame has run.
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("cat_0", renderer.Sprite!.Name);
        animator.SetBool("voice", true);
        Host.Step();
        // Cleared once Voice has been entered, or Idle would go straight back to Voice after the
        // exit.
        animator.SetBool("voice", false);
        Host.Step(15);
        Assert.Equal("Voice", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal("cat_1", renderer.Sprite!.Name);
        // Fifteen frames are 0.25 s, half way between the keys at 0 and 0.5 s, hence 1.5. The clip
        // lasts as long as its curve, 0.5 s, not just the 0.25 s of its single sprite frame, so
        // Voice is still playing; twenty more frames take it past the end.
        Assert.Equal(1.5f, cat.Transform.LocalScale.x, 2);
        Host.Step(20);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Curves_on_missing_objects_or_members_warn_and_the_rest_still_play()
    {
        var obj = new SceneObject("odd");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState("Only", new AnimationClip()
            .AddCurve("Nope", "Transform.LocalPosition.x", AnimationCurve.Constant(0f, 1f, 1f))
            .AddCurve("", "SpriteRenderer.Nothing", AnimationCurve.Constant(0f, 1f, 1f))
            .AddCurve("", "SpriteRenderer.Color.q", AnimationCurve.Constant(0f, 1f, 1f))
            .AddCurve("", "SceneObject.Active", AnimationCurve.Constant(0f, 1f, 1f))
            .AddCurve("", "SpriteRenderer.FlipX", AnimationCurve.Constant(0f, 1f, 1f))
            .AddCurve("", "SpriteRenderer.SortingOrder", AnimationCurve.Constant(0f, 1f, 6.6f)));
        // Capturing starts before the controller is assigned, so warnings raised while the curves
        // are bound are counted as well.
        using var log = Log.Capture();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Update(0.1f);
        // One warning each for the missing child "Nope", the unknown member "Nothing" and the
        // unknown colour channel "q".
        Assert.Equal(3, log.Count(LogLevel.Warning));
        Assert.True(renderer.FlipX);
        // A curve gives a float, so other member types are converted: 1 turns FlipX on, and 6.6 is
        // rounded to 7, not cut to 6.
        Assert.Equal(7, renderer.SortingOrder);
    }
}
