namespace Tarnvale;

/// <summary>Marks a class that holds only the members that others already call. The mark goes when it is whole.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum, AllowMultiple = true)]
public sealed class PendingAttribute : Attribute;
