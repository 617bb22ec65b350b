/*
 * Covers two small components, an object pool that reuses its children and a pulsing scale. Pool
 * assembles a pool in code, and the pulse tests step the host and sample the scale.
 */
using EchoEngine;
using Game.Tests.Support;

namespace Game.Tests.Park;

public class SmallObjectTests : GameTest
{
    /// <summary>
    /// The pool object stays inactive while its prefab and count are set, so that it starts up with
    /// both in place once activated.
    /// </summary>
    private static ObjectPool Pool(int count)
    {
        var template = new SceneObject("Popup");
        template.SetActive(false);
        var item = template.AddComponent<ObjectPoolObj>();
        var obj = new SceneObject("Pool");
        obj.SetActive(false);
        var pool = obj.AddComponent<ObjectPool>();
        pool._prefab = item;
        pool._count = count;
        obj.SetActive(true);
        return pool;
    }

    [Fact]
    public void A_full_pool_grows_by_a_batch_and_hands_out_the_next_child()
    {
        var pool = Pool(10);
        var taken = Enumerable.Range(0, 10).Select(_ => pool.GetObj()!).ToList();
        Assert.Equal(10, pool.Transform.ChildCount);
        var eleventh = pool.GetObj()!;
        Assert.Equal(20, pool.Transform.ChildCount);
        // Index 10 is the first child of the new batch, as the original ten occupy 0 to 9.
        Assert.Equal(10, eleventh.Transform.GetSiblingIndex());
        Assert.DoesNotContain(eleventh, taken);
    }

    [Fact]
    public void A_returned_object_is_found_first_next_time()
    {
        var pool = Pool(3);
        var first = pool.GetObj()!;
        var second = pool.GetObj()!;
        second.BackTrans();
        Assert.False(second.SceneObject.ActiveSelf);
        // Returning moves the object to the front of the children, which is why the next request
        // finds it before the others.
        Assert.Equal(0, second.Transform.GetSiblingIndex());
        Assert.Same(second, pool.GetObj());
        Assert.True(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_pulse_swings_between_the_base_scale_and_base_plus_the_amplitude()
    {
        var obj = new SceneObject("Flower");
        obj.Transform.LocalScale = Vector3.One;
        obj.AddComponent<scaleAnim>();
        var seen = new List<float>();
        // Enough frames are sampled for the swing to come close to both ends, 1 and 1.2.
        for (int i = 0; i < 200; i++)
        {
            Host.Step();
            seen.Add(obj.Transform.LocalScale.x);
        }
        Assert.InRange(seen.Min(), 1f, 1.01f);
        Assert.InRange(seen.Max(), 1.19f, 1.2f);
    }

    [Fact]
    public void A_still_pulse_rests_halfway()
    {
        var obj = new SceneObject("Flower");
        obj.AddComponent<scaleAnim>().speed = 0f;
        Host.Step(3);
        // With no speed the pulse stays at its midpoint: 1 plus half of the 0.2 amplitude.
        Assert.Equal(1.1f, obj.Transform.LocalScale.x, 4);
    }
}
