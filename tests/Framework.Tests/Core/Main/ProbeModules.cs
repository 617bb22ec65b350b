using EchoEngine;
using Vessom;

namespace Framework.Tests.Kernel;

/// <summary>A module placed by hand; it records what the framework looked like when it started.</summary>
public class ProbeModule : GameFrameworkComponent
{
    public static readonly List<string> Started = new();

    public bool LoggerOnDuringInit;
    public float TimeScaleDuringInit = -1f;
    public bool MonoSetDuringInit;

    public override void OnInit()
    {
        Started.Add(GetType().Name);
        LoggerOnDuringInit = MyLogger.IsLogEnabled;
        TimeScaleDuringInit = Time.TimeScale;
        MonoSetDuringInit = Main.Mono is not null;
    }
}

/// <summary>A module whose start fails.</summary>
public sealed class FailingModule : GameFrameworkComponent
{
    public override void OnInit() => throw new InvalidOperationException("boom");
}

/// <summary>A module that stays registered when destroyed, so the registry holds a destroyed entry.</summary>
public sealed class LingeringModule : GameFrameworkComponent
{
    public override void OnInit()
    {
    }

    protected override void OnDestroyed()
    {
    }
}

/// <summary>Derived from a module class: found only under its own class.</summary>
public sealed class DerivedCommandManager : CommandManager
{
}

public static class Probes
{
    /// <summary>Places a module on its own scene object; its creation registers it.</summary>
    public static T Place<T>(string name = "placed") where T : GameFrameworkComponent, new() =>
        new SceneObject(name).AddComponent<T>();
}
