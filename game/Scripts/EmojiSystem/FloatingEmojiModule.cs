/*
 * Plays Normal-style emoji through FloatingEmojiController at a point tied to this object. The
 * play methods check their sprite or list and the controller, then call SpawnEmoji at
 * SpawnPosition; PlayRandomEmoji gets there through PlayEmoji.
 */
using EchoEngine;

/// <summary>Floats emoji from its own object (or spawn point), picked from its own list.</summary>
public sealed class FloatingEmojiModule : Behaviour
{
    public Transform? spawnPoint;
    public Vector3 localOffset = new(0f, 1f, 0f);
    public Sprite?[]? defaultEmojis;

    /// <summary>
    /// A live spawnPoint wins, and localOffset is then ignored.
    /// </summary>
    private Vector3 SpawnPosition => spawnPoint.IsAlive() ? spawnPoint!.Position : Transform.TransformPoint(localOffset);

    public void PlayEmoji(Sprite? sprite)
    {
        if (sprite is null || !FloatingEmojiController.Instance.IsAlive()) return;
        FloatingEmojiController.Instance!.SpawnEmoji(sprite, SpawnPosition);
    }

    public void ShowEmoji(Sprite? sprite) => PlayEmoji(sprite);

    public void PlayRandomEmoji()
    {
        if (defaultEmojis is not { Length: > 0 } list) return;
        // An empty slot may be drawn, in which case PlayEmoji does nothing.
        PlayEmoji(list[Random.Range(0, list.Length)]);
    }

    /// <summary>
    /// Null picks use up a turn, so fewer than count may appear. A burst of 50 real sprites against
    /// the default limit of 40 leaves the last 40.
    /// </summary>
    public void PlayEmojiBurst(int count)
    {
        if (defaultEmojis is not { Length: > 0 } list || count <= 0 || !FloatingEmojiController.Instance.IsAlive()) return;
        var origin = SpawnPosition;
        for (int i = 0; i < count; i++)
        {
            var sprite = list[Random.Range(0, list.Length)];
            if (sprite is null) continue;
            var at = origin + new Vector3(Random.Range(-0.08f, 0.08f), Random.Range(-0.05f, 0.05f), 0f);
            FloatingEmojiController.Instance!.SpawnEmoji(sprite, at);
        }
    }
}
