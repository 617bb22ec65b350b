using EchoEngine;
using EchoZoo.Desktop.Audio;

namespace Desktop.Tests;

/// <summary>The hand-off of the mix to the sound card's thread and the pacing of a device that never blocks.</summary>
public sealed class SoundFeedTests
{
    private const int Rate = 48_000;
    private const int Period = 480;

    [Fact]
    public void Frames_come_out_in_order_across_the_ring_end_and_within_range()
    {
        var ring = new StereoRing(capacityFrames: 8);
        var output = new float[10];
        for (int round = 0; round < 5; round++)
        {
            float a = round * 0.1f, b = round * 0.1f + 0.05f;
            float[] input = [a, -a, b, 3f, -7f, -b];
            Assert.Equal(3, ring.Write(input));
            Assert.Equal(3, ring.Read(output.AsSpan(0, 6), ceiling: 8, target: 4));
            Assert.Equal([a, -a, b, 1f, -1f, -b], output[..6]);
        }
        Assert.Equal(0, ring.Count);
    }

    [Fact]
    public void A_dry_ring_plays_silence_after_what_it_had()
    {
        var ring = new StereoRing(capacityFrames: 8);
        ring.Write([0.25f, 0.5f]);
        var output = Enumerable.Repeat(9f, 6).ToArray();
        Assert.Equal(1, ring.Read(output, ceiling: 8, target: 4));
        Assert.Equal([0.25f, 0.5f, 0f, 0f, 0f, 0f], output);
    }

    [Fact]
    public void The_ring_starts_with_silence_and_the_reader_drops_a_backlog_oldest_first()
    {
        var ring = new StereoRing(capacityFrames: 16, silentFrames: 2);
        Assert.Equal(2, ring.Count);
        ring.Write(Frames(1, 10));
        Assert.Equal(12, ring.Count);
        var output = new float[4];
        // Above the ceiling of 8 the oldest frames go, down to the target of 4: frames 7 to 10 are left.
        Assert.Equal(2, ring.Read(output, ceiling: 8, target: 4));
        Assert.Equal([7f, 7f, 8f, 8f], output.Select(s => s * 100f).ToArray());
        Assert.Equal(2, ring.Count);
    }

    [Fact]
    public void A_full_ring_keeps_what_it_has_and_drops_the_newest()
    {
        var ring = new StereoRing(capacityFrames: 4);
        Assert.Equal(4, ring.Write(Frames(1, 6)));
        Assert.Equal(0, ring.Write(Frames(7, 1)));
        var output = new float[8];
        ring.Read(output, ceiling: 4, target: 4);
        Assert.Equal([1f, 1f, 2f, 2f, 3f, 3f, 4f, 4f], output.Select(s => s * 100f).ToArray());
    }

    [Fact]
    public void A_device_that_never_blocks_is_held_to_real_time()
    {
        var clock = new ManualClock();
        var pacer = new DeviceFeedPacer(clock, Rate);
        int callbacks = 0;
        long taken = 0;
        // The device answers at once: the only time that passes is the callback's wait and a little work.
        while (clock.Now < 10.0)
        {
            int wait = pacer.Took(Period);
            taken += Period;
            callbacks++;
            clock.Advance(wait / 1000.0 + 0.000_01);
            Assert.InRange(callbacks, 0, 20_000);
        }
        double played = (double)taken / Rate;
        Assert.InRange(played, 10.0, 10.0 * (1 + DeviceFeedPacer.Slack) + DeviceFeedPacer.Lead + 0.02);
        // About one callback per period of sound, not a spinning loop.
        Assert.InRange(callbacks, 1000, 1050 + 10 * Rate * DeviceFeedPacer.Slack / Period);
    }

    [Theory]
    // Cards that ask for each period when they are due with one or three periods queued, over an hour, with a
    // crystal on time, a little fast and a little slow.
    [InlineData(1.0, 1)]
    [InlineData(1.0, 3)]
    [InlineData(1.0001, 1)]
    [InlineData(0.9999, 3)]
    public void A_card_that_plays_in_real_time_is_never_starved(double speed, int prefill)
    {
        var clock = new ManualClock();
        var pacer = new DeviceFeedPacer(clock, Rate);
        double periodSeconds = Period / (Rate * speed);
        int heldMs = 0;
        for (int i = 0; i < prefill; i++) heldMs += pacer.Took(Period);
        // The card asks for the next period once it has played one; a held callback only delays that answer.
        double due = 0;
        double playedUntil = 0;
        for (int i = 0; i < 100 * 3600; i++)
        {
            due += periodSeconds;
            if (clock.Now < due) clock.Advance(due - clock.Now);
            int wait = pacer.Took(Period);
            heldMs += wait;
            clock.Advance(wait / 1000.0);
            // What the card had queued must last until this answer arrived.
            playedUntil = (prefill + i + 1) * periodSeconds;
            Assert.True(clock.Now <= playedUntil + 1e-9, $"the card ran dry at {clock.Now:0.000} s");
        }
        Assert.Equal(0, heldMs);
        Assert.True(playedUntil > 3599);
    }

    [Fact]
    public void A_device_that_stalled_does_not_catch_up_in_a_burst()
    {
        var clock = new ManualClock();
        var pacer = new DeviceFeedPacer(clock, Rate);
        pacer.Took(Period);
        clock.Advance(5.0);
        int frames = 0;
        while (pacer.Took(Period) == 0) frames += Period;
        Assert.InRange((double)frames / Rate, DeviceFeedPacer.Lead, DeviceFeedPacer.Lead + 0.03);
    }

    // Stereo frames numbered first..first+count-1, each sample the frame's number in hundredths.
    private static float[] Frames(int first, int count) =>
        Enumerable.Range(first, count).SelectMany(n => new[] { n / 100f, n / 100f }).ToArray();
}
