/*
 * Decides which fields of a runtime type travel into a clone, and moves them from one instance to
 * another. For returns the cached plan of a type or collects its fields into a new one; Copy then
 * runs a delegate compiled from expression trees on first use, or a reflection loop where there is
 * no delegate. Whether a field is assigned straight across or goes through CloneContext.Map is
 * settled in the constructor from its declared type. The same field list also decides how
 * CloneValueKinds classifies structs and which members the data asset JSON contract has, so a
 * change to the selection reaches those too.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EchoEngine;

/// <summary>
/// The fields of a type that a clone copies: public instance fields and non-public ones marked
/// <see cref="SerializeFieldAttribute"/>, not [NonSerialized], not readonly, declared below the engine's base
/// classes (whose state the cloner carries over itself). Built once per type; classes get a compiled copier.
/// </summary>
internal sealed class CloneFieldPlan
{
    private static readonly ConcurrentDictionary<Type, CloneFieldPlan> Cache = new();
    /// <summary>
    /// Looked up by name alone, so a second public overload of Map would make this throw
    /// AmbiguousMatchException.
    /// </summary>
    private static readonly MethodInfo MapMethod = typeof(CloneContext).GetMethod(nameof(CloneContext.Map))!;

    /// <summary>
    /// Parallel to Fields. False for a declared int or string, which can be assigned directly; true
    /// for a declared object, whose runtime value may need mapping.
    /// </summary>
    private readonly bool[] _mapped;
    private Action<object, object, CloneContext>? _compiled;
    private bool _compileTried;

    private readonly Type _type;

    private CloneFieldPlan(Type type, FieldInfo[] fields)
    {
        _type = type;
        Fields = fields;
        _mapped = new bool[fields.Length];
        // For a struct field this can lead back into For, because classifying a struct reads that
        // struct's own plan. The recursion ends because a struct cannot contain itself by value.
        for (int i = 0; i < fields.Length; i++) _mapped[i] = !CloneValueKinds.AlwaysAsIs(fields[i].FieldType);
    }

    /// <summary>
    /// Handed out without copying. The indexes of _mapped follow its order, so callers must not
    /// reorder or replace elements.
    /// </summary>
    public FieldInfo[] Fields { get; }

    /// <summary>
    /// Threads that miss at the same moment may each build a plan, but GetOrAdd keeps one and
    /// returns it to all of them.
    /// </summary>
    public static CloneFieldPlan For(Type type) =>
        Cache.TryGetValue(type, out var plan) ? plan : Cache.GetOrAdd(type, new CloneFieldPlan(type, Collect(type)));

    /// <summary>Copies the planned fields from <paramref name="source"/> to <paramref name="target"/>.</summary>
    public void Copy(object source, object target, CloneContext context)
    {
        if (Fields.Length == 0) return;
        var compiled = _compiled ?? TryCompile();
        if (compiled is not null)
        {
            compiled(source, target, context);
            return;
        }
        for (int i = 0; i < Fields.Length; i++)
        {
            var value = Fields[i].GetValue(source);
            // When the target is a boxed struct, this writes into the box itself, so the caller
            // must go on using that same box.
            Fields[i].SetValue(target, _mapped[i] ? context.Map(value) : value);
        }
    }

    private static bool IsEngineBase(Type type) =>
        type == typeof(object) || type == typeof(ValueType) || type == typeof(EngineObject) ||
        type == typeof(Component) || type == typeof(Behaviour) || type == typeof(Transform) ||
        type == typeof(DataAsset);

    private static FieldInfo[] Collect(Type type)
    {
        var fields = new List<FieldInfo>();
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                      BindingFlags.DeclaredOnly;
        // Base class fields first, so copies run in declaration order from the top of the chain.
        var chain = new Stack<Type>();
        // With Boss : Enemy : Behaviour, Boss and Enemy are pushed, Behaviour stops the walk, and
        // Enemy is popped first. Going level by level with DeclaredOnly also reaches private base
        // fields, which GetFields on the derived type would leave out.
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType) chain.Push(t);
        while (chain.Count > 0)
            foreach (var field in chain.Pop().GetFields(declared))
                if (IsCopied(field)) fields.Add(field);
        return fields.ToArray();
    }

    private static bool IsCopied(FieldInfo field) =>
        !field.IsInitOnly && !field.IsLiteral && !field.FieldType.IsPointer && !field.FieldType.IsByRefLike &&
        !field.IsDefined(typeof(NonSerializedAttribute), false) &&
        (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), true));

    private Action<object, object, CloneContext>? TryCompile()
    {
        if (_compileTried) return _compiled;
        var type = _type;
        // Set before the attempt, so an early null or a caught failure also counts as the answer
        // and later copies go straight to reflection.
        _compileTried = true;
        // Struct fields cannot be assigned through a box in an expression; those keep the reflection path.
        if (type.IsValueType || !RuntimeFeature.IsDynamicCodeCompiled) return null;
        try
        {
            var source = Expression.Parameter(typeof(object), "source");
            var target = Expression.Parameter(typeof(object), "target");
            var context = Expression.Parameter(typeof(CloneContext), "context");
            var typedSource = Expression.Variable(type, "from");
            var typedTarget = Expression.Variable(type, "to");
            var body = new List<Expression>
            {
                Expression.Assign(typedSource, Expression.Convert(source, type)),
                Expression.Assign(typedTarget, Expression.Convert(target, type)),
            };
            for (int i = 0; i < Fields.Length; i++)
            {
                var field = Fields[i];
                Expression value = Expression.Field(typedSource, field);
                // A mapped List<int> field becomes to.items =
                // (List<int>)context.Map((object)from.items), while an int field becomes to.count
                // = from.count with no boxing.
                if (_mapped[i])
                    value = Expression.Convert(
                        Expression.Call(context, MapMethod, Expression.Convert(value, typeof(object))), field.FieldType);
                body.Add(Expression.Assign(Expression.Field(typedTarget, field), value));
            }
            var lambda = Expression.Lambda<Action<object, object, CloneContext>>(
                Expression.Block(new[] { typedSource, typedTarget }, body), source, target, context);
            _compiled = lambda.Compile();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            _compiled = null;
        }
        return _compiled;
    }
}
