using System.Linq.Expressions;
using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>A field or property as templates and the copier see it.</summary>
sealed class AuthoredMember(MemberInfo info, AuthoredAttribute? mark)
{
    const int CopiesBeforeCompiling = 16;

    Action<object, object>? plainCopy;
    bool? required;
    int copiesBeforeCompiling;

    public string Name { get; } = mark?.Name ?? info.Name;

    public Type Type { get; } = info is FieldInfo source ? source.FieldType : ((PropertyInfo)info).PropertyType;

    public bool CanRead { get; } = info is not PropertyInfo { CanRead: false };

    public bool CanWrite { get; } = info is not PropertyInfo { CanWrite: false };

    /// <summary>A marked reference to an object, a component, an asset or a record, unless it is nullable or optional.</summary>
    public bool IsRequired => required ??= mark is { Optional: false } && IsReference && !IsNullable();

    /// <summary>Not a list, which is left empty, nor a text or a handler, which have values of their own.</summary>
    bool IsReference =>
        Type.IsClass
        && Type != typeof(string)
        && TypeShape.ItemTypeOf(Type) == null
        && !Type.IsSubclassOf(typeof(SignalBase))
        && !Type.IsSubclassOf(typeof(Delegate));

    public object? Get(object owner) =>
        info is FieldInfo source ? source.GetValue(owner)
        : CanRead ? ((PropertyInfo)info).GetValue(owner, BindingFlags.DoNotWrapExceptions, null, null, null)
        : null;

    public void Set(object owner, object? value)
    {
        if (info is FieldInfo target)
            target.SetValue(owner, value);
        else
            ((PropertyInfo)info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    /// <summary>
    /// Copies a value-typed or string member straight from one owner to the other, without boxing it; false for any
    /// other member, which the caller copies by value. The direct copy is compiled once the member is copied often.
    /// </summary>
    public bool TryCopyPlain(object from, object to)
    {
        if (!IsPlain)
            return false;
        if (plainCopy is null && ++copiesBeforeCompiling < CopiesBeforeCompiling)
            return false;
        (plainCopy ??= CompilePlainCopy())(from, to);
        return true;
    }

    /// <summary>For a member that copies of a kept kind will have set back, at times that may fall in a fight.</summary>
    public void CompilePlainCopyNow()
    {
        if (IsPlain)
            plainCopy ??= CompilePlainCopy();
    }

    bool IsPlain { get; } =
        (info is FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true, CanWrite: true })
        && info.DeclaringType is { IsValueType: false }
        && (info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType) is var type
        && (type.IsValueType || type == typeof(string));

    Action<object, object> CompilePlainCopy()
    {
        var (from, to) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var owner = info.DeclaringType!;
        var source = Expression.MakeMemberAccess(Expression.Convert(from, owner), info);
        var target = Expression.MakeMemberAccess(Expression.Convert(to, owner), info);
        return Expression.Lambda<Action<object, object>>(Expression.Assign(target, source), from, to).Compile();
    }

    bool IsNullable()
    {
        var context = new NullabilityInfoContext();
        var nullability = info is FieldInfo source ? context.Create(source) : context.Create((PropertyInfo)info);
        return nullability.ReadState == NullabilityState.Nullable
            || nullability.WriteState == NullabilityState.Nullable;
    }
}
