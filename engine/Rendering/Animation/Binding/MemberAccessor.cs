/*
 * Turns a member name and optional channel into an object that reads and writes that value as a
 * float. For checks the channel and consults a static cache; on a miss Create finds the member by
 * reflection and picks Typed for a whole value or Channel for one component of a colour or vector.
 * Both get their getter and setter from Compile, which builds expression delegates, or falls back
 * to Reflect where code cannot be compiled at run time. Accessors hold no target, so one instance
 * serves every object of its type.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace EchoEngine;

/// <summary>
/// Reads and writes one animatable value of an object as a float: a float, int or bool member, or one channel of
/// a colour or vector member. Made once per type, member and channel, with compiled accessors so driving a value
/// every frame does not box.
/// </summary>
internal abstract class MemberAccessor
{
    /// <summary>
    /// Keyed by channel index rather than channel name, so "x" and "r" share an entry. Failed
    /// lookups are stored as null. GetOrAdd hands every caller the same stored instance, which
    /// PropertyBinding.SameAs relies on when it compares accessors by reference.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, int), MemberAccessor?> Cache = new();

    public abstract float Read(object target);

    public abstract void Write(object target, float value);

    /// <summary>
    /// The accessor for <paramref name="member"/> of <paramref name="type"/> with an optional channel ("x", "y",
    /// "z", "w", "r", "g", "b", "a"); null when there is no such writable member of an animatable type.
    /// </summary>
    public static MemberAccessor? For(Type type, string member, string channel)
    {
        int channelIndex = ChannelIndex(channel);
        if (channelIndex == -2) return null;
        return Cache.GetOrAdd((type, member, channelIndex), static key => Create(key.Item1, key.Item2, key.Item3));
    }

    /// <summary>
    /// Minus one means the whole member and is valid; minus two means an unknown channel, which For
    /// rejects before it reaches the cache.
    /// </summary>
    private static int ChannelIndex(string channel) => channel switch
    {
        "" => -1,
        "x" or "r" => 0,
        "y" or "g" => 1,
        "z" or "b" => 2,
        "w" or "a" => 3,
        _ => -2,
    };

    private static MemberAccessor? Create(Type type, string name, int channel)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                   BindingFlags.IgnoreCase;
        MemberInfo? member = type.GetProperty(name, flags);
        // A property that cannot be both read and written, or that takes an index, is dropped so
        // that the field lookup below gets a chance.
        if (member is PropertyInfo { CanRead: false } or PropertyInfo { CanWrite: false } ||
            member is PropertyInfo p && p.GetIndexParameters().Length > 0)
            member = null;
        // Names ignore case, so "Speed" with a get-only property can still bind to a field called
        // "_speed".
        member ??= type.GetField(name, flags) ?? type.GetField("_" + name, flags);
        // A readonly field ends the search with null, since an accessor must be able to write.
        if (member is FieldInfo { IsInitOnly: true }) return null;
        var valueType = member switch
        {
            PropertyInfo property => property.PropertyType,
            FieldInfo field => field.FieldType,
            _ => null,
        };
        if (valueType is null) return null;
        if (channel < 0)
        {
            if (valueType == typeof(float)) return new Typed<float>(type, member!, static v => v, static f => f);
            // Rounds to the nearest whole number, with halves going to the even one: 2.5 gives 2
            // and 3.5 gives 4.
            if (valueType == typeof(int)) return new Typed<int>(type, member!, static v => v, static f => (int)MathF.Round(f));
            // Exactly 0.5 counts as false, so a value blended from 0 towards 1 turns on only past
            // the halfway point.
            if (valueType == typeof(bool)) return new Typed<bool>(type, member!, static v => v ? 1f : 0f, static f => f > 0.5f);
            return null;
        }
        if (valueType == typeof(Color)) return new Channel<Color>(type, member!, channel, 4, static (in Color c, int i) => c[i], static (ref Color c, int i, float f) => c[i] = f);
        // The channel test lets "z" or "w" on a Vector2 fall through to the final null instead of
        // reaching the constructor's range check.
        if (valueType == typeof(Vector2) && channel < 2)
            return new Channel<Vector2>(type, member!, channel, 2, static (in Vector2 v, int i) => i == 0 ? v.x : v.y,
                static (ref Vector2 v, int i, float f) =>
                {
                    if (i == 0) v.x = f;
                    else v.y = f;
                });
        if (valueType == typeof(Vector3) && channel < 3)
            return new Channel<Vector3>(type, member!, channel, 3, static (in Vector3 v, int i) => i == 0 ? v.x : i == 1 ? v.y : v.z,
                static (ref Vector3 v, int i, float f) =>
                {
                    if (i == 0) v.x = f;
                    else if (i == 1) v.y = f;
                    else v.z = f;
                });
        return null;
    }

    private static (Func<object, T> get, Action<object, T> set) Compile<T>(Type type, MemberInfo member)
    {
        // Without run-time compilation, expression trees would be interpreted, so plain reflection
        // is used. It boxes the value on each call.
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled) return Reflect<T>(member);
        try
        {
            var target = Expression.Parameter(typeof(object), "target");
            var value = Expression.Parameter(typeof(T), "value");
            // Targets arrive as object and are cast to the type the accessor was made for, so an
            // accessor must only be used with objects of that type or a subclass.
            var typed = Expression.Convert(target, type);
            Expression access = member is PropertyInfo property
                ? Expression.Property(typed, property)
                : Expression.Field(typed, (FieldInfo)member);
            var get = Expression.Lambda<Func<object, T>>(access, target).Compile();
            var set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), target, value).Compile();
            return (get, set);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // A member that expressions cannot handle still gets a working accessor, only a slower
            // one.
            return Reflect<T>(member);
        }
    }

    private static (Func<object, T> get, Action<object, T> set) Reflect<T>(MemberInfo member) => member switch
    {
        PropertyInfo property => (o => (T)property.GetValue(o)!, (o, v) => property.SetValue(o, v)),
        FieldInfo field => (o => (T)field.GetValue(o)!, (o, v) => field.SetValue(o, v)),
        _ => throw new ArgumentException("Not a property or field.", nameof(member)),
    };

    private sealed class Typed<T> : MemberAccessor
    {
        private readonly Func<object, T> _get;
        private readonly Action<object, T> _set;
        private readonly Func<T, float> _toFloat;
        private readonly Func<float, T> _fromFloat;

        /// <summary>
        /// The two converters must undo each other as far as the type allows, because blending
        /// reads a value, mixes it as a float and writes it back.
        /// </summary>
        public Typed(Type type, MemberInfo member, Func<T, float> toFloat, Func<float, T> fromFloat)
        {
            (_get, _set) = Compile<T>(type, member);
            _toFloat = toFloat;
            _fromFloat = fromFloat;
        }

        public override float Read(object target) => _toFloat(_get(target));

        public override void Write(object target, float value) => _set(target, _fromFloat(value));
    }

    /// <summary>
    /// Custom delegates are needed because Func and Action cannot pass arguments by in or ref; the
    /// ref lets the writer change the caller's struct in place.
    /// </summary>
    private delegate float ChannelRead<T>(in T value, int channel);

    private delegate void ChannelWrite<T>(ref T value, int channel, float f);

    private sealed class Channel<T> : MemberAccessor where T : struct
    {
        private readonly Func<object, T> _get;
        private readonly Action<object, T> _set;
        private readonly int _channel;
        private readonly ChannelRead<T> _read;
        private readonly ChannelWrite<T> _write;

        public Channel(Type type, MemberInfo member, int channel, int channels, ChannelRead<T> read,
            ChannelWrite<T> write)
        {
            if (channel >= channels) throw new ArgumentOutOfRangeException(nameof(channel));
            (_get, _set) = Compile<T>(type, member);
            _channel = channel;
            _read = read;
            _write = write;
        }

        public override float Read(object target) => _read(_get(target), _channel);

        public override void Write(object target, float value)
        {
            // The getter returns a copy of the struct, so the whole value is read, one channel
            // changed and the result stored. The other channels keep their current values, which
            // lets separate curves drive x and y of the same member.
            var v = _get(target);
            _write(ref v, _channel, value);
            _set(target, v);
        }
    }
}
