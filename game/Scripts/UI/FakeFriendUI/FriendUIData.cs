/// <summary>One row of the simulated ranking; a value, copied on assignment.</summary>
[Serializable]
public struct FriendUIData
{
    public string name;
    public int totalHeart;
    /// <summary>Avatar number as decimal text; part of finding the player's row.</summary>
    public string avatar;
    /// <summary>-1: a random normal friend's world; 0 or more: index into the pro friends' worlds.</summary>
    public int world;
    public bool isPlayer;

    public FriendUIData(string name, int totalHeart, string avatar, int world, bool isPlayer)
    {
        this.name = name;
        this.totalHeart = totalHeart;
        this.avatar = avatar;
        this.world = world;
        this.isPlayer = isPlayer;
    }
}
