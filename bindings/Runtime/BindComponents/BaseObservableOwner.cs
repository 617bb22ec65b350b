using System.Reflection;
using EchoEngine;

namespace Vessom.Bindings;

/// <summary>
/// A component that makes its bindings when enabled and undoes them when disabled. Subclasses write
/// <see cref="SetupBindings"/> and add every disposable they make to <see cref="_bindContext"/>.
/// Meant to run in edit mode as well as in play, so bindings also show while a scene is being edited.
/// </summary>
public abstract class BaseObservableOwner : Behaviour, IObservableOwner
{
    /// <summary>The bindings of the current enable; absent before the first enable and after a disable.</summary>
    protected BindContext? _bindContext;

    /// <summary>
    /// Undoes the current bindings, starts a fresh context and calls <see cref="SetupBindings"/>. A failure there
    /// is logged; the bindings made before it stay in the new context.
    /// </summary>
    public virtual void RebindObservables()
    {
        _bindContext?.UnbindAll();
        _bindContext = new BindContext();
        try
        {
            SetupBindings();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    /// <summary>Makes the owner's bindings and adds each disposable to <see cref="_bindContext"/>.</summary>
    protected abstract void SetupBindings();

    /// <inheritdoc />
    protected override void OnEnable() => RebindObservables();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _bindContext?.UnbindAll();
        _bindContext = null;
    }

    /// <summary>
    /// Calls <see cref="Observable{T}.ForceNotify"/> on every cell held in an instance field of this class (fields
    /// a base class keeps private are not seen) and answers how many did so without failing.
    /// </summary>
    protected int AutoForceNotifyFields()
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        int count = 0;
        foreach (var field in GetType().GetFields(flags))
        {
            try
            {
                if (field.GetValue(this) is not IForceNotifiable cell) continue;
                cell.ForceNotify();
                count++;
            }
            catch (Exception)
            {
                // A field that cannot be read or a failing handler skips that field only.
            }
        }
        return count;
    }
}
