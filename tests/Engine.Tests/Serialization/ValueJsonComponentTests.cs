/*
 * Checks that ValueJson treats a live component as a record it can write and overwrite in place,
 * but refuses to construct.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.Serialization;

public sealed class ValueJsonComponentTests : EngineTest
{
    public sealed class Feeder : Behaviour
    {
        public int portions = 2;
        [SerializeField] private float interval = 1.5f;

        public float Interval => interval;
    }

    [Fact]
    public void A_component_writes_its_fields_and_is_overwritten_in_place_but_never_created()
    {
        Feeder feeder = new SceneObject("feeder").AddComponent<Feeder>();

        Assert.Equal("""{"portions":2,"interval":1.5}""", ValueJson.ToJson(feeder));
        ValueJson.FromJsonOverwrite("""{"interval":3}""", feeder);
        Assert.Equal((2, 3f), (feeder.portions, feeder.Interval));
        // Even an empty object is refused, because components come into being through
        // AddComponent, as the feeder above does.
        Assert.Throws<ArgumentException>(() => ValueJson.FromJson<Feeder>("{}"));
    }
}
