namespace Tarnvale.Engine.Scenes;

/// <summary>Puts a component type's steps before (negative) or after (positive) those of other types.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StepOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
