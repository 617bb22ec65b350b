namespace EchoEngine;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. The order in which the engine calls the hooks is kept in
/// one place, <see cref="Lifecycle"/>; per-frame hooks are called only on types that override them.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal bool IsEnabledCalled;
    internal bool IsStarted;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal int StartSlot = -1;
    internal int EventSlot = -1;
    internal HookFlags Hooks;

    /// <summary>Whether the behaviour is enabled; changing it runs the enable or disable hook when due.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsCreated && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Creation hook: runs once, when the behaviour first exists on an active object.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs each time the behaviour becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs each time the behaviour stops being enabled on an active object, and before destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>First-frame hook: runs once, before the first update, while active and enabled.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Runs at every fixed physics step while active and enabled.</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>Runs every frame after every update and routine.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Destruction hook: runs once, after the disable hook, for behaviours that were created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The application gained (true) or lost (false) focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>The application was paused (true, sent to the background) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>The device is low on memory.</summary>
    protected virtual void OnLowMemory() { }

    /// <summary>Called by the lifecycle when the behaviour's object stops being active or is destroyed.</summary>
    internal void ObjectDeactivated() => OnObjectDeactivated();

    /// <summary>Called by the lifecycle right after the destruction hook.</summary>
    internal void BehaviourDestroyed() => OnBehaviourDestroyed();

    partial void OnObjectDeactivated();

    partial void OnBehaviourDestroyed();

    internal void InvokeCreate() { try { OnCreate(); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeEnable() { try { OnEnable(); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeDisable() { try { OnDisable(); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeStart() { try { OnStart(); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeDestroyed() { try { OnDestroyed(); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeFocus(bool focus) { try { OnApplicationFocus(focus); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokePause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeQuit() { try { OnApplicationQuit(); } catch (Exception e) { Log.Exception(e, this); } }
    internal void InvokeLowMemory() { try { OnLowMemory(); } catch (Exception e) { Log.Exception(e, this); } }

    // The per-frame hooks are called unguarded: the registry's walks guard a whole run of behaviours at once and
    // log a failure against the behaviour that threw.
    internal void CallUpdate() => OnUpdate();
    internal void CallFixedUpdate() => OnFixedUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
}
