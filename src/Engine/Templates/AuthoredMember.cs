using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>A field or property as templates and the copier see it.</summary>
sealed class AuthoredMember(MemberInfo info, AuthoredAttribute? mark)
{
    public string Name { get; } = mark?.Name ?? info.Name;

    public Type Type { get; } = info is FieldInfo source ? source.FieldType : ((PropertyInfo)info).PropertyType;

    public bool CanRead { get; } = info is not PropertyInfo { CanRead: false };

    public bool CanWrite { get; } = info is not PropertyInfo { CanWrite: false };

    public bool IsRequired =>
        mark is { Optional: false } && typeof(EngineObject).IsAssignableFrom(Type) && !IsNullable();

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

    bool IsNullable()
    {
        var context = new NullabilityInfoContext();
        var nullability = info is FieldInfo source ? context.Create(source) : context.Create((PropertyInfo)info);
        return nullability.ReadState == NullabilityState.Nullable
            || nullability.WriteState == NullabilityState.Nullable;
    }
}
