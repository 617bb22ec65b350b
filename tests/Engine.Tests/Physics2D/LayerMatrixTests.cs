/*
 * Checks that the layer matrix controls which colliders touch, and that its pairwise and mask
 * views agree. The contact tests overlap a trigger with a kinematic body, change the matrix and
 * need one step before the effect can be seen. The mask test needs no step, because it only reads
 * the matrix back.
 */
using EchoEngine;

namespace Engine.Tests.Physics;

public sealed class LayerMatrixTests : PhysicsTest
{
    /// <summary>Layers of the trigger and of the body, the layer pair ignored (or none), whether they touch.</summary>
    public static TheoryData<string, string, string, bool> Cases => new()
    {
        { "Egge", "Player", "", true },
        { "Egge", "Player", "Egge,Player", false },
        { "Egge", "Player", "Player,Egge", false },
        { "Egge", "Player", "Egge,BGCollider", true },
        { "Animal", "Animal", "Animal,Animal", false },
        { "UpperGround", "Animal", "Animal,Animal", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_matrix_decides_whether_two_layers_touch(string zoneLayer, string bodyLayer, string ignored,
        bool touches)
    {
        // An empty string means no pair is ignored; otherwise the two names are passed in the
        // order given, so "Player,Egge" tests the reverse of "Egge,Player".
        if (ignored.Length > 0)
        {
            var pair = ignored.Split(',');
            Physics2D.IgnoreLayerCollision(Layers.NameToLayer(pair[0]), Layers.NameToLayer(pair[1]));
        }
        // Unit boxes 0.2 apart overlap from the start, so only the matrix can keep them from
        // touching.
        var zone = Box("zone", 0f, 0f, layer: zoneLayer, trigger: true);
        var mover = Box("mover", 0.2f, 0f, layer: bodyLayer);
        Body(mover, RigidbodyType2D.Kinematic);

        Steps(1);

        Assert.Equal(touches, zone.IsTouching(mover));
    }

    [Fact]
    public void Ignoring_is_symmetric_and_shows_in_both_collision_masks()
    {
        int egg = Layers.NameToLayer("Egge"), player = Layers.NameToLayer("Player");

        Physics2D.IgnoreLayerCollision(egg, player);

        Assert.True(Physics2D.GetIgnoreLayerCollision(player, egg));
        Assert.Equal(0, Physics2D.GetLayerCollisionMask(egg) & (1 << player));
        Assert.Equal(0, Physics2D.GetLayerCollisionMask(player) & (1 << egg));
        // Ignoring a pair of different layers must leave each layer's contact with itself alone.
        Assert.False(Physics2D.GetIgnoreLayerCollision(egg, egg));

        // The mask replaces the layer's whole row: only the player bit is set, so the pairs with
        // itself and with layer 0 become ignored, and the change also shows from the other side.
        Physics2D.SetLayerCollisionMask(egg, 1 << player);

        Assert.False(Physics2D.GetIgnoreLayerCollision(player, egg));
        Assert.True(Physics2D.GetIgnoreLayerCollision(egg, egg));
        Assert.True(Physics2D.GetIgnoreLayerCollision(0, egg));
        // Layers are bits of a 32-bit mask, so 31 is the highest valid number.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
    }

    [Fact]
    public void Restoring_a_pair_while_overlapping_raises_enter_at_the_next_step()
    {
        int animal = Layers.NameToLayer("Animal");
        Physics2D.IgnoreLayerCollision(animal, 0);
        var zone = Box("zone", 0f, 0f, trigger: true);
        Probe(zone);
        var mover = Box("mover", 0.2f, 0f, layer: "Animal");
        Body(mover, RigidbodyType2D.Kinematic);
        Assert.Equal("-", Steps(1)[0]);

        // Passing false restores the pair. The mover has not moved, so the enter event comes from
        // the matrix change alone.
        Physics2D.IgnoreLayerCollision(animal, 0, false);

        Assert.Equal("zone:TriggerEnter:mover", Steps(1)[0]);
    }
}
