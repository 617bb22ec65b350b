using EchoEngine;

/// <summary>One house level: its picture, its income bonus (a fraction: 0.1 is +10 %) and the gold to reach it.</summary>
[Serializable]
public class HouseData
{
    public int level;
    public Sprite? icon;
    public float coinSpawnBonusPercent;
    public int upgradeCost;
    public string description = string.Empty;
}
