/*
 * Checks entities and their manager: storing by id, adding parts, ticking while shown, and the
 * different ways an entity can end. The constructor creates the root with the MonoManager and
 * EntityManager modules before each test, so Entities is ready to use. Counting records the ticks
 * it receives, and Host.Step advances frames, which ticks and deferred destruction both need.
 * Several tests therefore step a frame before they ask whether an object is still alive.
 */
using EchoEngine;
using Framework.Tests.Kernel;
using Vessom;

namespace Framework.Tests.Entities;

public sealed class EntityTests : RootTest
{
    private sealed class Counting : Vessom.Entity
    {
        public int Ticks, FixedTicks, LateTicks;
        public float LastDelta;

        public override void Tick(float deltaTime)
        {
            Ticks++;
            LastDelta = deltaTime;
        }

        public override void FixedTick(float fixedDeltaTime) => FixedTicks++;

        public override void LateTick(float deltaTime) => LateTicks++;
    }

    private sealed class Health : EComponent
    {
    }

    private sealed class Marker : Behaviour
    {
    }

    public EntityTests()
    {
        CreateRoot(ModuleType.MonoManager | ModuleType.EntityManager);
    }

    private static EntityManager Entities => Main.Entity!;

    /// <summary>
    /// Stores an already built component, unlike the Create calls that take a name. The cast needs
    /// the manager to answer with a Counting, so use an id that is still free.
    /// </summary>
    private static Counting CountingEntity(int id)
    {
        var entity = new SceneObject("counting").AddComponent<Counting>();
        return (Counting)Entities.Create(entity, id)!;
    }

    [Fact]
    public void Creating_with_a_stored_id_answers_the_stored_entity_and_makes_no_object()
    {
        var first = Entities.Create("first", 7);

        // Id 7 is taken, so the name and the Marker type are both ignored and the first entity
        // comes back unchanged.
        var second = Entities.Create<Marker>("second", 7);

        Assert.Same(first, second);
        Assert.Equal("first", second.SceneObject.Name);
        Assert.Null(second.GetComponent<Marker>());
        Assert.Null(SceneObject.Find("second"));
    }

    [Fact]
    public void Entities_made_with_the_default_id_replace_each_other_under_id_0()
    {
        // Without an id the entity is stored under 0, so "b" takes the place of "a". The object of
        // "a" stays in the scene, only no longer stored.
        Entities.Create("a");
        var b = Entities.Create("b");

        Assert.Equal(new[] { b }, Entities.GetAll());
        Assert.Equal(0, b.ID);
        Assert.NotNull(SceneObject.Find("a"));
    }

    [Fact]
    public void A_second_part_of_one_type_is_refused_with_an_error_and_the_first_stays()
    {
        var entity = Entities.Create("e", 1);
        var first = entity.Add<Health>();
        Health? second = null;

        // A refusal is reported by a logged error and a null result, not by an exception.
        var logs = LoggedBy(() => second = entity.Add<Health>());

        Assert.Null(second);
        Assert.Equal(new[] { "Component " + typeof(Health).FullName + " already exists" }, logs);
        Assert.Same(first, entity.Get<Health>());
    }

    [Fact]
    public void Removing_a_part_destroys_it()
    {
        var entity = Entities.Create("e", 1);
        var part = entity.Add<Health>();

        entity.Remove<Health>();
        // The part's destruction is completed by the frame.
        Host.Step();

        Assert.Null(entity.Get<Health>());
        Assert.False(part.IsAlive());
    }

    [Fact]
    public void A_shown_entity_gets_every_tick_once_per_frame_until_it_is_hidden()
    {
        var entity = CountingEntity(3);
        Host.Step();
        int ticksBeforeShow = entity.Ticks;

        entity.Show();
        // A second Show must not register the entity again, or two frames would give four ticks.
        entity.Show();
        Host.Step(2);
        // Copied before Hide, so the counts up to that point can be compared with those after two
        // more frames.
        var shown = (entity.Ticks, entity.LateTicks, entity.IsActive);
        entity.Hide();
        Host.Step(2);

        Assert.Equal(0, ticksBeforeShow);
        Assert.Equal((2, 2, true), shown);
        Assert.True(entity.FixedTicks > 0);
        Assert.Equal(2, entity.Ticks);
        Assert.False(entity.IsActive);
        Assert.False(entity.SceneObject.ActiveSelf);
        Assert.Equal(Host.FrameDuration, entity.LastDelta, 5);
    }

    [Fact]
    public void Deleting_a_stored_entity_stops_its_ticks_drops_its_id_and_destroys_its_object()
    {
        var entity = CountingEntity(4);
        entity.Show();

        entity.Delete();
        // Delete comes before the first frame after Show, so no tick may arrive at all.
        Host.Step(2);

        Assert.False(entity.IsAlive());
        Assert.False(Entities.Has(4));
        Assert.Equal(0, entity.Ticks);
    }

    [Theory]
    [InlineData("by id")]
    [InlineData("by entity")]
    [InlineData("its object")]
    public void A_destroyed_entity_is_no_longer_ticked(string how)
    {
        var entity = CountingEntity(5);
        entity.Show();
        Host.Step();
        int ticks = entity.Ticks;

        switch (how)
        {
            case "by id": Entities.Destroy(5); break;
            case "by entity": Entities.Destroy(entity); break;
            default: EngineObject.Destroy(entity.SceneObject); break;
        }
        // Both manager calls stop the ticks at once, so this frame adds none for them.
        Host.Step();
        // Destroying the object alone leaves it ticking until the end of that frame, like every behaviour.
        if (how == "its object") ticks++;
        Host.Step(3);

        Assert.False(entity.IsAlive());
        Assert.Equal(ticks, entity.Ticks);
        Assert.Equal(ticks, entity.LateTicks);
    }

    [Fact]
    public void Deleting_an_entity_that_was_never_stored_still_destroys_its_object()
    {
        // Never passed to Create, so Delete has no record to drop and must still destroy the
        // object.
        var loose = new SceneObject("loose").AddComponent<Counting>();

        loose.Delete();
        Host.Step();

        Assert.False(loose.IsAlive());
    }

    [Fact]
    public void Deleting_or_removing_a_replaced_entity_leaves_the_one_that_replaced_it_stored()
    {
        var replaced = Entities.Create("old");
        var current = Entities.Create("new");

        // Both entities were created under id 0, so removing by id alone would drop the current
        // one; the manager must check that the stored entity is the one given.
        Entities.Remove(replaced);
        replaced.Delete();
        Host.Step();

        Assert.False(replaced.IsAlive());
        Assert.Same(current, Entities.Get(0));
    }

    [Fact]
    public void Lookups_by_component_and_name_answer_the_first_stored_match()
    {
        Entities.Create("twin", 1);
        var second = Entities.Create<Marker>("twin", 2);
        Entities.Create<Marker>("other", 3);

        // The first "twin" has no Marker, so the search must go on past it to the second one.
        Assert.Same(second.GetComponent<Marker>(), Entities.GetComponentFromEntity<Marker>("twin"));
        // Entities 2 and 3 both carry a Marker, and the one stored earlier is answered.
        Assert.Same(second, Entities.GetEntityWith<Marker>());
        Assert.Null(Entities.GetComponentFromEntity<Marker>("nobody"));
        Assert.Same(second, Entities.GetByID(2));
    }

    [Fact]
    public void Destroying_by_id_destroys_the_object_and_a_later_outside_destruction_leaves_a_missing_entry()
    {
        var byId = Entities.Create("a", 1);
        var outside = Entities.Create("b", 2);

        Entities.Destroy(1);
        // Goes around the manager, so the record for id 2 stays: Has is still true, while Get
        // answers an entity that is no longer alive. Callers need to check IsAlive as well as Has.
        EngineObject.Destroy(outside.SceneObject);
        Host.Step();

        Assert.False(byId.IsAlive());
        Assert.False(Entities.Has(1));
        Assert.True(Entities.Has(2));
        Assert.False(Entities.Get(2).IsAlive());
    }
}
