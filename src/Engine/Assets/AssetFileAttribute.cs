namespace Tarnvale.Engine;

/// <summary>The file endings of a kind of asset, which has a <c>public static Read(AssetData)</c>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFileAttribute(params string[] extensions) : Attribute
{
    public string[] Extensions => extensions;
}
