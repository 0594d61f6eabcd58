/*
 * Encodes an announcement as four common fields and a tail that depends on the source type.
 * Writing and reading use the same private tests to choose the tail, so both sides agree on its
 * fields without a marker.
 */
namespace Kestrano;

/// <summary>The news, for everybody, that a player has drawn or grown a rare item.</summary>
public sealed class VCongratulation : VStructure
{
    /// <summary>
    /// Travels as one byte holding the position, from 0 for eShopProductId to 4 for eUpgradeFail,
    /// so reordering members changes what the bytes mean.
    /// </summary>
    public enum ESourceType
    {
        eShopProductId,
        eConsumeProductId,
        eTranscend,
        eUpgradeSuccess,
        eUpgradeFail,
    }

    public string nick = "";
    public byte sourceType;

    /// <summary>The shop entry or the consumable that gave the item.</summary>
    public short sourceId;
    public byte upgradeStep;
    public byte transcendStep;
    public byte itemType;
    public short itemId;

    public VCongratulation() { }

    /// <summary>
    /// Leaves sourceId and both steps at 0; set those that the source sends before serializing.
    /// </summary>
    public VCongratulation(string nick, ESourceType source, EItemType itemType, short itemId) =>
        (this.nick, sourceType, this.itemType, this.itemId) = (nick, (byte)source, (byte)itemType, itemId);

    public ESourceType Source => (ESourceType)sourceType;

    bool HasSourceId => Source is ESourceType.eShopProductId or ESourceType.eConsumeProductId;
    bool HasUpgradeStep => Source is ESourceType.eTranscend or ESourceType.eUpgradeSuccess or ESourceType.eUpgradeFail;

    public override void Serialize(VEventBuff buff)
    {
        buff.Put(nick).Put(sourceType).Put(itemType).Put(itemId);
        if (HasSourceId)
            buff.Put(sourceId);
        if (HasUpgradeStep)
            buff.Put(upgradeStep);
        if (Source == ESourceType.eTranscend)
            buff.Put(transcendStep);
    }

    public override void Deserialize(VEventBuff buff)
    {
        // Must come first, since the tests below depend on sourceType; fields not sent keep their
        // earlier values.
        buff.Get(out nick).Get(out sourceType).Get(out itemType).Get(out itemId);
        if (HasSourceId)
            buff.Get(out sourceId);
        if (HasUpgradeStep)
            buff.Get(out upgradeStep);
        if (Source == ESourceType.eTranscend)
            buff.Get(out transcendStep);
    }
}
