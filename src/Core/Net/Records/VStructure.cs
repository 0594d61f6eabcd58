using System.Diagnostics.CodeAnalysis;

namespace Kestrano;

/// <summary>
/// A packet record. It writes its fields in a fixed order, its base's first, with no length, tag or version around
/// them, and reads them back in the same order.
/// </summary>
public abstract class VStructure
{
    public abstract void Serialize(VEventBuff buff);

    public abstract void Deserialize(VEventBuff buff);

    /// <summary>Writes the compact form. Nothing in the bytes tells it from the full one.</summary>
    public virtual void SerializeOptimized(VEventBuff buff) => Serialize(buff);

    public virtual void DeserializeOptimized(VEventBuff buff) => Deserialize(buff);

    public static implicit operator bool([NotNullWhen(true)] VStructure? record) => record is not null;
}
