using EchoEngine;

/// <summary>The emoji pictures grouped by mood.</summary>
public sealed class EmojiDataBase : DataAsset
{
    public const string ResourcePath = "Data/Emoji/EmojiDataBase";

    public enum ESpriteEmojiType
    {
        Happy = 0,
        Sad = 1,
        Angry = 2,
        Surprised = 3,
        Love = 4,
        Confused = 5,
        Tired = 6,
        Bored = 7,
        Scared = 8,
        Excited = 9,
    }

    [Serializable]
    public sealed class SpriteEmojiData
    {
        public ESpriteEmojiType EmojiType;
        public Sprite?[]? EmojiSprite;
    }

    public List<SpriteEmojiData?> SpriteEmojiDataList = new();

    /// <summary>Type to pictures, in list order; missing entries or arrays are skipped and a later type wins.</summary>
    public Dictionary<ESpriteEmojiType, Sprite?[]> Build()
    {
        var table = new Dictionary<ESpriteEmojiType, Sprite?[]>();
        foreach (var entry in SpriteEmojiDataList)
        {
            if (entry?.EmojiSprite is not { } sprites) continue;
            table[entry.EmojiType] = sprites;
        }
        return table;
    }
}
