using System.Linq.Expressions;
using System.Reflection;

namespace Tarnvale.Core.Net;

/// <summary>
/// Writes and reads one element of a list or map, by binding once to the buffer's own <c>Put</c> and <c>Get</c> for
/// that type. This is what lets one generic list and one generic map serve every element type, nested to any depth.
/// </summary>
internal sealed class FieldCodec<T>
{
    /// <summary>Whether T is a record, which lists write and read through <see cref="NewRecord"/> and its own methods.</summary>
    public static readonly bool IsRecord = typeof(T).IsAssignableTo(typeof(VStructure));

    /// <summary>Made after <see cref="IsRecord"/>, which its constructor reads.</summary>
    public static readonly FieldCodec<T> Instance = new();

    public readonly Action<VEventBuff, T> Write;
    public readonly Func<VEventBuff, T> Read;

    /// <summary>Makes an empty record of type T; null for any other type.</summary>
    public readonly Func<T>? NewRecord;

    private FieldCodec()
    {
        var buff = Expression.Parameter(typeof(VEventBuff));
        var value = Expression.Parameter(typeof(T));
        Write = Expression.Lambda<Action<VEventBuff, T>>(Call(buff, "Put", value), buff, value).Compile();

        if (IsRecord)
            NewRecord = Expression.Lambda<Func<T>>(Expression.New(typeof(T))).Compile();
        Read = IsRecord ? RecordReader(NewRecord!) : ValueReader(buff, value);
    }

    /// <summary>
    /// Makes a record and has its own <c>Deserialize</c> fill it, as a call of its own: compiled into one small lambda
    /// with the constructor, the record's field reads would use up that lambda's inlining budget and stay calls.
    /// </summary>
    private static Func<VEventBuff, T> RecordReader(Func<T> make) =>
        buff =>
        {
            var record = make();
            buff.Get((VStructure)(object)record!);
            return record;
        };

    /// <summary>Primitives are read into an out argument; containers must exist before they are filled.</summary>
    private static Func<VEventBuff, T> ValueReader(ParameterExpression buff, ParameterExpression value)
    {
        Expression empty = IsPrimitive ? Expression.Default(typeof(T)) : Expression.New(typeof(T));
        var read = Expression.Block([value], Expression.Assign(value, empty), Call(buff, "Get", value), value);
        return Expression.Lambda<Func<VEventBuff, T>>(read, buff).Compile();
    }

    private static bool IsPrimitive => typeof(T).IsValueType || typeof(T) == typeof(string);

    private static MethodCallExpression Call(Expression buff, string name, Expression value) =>
        typeof(T).IsGenericType
            ? Expression.Call(buff, name, typeof(T).GetGenericArguments(), value)
            : Expression.Call(buff, Overload(name), value);

    private static MethodInfo Overload(string name)
    {
        var argument = name == "Get" && IsPrimitive ? typeof(T).MakeByRefType() : typeof(T);
        return typeof(VEventBuff).GetMethod(name, [argument])
            ?? throw new NotSupportedException($"{typeof(T)} has no wire form.");
    }
}
