/*
 * Covers floating emoji from the motion formulas up to the live pool. Record and At evaluate a
 * single emoji at a chosen time without an engine object, which lets scale, rise and alpha be
 * compared with exact numbers. The pool tests go through FloatingEmojiAPI and read the
 * controller's active list and pool count. The last test builds the mood table from entries with
 * gaps and duplicates.
 */
using EchoEngine;
using Game.Tests.Support;
using MoveType = FloatingEmojiController.EmojiMoveType;

namespace Game.Tests.Player;

public class FloatingEmojiTests : GameTest
{
    private static readonly FloatingEmojiController.EmojiSettings Defaults = new();

    /// <summary>
    /// The rise is exactly one unit and the life one second, so Position.y reads directly as the
    /// eased fraction, and time in seconds equals the share of life.
    /// </summary>
    private static FloatingEmojiController.ActiveEmojiData Record(MoveType type, float s0 = 1f, float s1 = 1f) => new()
    {
        startPos = Vector3.Zero, targetPos = new Vector3(0f, 1f, 0f), lifeTime = 1f, startScale = s0, endScale = s1,
        moveType = type,
    };

    private static (Vector3 Position, float Scale, float Alpha) At(FloatingEmojiController.ActiveEmojiData d, float t,
        FloatingEmojiController.EmojiSettings? settings = null)
    {
        EmojiMotion.Evaluate(d, t, settings ?? Defaults, out var p, out float s, out float a);
        return (p, s, a);
    }

    /// <summary>
    /// Start and end scale are both 1, so the linear scale stays 1 and the measured scale is the
    /// pop factor itself.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1.36f)]
    [InlineData(0.25f, 1.175f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.9f, 1f)]
    public void A_pop_swells_over_its_linear_scale_early_and_follows_it_from_four_tenths(float t, float factor) =>
        Assert.Equal(factor, At(Record(MoveType.Pop), t).Scale, 2);

    /// <summary>
    /// At half life 0.875 equals 1 - 0.5³ and 0.75 equals 1 - 0.5², so the slow float has risen
    /// less by then.
    /// </summary>
    [Theory]
    [InlineData(MoveType.Normal, 0.5f, 0.875f)]
    [InlineData(MoveType.FloatSlow, 0.5f, 0.75f)]
    [InlineData(MoveType.Shake, 1f, 1f)]
    public void Emoji_rise_on_an_eased_curve(MoveType type, float t, float rise) =>
        Assert.Equal(rise, At(Record(type), t).Position.y, 3);

    [Fact]
    public void An_arc_adds_its_height_at_mid_life_and_styles_fade_from_their_own_start()
    {
        var arc = Record(MoveType.Arc);
        arc.arcHeight = 0.2f;
        Assert.Equal(0.875f + 0.2f, At(arc, 0.5f).Position.y, 3);
        Assert.Equal(1f, At(Record(MoveType.Normal), 0.65f).Alpha);
        // Halfway through the fade: (0.825 - 0.65) / 0.35 = 0.5.
        Assert.Equal(0.5f, At(Record(MoveType.Normal), 0.825f).Alpha, 3);
        // The slow float starts fading at 0.78, not 0.65.
        Assert.Equal(1f, At(Record(MoveType.FloatSlow), 0.7f).Alpha);
        // The same midpoint for the later start: (0.89 - 0.78) / 0.22 = 0.5.
        Assert.Equal(0.5f, At(Record(MoveType.FloatSlow), 0.89f).Alpha, 3);
    }

    [Fact]
    public void Below_full_start_alpha_the_alpha_jumps_to_one_when_the_fade_starts()
    {
        // The start alpha holds only until the fade begins; from there the value runs from 1 down
        // to 0, whatever the start alpha was.
        var dim = new FloatingEmojiController.EmojiSettings { startAlpha = 0.5f };
        Assert.Equal(0.5f, At(Record(MoveType.Normal), 0.3f, dim).Alpha);
        Assert.Equal(1f, At(Record(MoveType.Normal), 0.65f, dim).Alpha);
        Assert.Equal(0f, At(Record(MoveType.Normal), 1f, dim).Alpha);
        Assert.Equal(1f, EmojiCurves.Fade(1f, 1f, 0.5f));
    }

    [Fact]
    public void At_most_forty_live_and_the_forty_first_replaces_the_oldest()
    {
        var controller = EmojiPool.Ensure();
        var sprite = TestSprite();
        Assert.Equal(20, controller.PooledCount);
        // Forty plays exceed the 20 pooled objects, so the pool has to grow. Each x equals its
        // play index, which identifies the emoji later.
        for (int i = 0; i < 40; i++) FloatingEmojiAPI.PlayRandom(sprite, new Vector3(i, 0f, 0f));
        Assert.Equal(40, controller.ActiveCount);
        var oldest = controller.Active[0].view;
        FloatingEmojiAPI.PlayPop(sprite, new Vector3(99f, 0f, 0f));
        Assert.Equal(40, controller.ActiveCount);
        Assert.NotSame(oldest, controller.Active[0].view);
        // The emoji from x = 0 is gone and the one from x = 1 has moved to the front, so the
        // active list stays in play order with the newest last.
        Assert.Equal(new Vector3(1f, 0f, 0f), controller.Active[0].startPos);
        Assert.Equal(new Vector3(99f, 0f, 0f), controller.Active[^1].startPos);

        // Every emoji is gone after the longest life (1.2 s × 1.35), its object back in the pool.
        Host.StepSeconds(1.7f);
        // The longest life is 1.62 seconds, just inside the 1.7 stepped.
        Assert.Equal(0, controller.ActiveCount);
        Assert.True(controller.PooledCount >= 40);
    }

    [Fact]
    public void Nothing_floats_without_a_sprite_or_a_controller()
    {
        // Playing before a controller exists must be ignored and must not create one.
        FloatingEmojiAPI.Play(TestSprite(), Vector3.Zero);
        Assert.False(FloatingEmojiController.Instance.IsAlive());
        var controller = EmojiPool.Ensure();
        FloatingEmojiAPI.Play(null, Vector3.Zero);
        FloatingEmojiAPI.PlayAtTransform(TestSprite(), null);
        Assert.Equal(0, controller.ActiveCount);
    }

    [Fact]
    public void The_emoji_table_skips_missing_entries_and_a_later_mood_wins()
    {
        var a = TestSprite();
        var b = TestSprite();
        var table = new EmojiDataBase
        {
            SpriteEmojiDataList =
            [
                new() { EmojiType = EmojiDataBase.ESpriteEmojiType.Sad, EmojiSprite = [a] },
                null,
                new() { EmojiType = EmojiDataBase.ESpriteEmojiType.Happy, EmojiSprite = null },
                new() { EmojiType = EmojiDataBase.ESpriteEmojiType.Sad, EmojiSprite = [b] },
            ],
        }.Build();
        // The later array replaces the earlier one instead of being merged with it, so a is gone.
        // A null sprite array leaves its mood without a key.
        Assert.Same(b, Assert.Single(table[EmojiDataBase.ESpriteEmojiType.Sad]));
        Assert.False(table.ContainsKey(EmojiDataBase.ESpriteEmojiType.Happy));
    }

    /// <summary>
    /// Each call makes a new instance, so the tests can tell sprites apart by reference.
    /// </summary>
    private static Sprite TestSprite() => Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
}
