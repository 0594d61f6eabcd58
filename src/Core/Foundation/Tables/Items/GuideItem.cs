namespace Tarnvale.Core.Foundation;

/// <summary>The items of one family that the guide book lists, by sub-kind.</summary>
public sealed class GuideItem(byte itemType, byte categoryType)
{
    public readonly byte byItemType = itemType;

    /// <summary>The equipment part, or the broach or soul-stone category.</summary>
    public readonly byte byCategoryType = categoryType;
    readonly OrderedDictionary<byte, List<short>> dic = [];

    public EItemType eItemType => (EItemType)byItemType;

    public void AddItem(byte subKind, short id) => dic.GetOrAdd(subKind).Add(id);

    public OrderedDictionary<byte, List<short>> GetData() => dic;
}
