namespace Tarnvale.Engine.Templates;

/// <summary>
/// A field or property that templates set and that copies inherit. One that refers to an object or a component finds
/// the descendant whose id is its name. A reference must be bound, unless it is nullable or marked optional.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute(string? name = null) : Attribute
{
    /// <summary>The name in templates, where it is not the member's own.</summary>
    public string? Name => name;

    public bool Optional { get; init; }
}
