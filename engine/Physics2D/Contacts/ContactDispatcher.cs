/*
 * Turns the contact table's ended, began and active lists into calls on behaviours. Dispatch picks
 * a hook for each record, Send splits it by side, SendSide finds the objects to notify, and SendTo
 * walks an object's components and calls the matching interface. The lists are the table's own, so
 * this has to run after EndStep and before the next BeginStep, which empties two of them and
 * clears the colliders of ended records. An exception thrown by a callback is logged and the
 * remaining calls go on.
 */
namespace EchoEngine;

/// <summary>
/// Sends a step's contact events: every exit, then every enter, then every stay. Each event goes to side A (the
/// collider created first), then side B; on each side to the collider's object, then to its body's object when
/// that is another object; on an object to its enabled behaviours in component order.
/// </summary>
internal sealed class ContactDispatcher
{
    /// <summary>
    /// One-entry cache in front of the scanner's dictionary: consecutive behaviours of the same
    /// type skip the lookup.
    /// </summary>
    private Type? _lastType;
    private ContactHooks _lastHooks;

    public void Dispatch(ContactTable table)
    {
        var ended = table.Ended;
        for (int i = 0; i < ended.Count; i++)
            Send(ended[i], ended[i].IsTrigger ? ContactHooks.TriggerExit : ContactHooks.CollisionExit);
        var began = table.Began;
        for (int i = 0; i < began.Count; i++)
            Send(began[i], began[i].IsTrigger ? ContactHooks.TriggerEnter : ContactHooks.CollisionEnter);
        var active = table.Active;
        int step = table.Step;
        for (int i = 0; i < active.Count; i++)
        {
            var record = active[i];
            // Active also holds the contacts that began at this step; they were sent Enter above
            // and would get Stay in the same step without this check.
            if (record.BeganStep == step) continue;
            Send(record, record.IsTrigger ? ContactHooks.TriggerStay : ContactHooks.CollisionStay);
        }
    }

    private void Send(ContactRecord record, ContactHooks hook)
    {
        SendSide(record, hook, true);
        SendSide(record, hook, false);
    }

    private void SendSide(ContactRecord record, ContactHooks hook, bool forA)
    {
        var self = forA ? record.A : record.B;
        var body = forA ? record.BodyA : record.BodyB;
        var obj = self.SceneObject;
        // Shared by both objects of this side, so the view is filled at most once per side and
        // event, and only when a behaviour asks for it.
        Collision2D? collision = null;
        SendTo(obj, record, hook, forA, ref collision);
        if (body is not null && body.SceneObject != obj) SendTo(body.SceneObject, record, hook, forA, ref collision);
    }

    private void SendTo(SceneObject obj, ContactRecord record, ContactHooks hook, bool forA, ref Collision2D? collision)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // The casts below rely on this hook test. The enabled state is read right before the
            // call, so a behaviour that an earlier callback disabled is skipped.
            if (components[i] is not Behaviour b || (HooksOf(b) & hook) == 0 || !b.IsActiveAndEnabled) continue;
            var other = forA ? record.B : record.A;
            try
            {
                switch (hook)
                {
                    case ContactHooks.TriggerEnter: ((ITriggerEnter2D)b).OnTriggerEnter2D(other); break;
                    case ContactHooks.TriggerStay: ((ITriggerStay2D)b).OnTriggerStay2D(other); break;
                    case ContactHooks.TriggerExit: ((ITriggerExit2D)b).OnTriggerExit2D(other); break;
                    case ContactHooks.CollisionEnter:
                        ((ICollisionEnter2D)b).OnCollisionEnter2D(collision ??= record.CollisionFor(forA, false));
                        break;
                    case ContactHooks.CollisionStay:
                        ((ICollisionStay2D)b).OnCollisionStay2D(collision ??= record.CollisionFor(forA, false));
                        break;
                    case ContactHooks.CollisionExit:
                        ((ICollisionExit2D)b).OnCollisionExit2D(collision ??= record.CollisionFor(forA, true));
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, b);
            }
        }
    }

    private ContactHooks HooksOf(Behaviour b)
    {
        var type = b.GetType();
        if (type != _lastType)
        {
            _lastType = type;
            _lastHooks = ContactHookScanner.For(type);
        }
        return _lastHooks;
    }
}
