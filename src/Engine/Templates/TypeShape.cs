using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>
/// The authored members of a type, found once. Those of a component or an asset are marked; a plain record also offers
/// all its public fields and settable properties.
/// </summary>
sealed class TypeShape
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, TypeShape> known = [];

    readonly Dictionary<string, AuthoredMember> byName = new(StringComparer.OrdinalIgnoreCase);

    TypeShape(Type type)
    {
        bool isRecord = !typeof(EngineObject).IsAssignableFrom(type);
        foreach (var member in MembersOf(type, isRecord))
            byName[member.Name] = member;
        Members = [.. MembersOf(type, isRecord).Select(member => byName[member.Name]).Distinct()];
        CanCreate = type.IsValueType || (!type.IsAbstract && type.GetConstructor(Declared, []) != null);
    }

    /// <summary>A base type's first, each type's in the order written. A derived member hides one of the same name.</summary>
    public AuthoredMember[] Members { get; }

    public bool CanCreate { get; }

    public static TypeShape Of(Type type) => known.TryGetValue(type, out var shape) ? shape : known[type] = new(type);

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static bool IsSceneReference(Type type) =>
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    /// <summary>An array or a list of the given type with these items.</summary>
    public static object MakeList(Type type, IEnumerable<object?> items)
    {
        var values = items.ToArray();
        var array = Array.CreateInstance(ItemTypeOf(type)!, values.Length);
        for (int i = 0; i < values.Length; i++)
            array.SetValue(values[i], i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }

    public AuthoredMember? Find(string name) => byName.GetValueOrDefault(name);

    static IEnumerable<AuthoredMember> MembersOf(Type? type, bool isRecord)
    {
        if (type == null)
            return [];
        var own =
            from info in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
            let mark = info.GetCustomAttribute<AuthoredAttribute>()
            where mark != null || (isRecord && IsOpen(info))
            select new AuthoredMember(info, mark);
        return MembersOf(type.BaseType, isRecord).Concat(own);
    }

    static bool IsOpen(MemberInfo info) =>
        info is FieldInfo { IsPublic: true }
        || (
            info is PropertyInfo { SetMethod.IsPublic: true, CanRead: true } property
            && property.GetIndexParameters() is []
        );
}
