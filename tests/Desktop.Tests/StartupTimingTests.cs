using EchoEngine;
using EchoZoo.Desktop;
using EchoZoo.Desktop.Hosting;
using EchoZoo.Services;

namespace Desktop.Tests;

/// <summary>The developer readouts of the start and of frame times.</summary>
public sealed class StartupTimingTests
{
    [Fact]
    public void Only_frames_after_a_waiting_frame_count_as_waits_and_the_line_is_written_once()
    {
        // Frame ends at these clock times; the splash waits at the end of frames 1 and 2, playable from frame 4.
        double[] ends = { 0, 10, 110, 210, 230, 250 };
        bool[] waiting = { false, true, true, false, false, false };
        int frame = 0, clockReads = 0;
        var timing = new StartupTiming(
            isPlayable: () => frame >= 4,
            isWaiting: () => waiting[frame],
            sinceProcessStartMs: () => 900,
            nowMs: () => ends[Math.Min(clockReads++, ends.Length - 1)]);
        using var capture = Log.Capture();

        for (frame = 1; frame < ends.Length; frame++) timing.FrameShown();

        Assert.True(timing.Reported);
        Assert.Equal((900.0, 200.0), timing.Figures); // 10 -> 110 and 110 -> 210 only
        var lines = capture.Entries.Where(e => e.Message.StartsWith(StartupTiming.Prefix)).ToList();
        Assert.Equal("[Desktop] first playable frame after 900 ms (splash waits 200 ms)", Assert.Single(lines).Message);
    }

    [Fact]
    public void The_game_is_reported_playable_at_the_hand_over_from_the_splash()
    {
        using var host = new HeadlessHost(new HostOptions { Scenes = GameScenes.Create() });
        GameSetup.Configure();
        // A returning player's services: no consent form, answers at once.
        var calls = string.Join(", ", ServiceSettings.Defaults.Keys.Select(kind => $"\"{kind}\": {{ \"latencyMs\": 0 }}"));
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, ServiceSettings.FileName),
            $"{{ \"consentStatus\": \"not_required\", \"calls\": {{ {calls} }} }}");
        MobileServices.Reset(); // as in a new process: no stand-in state of an earlier game
        var timing = new StartupTiming();
        host.Boot();
        int frames = 0, waitingFrames = 0;
        while (!timing.Reported && frames++ < 60 * 60)
        {
            Assert.False(StartupTiming.IsParkPlayable()); // written on the first playable frame, not later
            host.Step();
            if (SplashCtrl.IsWaiting) waitingFrames++;
            timing.FrameShown();
        }

        Assert.True(timing.Reported, $"handed over {SplashCtrl.HandedOver}, loaded {GameManager.Instance?.IsLoadCompleted}, " +
            $"player {Player.HasInstance}, locked {Player.Instance?.IsMoveLocked}, form {GoogleUmpManager.IsConsentFormShowing}");
        Assert.True(StartupTiming.IsParkPlayable());
        Assert.False(SplashCtrl.IsWaiting);
        // At the least the splash's three-second minimum was spent waiting.
        Assert.InRange(waitingFrames, (int)(SplashCtrl.PauseLimit * 60), int.MaxValue);
        Assert.InRange(timing.Figures.WaitedMs, 0, timing.Figures.SinceStartMs);
    }

    [Theory]
    [InlineData(0.5, 5)]
    [InlineData(0.95, 10)]
    [InlineData(0.99, 10)]
    [InlineData(1.0, 10)]
    public void Frame_time_percentiles_take_the_nearest_rank(double share, double expected)
    {
        var intervals = new FrameIntervals(20);
        for (int i = 10; i >= 1; i--) intervals.Add(i);
        Assert.Equal(expected, intervals.Percentile(share));
    }

    [Fact]
    public void Frame_times_beyond_the_buffer_are_left_out()
    {
        var intervals = new FrameIntervals(3);
        foreach (double ms in new[] { 1.0, 2.0, 3.0, 100.0 }) intervals.Add(ms);
        Assert.Equal(3, intervals.Count);
        Assert.Equal(3, intervals.Percentile(1));
        Assert.Equal("p50 2.0 ms, p95 3.0 ms, p99 3.0 ms, max 3.0 ms over 3 frames", intervals.Summary());
    }
}
