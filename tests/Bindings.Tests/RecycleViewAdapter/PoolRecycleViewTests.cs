/*
 * Checks PoolRecycleView, which makes copies of a template row under a parent and keeps released
 * ones for reuse. The constructor builds a new template, parent and pool for each test. Rows are
 * taken with Get and given back with Release, and the tests follow them through CountAll, the rows
 * made, and CountInactive, the idle ones.
 */
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.RecycleViewAdapter;

public sealed class PoolRecycleViewTests : EngineTest
{
    private readonly JournalRow _template;
    private readonly Transform _parent;
    private readonly PoolRecycleView<JournalRow> _pool;

    public PoolRecycleViewTests()
    {
        var templateObject = new SceneObject("template");
        // The template is inactive, so an active row from Get shows that the pool switched it on.
        templateObject.SetActive(false);
        _template = templateObject.AddComponent<JournalRow>();
        _parent = new SceneObject("parent").Transform;
        _pool = new PoolRecycleView<JournalRow>(_template, _parent);
    }

    [Fact]
    public void Get_makes_active_instances_under_the_parent_and_reuses_the_last_released_first()
    {
        var first = _pool.Get();
        var second = _pool.Get();
        Assert.NotSame(_template, first);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Same(_parent, first.Transform.Parent);
        Assert.Equal(2, _pool.CountAll);

        // Moves the row out of the parent, so that the later check proves Release puts it back.
        first.Transform.SetParent(null);
        _pool.Release(first);
        _pool.Release(second);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Same(_parent, first.Transform.Parent);
        Assert.Equal(2, _pool.CountInactive);

        // The last row released comes out first, and neither call makes a new one: the total stays
        // at 2.
        Assert.Same(second, _pool.Get());
        Assert.Same(first, _pool.Get());
        Assert.Equal((2, 0), (_pool.CountAll, _pool.CountInactive));
    }

    [Fact]
    public void Destroyed_instances_are_skipped_and_absent_ones_are_not_taken()
    {
        var kept = _pool.Get();
        var lost = _pool.Get();
        _pool.Release(kept);
        _pool.Release(lost);
        // The destroyed row was released last and is next in line, so Get has to pass over it to
        // reach the kept one.
        EngineObject.DestroyImmediate(lost.SceneObject);

        _pool.Release(null);
        _pool.Release(lost);
        Assert.Same(kept, _pool.Get());
        Assert.Equal(2, _pool.CountAll); // a destroyed idle instance still counts as made
    }

    [Fact]
    public void Clear_destroys_only_the_idle_instances_and_restarts_the_count()
    {
        var handedOut = _pool.Get();
        var idle = _pool.Get();
        _pool.Release(idle);
        _pool.Clear();
        // Runs a frame so that the destruction asked for by Clear has taken effect before it is
        // checked.
        Host.Step();

        Assert.False(idle.IsAlive());
        Assert.True(handedOut.IsAlive());
        // The row handed out lives on, but the pool no longer counts it.
        Assert.Equal((0, 0), (_pool.CountAll, _pool.CountInactive));
    }
}
