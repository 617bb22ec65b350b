/*
 * Ends one engine world, starts another and forces garbage collection, to show that the cached
 * player lookup neither keeps the old player alive nor returns it.
 */
using System.Runtime.CompilerServices;
using EchoEngine;

namespace Game.Tests.Player;

/// <summary>The player lookup is cached, but the cache never outlives the player's world.</summary>
public sealed class PlayerLocatorTests
{
    [Fact]
    public void A_finished_world_is_let_go_and_the_next_one_finds_its_own_player()
    {
        var finished = LocatePlayerThenEndItsWorld();
        using var next = new HeadlessHost();
        var player = new SceneObject("Player") { Tag = PlayerLocator.PlayerTag };

        // The second collection reclaims objects that were waiting for their finalizers during the
        // first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(finished.IsAlive, "the player of a finished world is still reachable (and everything it links to)");
        Assert.Same(player.Transform, PlayerLocator.Transform);
    }

    /// <summary>
    /// Without inlining, the local references end with this call, so none in the caller's frame can
    /// keep the player alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LocatePlayerThenEndItsWorld()
    {
        var host = new HeadlessHost();
        var player = new SceneObject("Player") { Tag = PlayerLocator.PlayerTag };
        Assert.Same(player.Transform, PlayerLocator.Transform);
        host.Dispose();
        return new WeakReference(player);
    }
}
