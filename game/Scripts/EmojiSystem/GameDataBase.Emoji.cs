using EchoEngine;

public sealed partial class GameDataBase
{
    private EmojiDataBase? _emojiDataBase;
    private Dictionary<EmojiDataBase.ESpriteEmojiType, Sprite?[]> _emojiDict = new();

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

    partial void BuildExtraData()
    {
        _emojiDataBase ??= Resources.Load<EmojiDataBase>(global::EmojiDataBase.ResourcePath);
        _emojiDict = _emojiDataBase?.Build() ?? new();
        BuildInventory();
    }

    partial void BuildInventory();

    /// <summary>A uniformly random picture of the mood; null when the mood has none.</summary>
    public Sprite? GetSpriteForEmoji(EmojiDataBase.ESpriteEmojiType type)
    {
        if (!_emojiDict.TryGetValue(type, out var sprites) || sprites.Length == 0) return null;
        return sprites[Random.Range(0, sprites.Length)];
    }
}
