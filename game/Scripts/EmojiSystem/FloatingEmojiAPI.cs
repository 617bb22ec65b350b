/*
 * Gives callers that hold no controller reference a static way to float an emoji. The
 * world-position methods choose a motion style and go straight to Spawn, while the transform ones
 * first pass through AtTransform, which reads the target's position. Spawn tests CanPlay and then
 * hands over to the live FloatingEmojiController, so no state is kept here.
 */
using EchoEngine;
using MoveType = FloatingEmojiController.EmojiMoveType;

/// <summary>Floats an emoji at a world position; each call does nothing without a controller or a sprite.</summary>
public static class FloatingEmojiAPI
{
    /// <summary>
    /// True does not promise a picture: the controller also drops the request when it has no
    /// emojiPrefab.
    /// </summary>
    public static bool CanPlay(Sprite? sprite) => FloatingEmojiController.Instance.IsAlive() && sprite is not null;

    public static void Play(Sprite? sprite, Vector3 position) => Spawn(sprite, position, MoveType.Normal);
    public static void PlayNormal(Sprite? sprite, Vector3 position) => Spawn(sprite, position, MoveType.Normal);
    public static void PlayArc(Sprite? sprite, Vector3 position) => Spawn(sprite, position, MoveType.Arc);
    public static void PlayPop(Sprite? sprite, Vector3 position) => Spawn(sprite, position, MoveType.Pop);
    public static void PlayShake(Sprite? sprite, Vector3 position) => Spawn(sprite, position, MoveType.Shake);
    public static void PlayFloatSlow(Sprite? sprite, Vector3 position) => Spawn(sprite, position, MoveType.FloatSlow);

    /// <summary>One of the park's motions by number: 0 arc, 1 slow float, 2 pop, anything else a shake.</summary>
    public static void PlayMotion(Sprite? sprite, Vector3 position, int motion) => Spawn(sprite, position, motion switch
    {
        0 => MoveType.Arc,
        1 => MoveType.FloatSlow,
        2 => MoveType.Pop,
        _ => MoveType.Shake,
    });

    /// <summary>
    /// The cast relies on EmojiMoveType running from 0 to 4 without gaps; the upper bound 5 is
    /// exclusive, so a sixth style needs a wider range here.
    /// </summary>
    public static void PlayRandom(Sprite? sprite, Vector3 position) =>
        Spawn(sprite, position, (MoveType)Random.Range(0, 5));

    public static void PlayAtTransform(Sprite? sprite, Transform? target) => AtTransform(sprite, target, MoveType.Normal);
    public static void PlayArcAtTransform(Sprite? sprite, Transform? target) => AtTransform(sprite, target, MoveType.Arc);
    public static void PlayPopAtTransform(Sprite? sprite, Transform? target) => AtTransform(sprite, target, MoveType.Pop);
    public static void PlayShakeAtTransform(Sprite? sprite, Transform? target) => AtTransform(sprite, target, MoveType.Shake);
    public static void PlayFloatSlowAtTransform(Sprite? sprite, Transform? target) =>
        AtTransform(sprite, target, MoveType.FloatSlow);

    /// <summary>
    /// Reads the position once, at the call, so the emoji does not follow a target that moves
    /// afterwards.
    /// </summary>
    private static void AtTransform(Sprite? sprite, Transform? target, MoveType type)
    {
        if (!target.IsAlive()) return;
        Spawn(sprite, target!.Position, type);
    }

    private static void Spawn(Sprite? sprite, Vector3 position, MoveType type)
    {
        if (!CanPlay(sprite)) return;
        FloatingEmojiController.Instance!.Spawn(sprite, position, type);
    }
}
