/*
 * Supplies the components, factories and targets that the binder tests bind. Sources holds fields
 * that mostly resolve, each by a different lookup, while Problems holds fields that must stay
 * empty; the remaining targets cover exceptions and objects outside the scene. The tests build the
 * matching scene, run Binder.AutoBind on a target and look fields up by name through reflection.
 * Field, method and object names are therefore part of the contract and must change together with
 * the expected strings in the tests.
 */
using EchoEngine;
using Vessom.Bindings;

namespace Bindings.Tests.Attribute;

/// <summary>
/// Implemented by Named alone, so a lookup by this interface has to end at a Named component.
/// </summary>
public interface IMarker;

/// <summary>
/// No type implements it, so a field of this type cannot be filled from the marker factory.
/// </summary>
public interface IUnused;

public sealed class Marker : Behaviour;

/// <summary>
/// Placed both below the host and on an unrelated root object, which shows whether a child search
/// stays inside the host's own tree.
/// </summary>
public sealed class ChildThing : Behaviour;

public sealed class HiddenThing : Behaviour;

public sealed class ParentThing : Behaviour;

public sealed class Named : Behaviour, IMarker;

public static class Factories
{
    /// <summary>
    /// Counts MakeObject runs for the whole process and is not reset here, so compare it before and
    /// after a step instead of expecting a fixed number.
    /// </summary>
    public static int Calls;

    /// <summary>
    /// Private on purpose of the case: the binder must find non-public static methods too. It
    /// returns a scene object, from which the binder takes the Named component the field asks for.
    /// </summary>
    private static SceneObject MakeObject()
    {
        Calls++;
        var made = new SceneObject("made");
        made.AddComponent<Named>();
        return made;
    }

    public static SceneObject MakeBare() => new("bare");

    /// <summary>
    /// Returns a component rather than a scene object, so a SceneObject field has to be given the
    /// object that owns it.
    /// </summary>
    public static Marker MakeMarker() => new SceneObject("marker").AddComponent<Marker>();

    /// <summary>
    /// Returns something that is neither a scene object nor a component; the field stays empty and
    /// nothing is reported.
    /// </summary>
    public static string MakeText() => "text";

    public static Named Fail() => throw new InvalidOperationException("factory failed");

    /// <summary>
    /// The binder passes no arguments, so the call fails on the parameter count before this body
    /// runs.
    /// </summary>
    public static Named NeedsArgument(int value) => throw new InvalidOperationException(value.ToString());
}

/// <summary>One marked field per way of finding an object.</summary>
public sealed class Sources : Behaviour
{
    [Bind] public Marker? Self;
    [Bind(From.Children)] public ChildThing? Child;
    [Bind(From.Children, IncludeInactive = true)] public HiddenThing? Hidden;
    /// <summary>
    /// Same search as above without inactive objects: it finds nothing, and AllowNull keeps that
    /// from being reported.
    /// </summary>
    [Bind(From.Children, AllowNull = true)] public HiddenThing? HiddenNotSearched;
    /// <summary>
    /// The name points at another object that also has a ChildThing, yet the host's child is
    /// expected: a child search takes no notice of the name.
    /// </summary>
    [Bind(From.Children, FindBy.Name, Name = "elsewhere")] public ChildThing? ChildIgnoresName;
    [Bind(From.Children)] public SceneObject? OwnObject;
    [Bind(From.Parent)] public ParentThing? Parent;
    [Bind(From.Scene, FindBy.Tag, Tag = "Player")] public Named? ByTag;
    [Bind(From.Scene, FindBy.Name, Name = "named")] public Named? ByName;
    [Bind(From.Scene, FindBy.Type)] public Named? ByType;
    [Bind(From.Scene, FindBy.Type)] public IMarker? InterfaceByType;
    [Bind(From.Scene, FindBy.Name, Name = "named")] public IMarker? InterfaceByName;
    [Bind(From.Scene, FindBy.Name, Name = "named")] public SceneObject? ObjectByName;
    [Bind(From.Scene, FindBy.Name, Name = "named")] public Transform? TransformByName;
    [Bind(From.Resources, ResourcePath = "BinderTests/Thing")] public Named? FromResources;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "MakeObject")] public Named? FromFactoryObject;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "MakeMarker")] public SceneObject? ObjectOfFactoryComponent;
    /// <summary>
    /// Private, to cover non-public fields. Own returns Self, so this field relies on Self having
    /// been bound earlier in the same pass.
    /// </summary>
    [Bind(From.Method, MethodName = "Own")] private Marker? _fromMethod = null;

    private Marker? Own() => Self;

    public Marker? FromMethod => _fromMethod;
}

/// <summary>Marked fields that resolve nothing, or something the field cannot take.</summary>
public sealed class Problems : Behaviour
{
    [Bind(From.Scene)] public Named? NoMode;
    [Bind(From.Scene, AllowNull = true)] public Named? NoModeAllowed;
    [Bind(From.Scene, FindBy.Tag)] public Named? EmptyTag;
    /// <summary>
    /// A type that cannot hold an engine object; the field is left empty without a report.
    /// </summary>
    [Bind(From.Scene, FindBy.Type)] public int? NoValue;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "MakeBare")] public Named? MissingComponent;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "MakeMarker")] public Named? UnrelatedComponent;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "MakeMarker")] public IUnused? MissingInterface;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "MakeText")] public Named? WrongKind;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "Nothing")] public Named? NoSuchMethod;
}

/// <summary>
/// The order of the fields is the test: Before must be bound when Failing throws, and After must
/// still be null.
/// </summary>
public sealed class FailingFactory : Behaviour
{
    [Bind] public Marker? Before;
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "Fail")] public Named? Failing;
    [Bind] public Marker? After;
}

public sealed class ArgumentFactory : Behaviour
{
    [Bind(From.StaticMethod, StaticType = typeof(Factories), MethodName = "NeedsArgument")] public Named? Failing;
}

/// <summary>A plain object: it has no scene object, so only scene-wide and factory sources can serve it.</summary>
public sealed class PlainTarget
{
    /// <summary>
    /// Needs a scene object to search on, which a plain class lacks, so this field ends in a
    /// warning.
    /// </summary>
    [Bind] public Marker? Self;
    [Bind(From.Scene, FindBy.Name, Name = "named")] public Named? ByName;
}
