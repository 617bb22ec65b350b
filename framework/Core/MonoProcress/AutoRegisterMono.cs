using EchoEngine;

namespace Vessom;

/// <summary>A component that registers with <see cref="Main.Mono"/> while it is enabled.</summary>
public abstract class AutoRegisterMono : Behaviour
{
    protected override void OnEnable()
    {
        var mono = Main.Mono;
        if (mono.IsAlive()) mono!.Register(this);
    }

    protected override void OnDisable()
    {
        var mono = Main.Mono;
        if (mono.IsAlive()) mono!.UnRegister(this);
    }
}
