/*
 * Bursts an egg's coins at the source's position through the GoldController, if there is one.
 */
using EchoEngine;

public partial class EggOpening
{
    partial void BurstWithGoldController(Transform source, int coins) =>
        GoldController.Instance?.SpawnGold(source, source.Position, coins);
}
