using EchoEngine;

public sealed partial class GameDataBase
{
    private EmojiDataBase? _emojiDataBase;
    private Dictionary<EmojiDataBase.ESpriteEmojiType, Sprite?[]>? _emojiDict;

    /// <summary>The emoji table; loaded from the shipped content when none was handed in.</summary>
    public EmojiDataBase? EmojiDataBase
    {
        get => _emojiDataBase;
        set
        {
            _emojiDataBase = value;
            _emojiDict = value?.Build() ?? new();
        }
    }

    // Built once, on first use, from the table handed in or the shipped one.
    private Dictionary<EmojiDataBase.ESpriteEmojiType, Sprite?[]> EmojiDict()
    {
        if (_emojiDict is not null) return _emojiDict;
        _emojiDataBase ??= Resources.Load<EmojiDataBase>(global::EmojiDataBase.ResourcePath);
        return _emojiDict = _emojiDataBase?.Build() ?? new();
    }

    /// <summary>A uniformly random picture of the mood; null when the mood has none.</summary>
    public Sprite? GetSpriteForEmoji(EmojiDataBase.ESpriteEmojiType type)
    {
        if (!EmojiDict().TryGetValue(type, out var sprites) || sprites.Length == 0) return null;
        return sprites[Random.Range(0, sprites.Length)];
    }
}
