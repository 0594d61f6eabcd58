namespace VirtualQorin;

/// <summary>The local axis along which a capsule lies.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
