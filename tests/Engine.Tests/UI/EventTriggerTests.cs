/*
 * Checks that an event trigger runs the callbacks whose entry type matches the executed event, in
 * the order the entries were added, and hands them the same data object.
 */
using EchoEngine;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class EventTriggerTests : EngineTest
{
    [Fact]
    public void Events_reach_the_listeners_of_their_type_in_entry_order_with_the_event_data()
    {
        var obj = new SceneObject("button", typeof(RectTransform));
        var trigger = obj.AddComponent<EventTrigger>();
        var heard = new List<string>();
        BaseEventData? received = null;
        void Add(EventTriggerType type, string name)
        {
            var entry = new EventTrigger.Entry { eventID = type };
            entry.callback.AddListener(data =>
            {
                heard.Add(name);
                received = data;
            });
            trigger.Triggers.Add(entry);
        }
        Add(EventTriggerType.PointerClick, "click 1");
        Add(EventTriggerType.PointerDown, "down");
        // Added after the pointer-down entry, so the click must pass over an entry of another type
        // and still go on to this one.
        Add(EventTriggerType.PointerClick, "click 2");
        var data = new PointerEventData(null);

        ExecuteEvents.Execute(obj, data, ExecuteEvents.PointerClickHandler);
        Assert.Equal(["click 1", "click 2"], heard);
        Assert.Same(data, received);

        ExecuteEvents.Execute(obj, data, ExecuteEvents.PointerDownHandler);
        // No entry has this type, so nothing is heard.
        ExecuteEvents.Execute(obj, data, ExecuteEvents.PointerUpHandler);
        Assert.Equal(["click 1", "click 2", "down"], heard);
    }
}
