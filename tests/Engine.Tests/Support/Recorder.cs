/*
 * Lets tests check the order in which the engine calls lifecycle hooks. Each Recorder hook adds a
 * line to the static Journal, which all instances share, so calls from several behaviours form one
 * sequence. Journal.Clear has to run before a new sequence is checked, or lines from earlier steps
 * remain.
 */
using EchoEngine;

namespace Engine.Tests.Support;

/// <summary>Shared journal of hook calls: "name:Hook".</summary>
public static class Journal
{
    public static readonly List<string> Lines = new();

    public static void Clear() => Lines.Clear();

    public static void Add(string line) => Lines.Add(line);
}

/// <summary>Writes every lifecycle hook to the journal; a label tells instances apart.</summary>
public class Recorder : Behaviour
{
    public string Label = "";

    /// <summary>
    /// Worked out at each call, so lines journaled before Label is set carry Name instead.
    /// </summary>
    private string Who => Label.Length > 0 ? Label : Name;

    public Action<Recorder>? OnCreateAction;
    public Action<Recorder>? OnUpdateAction;

    protected override void OnCreate()
    {
        // The line is added before the action runs, so it stands ahead of anything the action
        // journals and is kept even if the action throws.
        Journal.Add(Who + ":Create");
        OnCreateAction?.Invoke(this);
    }

    protected override void OnEnable() => Journal.Add(Who + ":Enable");
    protected override void OnDisable() => Journal.Add(Who + ":Disable");
    protected override void OnStart() => Journal.Add(Who + ":Start");

    protected override void OnUpdate()
    {
        Journal.Add(Who + ":Update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate() => Journal.Add(Who + ":LateUpdate");
    protected override void OnFixedUpdate() => Journal.Add(Who + ":FixedUpdate");
    protected override void OnDestroyed() => Journal.Add(Who + ":Destroy");
    protected override void OnApplicationFocus(bool hasFocus) => Journal.Add(Who + ":Focus=" + hasFocus);
    protected override void OnApplicationPause(bool paused) => Journal.Add(Who + ":Pause=" + paused);
    protected override void OnApplicationQuit() => Journal.Add(Who + ":Quit");
    protected override void OnLowMemory() => Journal.Add(Who + ":LowMemory");
}

/// <summary>A behaviour with no hooks at all.</summary>
public sealed class Plain : Behaviour
{
    public int Value;
}
