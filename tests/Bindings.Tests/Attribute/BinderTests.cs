/*
 * Checks Binder.AutoBind against a small scene that the constructor rebuilds for every test case,
 * as xUnit creates a new instance each time. The two theories bind a whole Sources or Problems
 * component, then look at the one field named by the row and at the captured log. The facts cover
 * what spans several fields: skipping assigned ones, reusing the field list, exceptions from
 * factories and targets that are not components. Log capture has to start before the bind whose
 * messages are checked.
 */
using System.Reflection;
using Bindings.Tests.Support;
using EchoEngine;
using Vessom.Bindings;
using Binder = Vessom.Bindings.Binder;

namespace Bindings.Tests.Attribute;

public sealed class BinderTests : EngineTest
{
    private readonly SceneObject _host;

    /// <summary>
    /// Builds parent &gt; host &gt; (child, hidden) plus the separate roots "elsewhere" and
    /// "named". The tests add their target component to the host, so parent and child searches
    /// start there.
    /// </summary>
    public BinderTests()
    {
        // Makes the resource path used by Sources.FromResources resolvable; the resulting object
        // is expected to be named "Thing", the last part of the path.
        Templates.Register("BinderTests/Thing", root => root.AddComponent<Named>());
        var parent = new SceneObject("parent");
        parent.AddComponent<ParentThing>();
        _host = new SceneObject("host");
        _host.Transform.SetParent(parent.Transform);
        _host.AddComponent<Marker>();
        var child = new SceneObject("child");
        child.Transform.SetParent(_host.Transform);
        child.AddComponent<ChildThing>();
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(_host.Transform);
        hidden.AddComponent<HiddenThing>();
        // Inactive, so only the field that sets IncludeInactive may find its component.
        hidden.SetActive(false);
        var elsewhere = new SceneObject("elsewhere");
        elsewhere.AddComponent<ChildThing>();
        // The only object the constructor itself places with a Named component, so lookups by tag,
        // name, type and interface all have one answer.
        var named = new SceneObject("named") { Tag = "Player" };
        named.AddComponent<Named>();
    }

    /// <summary>
    /// Gives "name:type", where a component reports the name of its scene object: the Marker on the
    /// host reads "host:Marker".
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "none",
        EngineObject o => $"{o.Name}:{o.GetType().Name}",
        _ => value.ToString()!,
    };

    /// <summary>
    /// Includes non-public fields because one row reads _fromMethod. A misspelt field name ends in
    /// a null reference here, not in a failed assertion.
    /// </summary>
    private static object? Field(object target, string name) =>
        target.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!
            .GetValue(target);

    /// <summary>
    /// Each row pairs a field of Sources with the Describe text expected after binding.
    /// </summary>
    public static TheoryData<string, string> SourceCases => new()
    {
        { "Self", "host:Marker" },
        { "Child", "child:ChildThing" },
        { "Hidden", "hidden:HiddenThing" },
        { "HiddenNotSearched", "none" },
        { "ChildIgnoresName", "child:ChildThing" },
        { "OwnObject", "host:SceneObject" },
        { "Parent", "parent:ParentThing" },
        { "ByTag", "named:Named" },
        { "ByName", "named:Named" },
        { "ByType", "named:Named" },
        { "InterfaceByType", "named:Named" },
        { "InterfaceByName", "named:Named" },
        { "ObjectByName", "named:SceneObject" },
        { "TransformByName", "named:Transform" },
        { "FromResources", "Thing:Named" },
        { "FromFactoryObject", "made:Named" },
        { "ObjectOfFactoryComponent", "marker:SceneObject" },
        { "_fromMethod", "host:Marker" },
    };

    [Theory]
    [MemberData(nameof(SourceCases))]
    public void Each_source_finds_its_object(string field, string expected)
    {
        var target = _host.AddComponent<Sources>();
        using var log = Log.Capture();
        Binder.AutoBind(target);
        Assert.Equal(expected, Describe(Field(target, field)));
        // Counts messages about the whole component, so a single Sources field that starts to warn
        // fails every row, not just its own.
        Assert.Equal(0, log.Count(LogLevel.Warning) + log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Columns are the field, the log level and the exact message; an empty level means that the
    /// field must stay empty without any message.
    /// </summary>
    public static TheoryData<string, string, string> ProblemCases => new()
    {
        { "NoMode", "Warning", "[Binder] ⚠️ Missing Object for field 'NoMode' on 'Problems'" },
        { "NoModeAllowed", "", "" },
        { "EmptyTag", "Warning", "[Binder] ⚠️ Missing Object for field 'EmptyTag' on 'Problems'" },
        { "NoValue", "", "" },
        { "MissingComponent", "Error", "[Binder] ❌ Found SceneNode 'bare' but it MISSING component 'Named' for field 'MissingComponent'" },
        { "UnrelatedComponent", "", "" },
        { "MissingInterface", "Error", "[Binder] ❌ Found object 'marker' but missing Interface 'IUnused' for field 'MissingInterface'" },
        { "WrongKind", "", "" },
        { "NoSuchMethod", "Warning", "[Binder] ⚠️ Missing Object for field 'NoSuchMethod' on 'Problems'" },
    };

    [Theory]
    [MemberData(nameof(ProblemCases))]
    public void Fields_left_empty_are_reported_only_where_something_is_wrong(string field, string level, string line)
    {
        var target = _host.AddComponent<Problems>();
        using var log = Log.Capture();
        Binder.AutoBind(target);

        Assert.Equal("none", Describe(Field(target, field)));
        // One bind reports on several fields, so only messages about this one are kept. The quotes
        // matter: without them "NoMode" would also match messages about "NoModeAllowed".
        var about = log.Entries.Where(e => e.Message.Contains($"'{field}'", StringComparison.Ordinal)).ToList();
        if (level.Length == 0)
        {
            Assert.Empty(about);
            return;
        }
        var entry = Assert.Single(about);
        Assert.Equal((Enum.Parse<LogLevel>(level), line), (entry.Level, entry.Message));
        // The entry carries the bound component as its context, which ties the message to the
        // object concerned.
        Assert.Same(target, entry.Context);
    }

    [Fact]
    public void Assigned_fields_are_skipped_and_destroyed_ones_are_bound_again()
    {
        var target = _host.AddComponent<Sources>();
        var other = new SceneObject("other").AddComponent<Marker>();
        target.Self = other;
        var gone = new SceneObject("gone").AddComponent<ChildThing>();
        // The C# reference stays non-null after this, so a plain null check would take the field
        // for assigned; the binder has to treat it as empty.
        EngineObject.DestroyImmediate(gone.SceneObject);
        target.Child = gone;

        using var log = Log.Capture();
        // The switch is static, so the finally block turns it off even when binding throws;
        // otherwise skip messages would leak into other tests.
        Binder.IsLogEnabled = true;
        try
        {
            Binder.AutoBind(target);
        }
        finally
        {
            Binder.IsLogEnabled = false;
        }

        // The host has a Marker of its own, so keeping "other" proves that the field was skipped
        // and not bound again.
        Assert.Same(other, target.Self);
        Assert.Equal("child:ChildThing", Describe(target.Child));
        Assert.True(log.Contains(LogLevel.Info, "[Binder] Skip 'Self' because it is already assigned."));
        Assert.False(log.Contains(LogLevel.Info, "Skip 'Child'"));
    }

    [Fact]
    public void Without_the_switch_skipping_logs_nothing_and_a_second_bind_reuses_the_field_list()
    {
        var first = _host.AddComponent<Sources>();
        Binder.AutoBind(first);
        var fields = Binder.FieldsOf(typeof(Sources));
        // Taken after the first bind, which has already run the counting factory; the second bind
        // must leave the number unchanged.
        int calls = Factories.Calls;

        using var log = Log.Capture();
        Binder.AutoBind(first); // everything is assigned now: the factory is not asked again
        Assert.Empty(log.Entries);
        Assert.Equal(calls, Factories.Calls);

        Binder.AutoBind(_host.AddComponent<Sources>());
        // Compares references: a second component of the same type must get the very same list,
        // not an equal one built again.
        Assert.Same(fields, Binder.FieldsOf(typeof(Sources)));
    }

    [Fact]
    public void A_failing_factory_reaches_the_caller_after_the_fields_before_it_were_bound()
    {
        var target = _host.AddComponent<FailingFactory>();
        // Assert.Throws wants the exact type, so the factory's own exception must arrive without
        // the TargetInvocationException that reflection normally wraps around it.
        var failure = Assert.Throws<InvalidOperationException>(() => Binder.AutoBind(target));
        Assert.Equal("factory failed", failure.Message);
        Assert.NotNull(target.Before);
        Assert.Null(target.After);

        // Here the call itself is refused because an argument is missing, and that exception
        // reaches the caller as well.
        Assert.Throws<TargetParameterCountException>(() => Binder.AutoBind(_host.AddComponent<ArgumentFactory>()));
    }

    [Fact]
    public void A_plain_object_binds_only_from_scene_wide_sources()
    {
        var target = new PlainTarget();
        using var log = Log.Capture();
        Binder.AutoBind(target);
        // A null target is accepted, and the single log entry asserted below shows that it adds no
        // message.
        Binder.AutoBind(null);
        Assert.Null(target.Self);
        Assert.Equal("named:Named", Describe(target.ByName));
        var warning = Assert.Single(log.Entries);
        Assert.Equal("[Binder] ⚠️ Missing Object for field 'Self' on 'PlainTarget'", warning.Message);
        // The target is not an engine object, so the warning has no context to carry.
        Assert.Null(warning.Context);
    }
}
