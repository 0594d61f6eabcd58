/*
 * Holds one row per guild level, which serves the lobby, laboratory, skills and shop together. The
 * "Next" cells belong to the level being left: raising a building from 3 to 4 is priced by row 3,
 * so look up the current level and not the target.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The limits of a guild at a level, and the price of raising a building or skill from it.</summary>
public sealed class DictGuildLv(TableRow row) : Dict
{
    static readonly OrderedDictionary<byte, DictGuildLv> dic = Index<byte, DictGuildLv>();

    public readonly byte guildLv = row.Byte("BuildLv");
    public readonly byte guildPerson = row.Byte("GuildPerson");
    public readonly byte guildGiftMax = row.Byte("GiftCount");
    public readonly int guildNextPoint = row.Int32("NextLobbyPoint");
    public readonly short guildNextMin = row.Int16("NextLobbyMin");
    public readonly int guildLabNextPoint = row.Int32("NextLabPt");
    public readonly short guildLabNextMin = row.Int16("NextLabMin");
    public readonly int guildSkillNextPoint = row.Int32("NextSkillPt");
    public readonly short guildSkillNextMin = row.Int16("NextSkillMin");
    public readonly int guildShopNextPoint = row.Int32("NextShopPt");
    public readonly short guildShopNextMin = row.Int16("NextShopMin");
    public readonly float guildShopDiscount = row.Float("ShopDiscount");

    /// <summary>
    /// Null for a level without a row, so a caller that steps upwards must check before it reads a
    /// price.
    /// </summary>
    public static DictGuildLv? Get(byte lv) => dic.GetValueOrDefault(lv);

    public static OrderedDictionary<byte, DictGuildLv> GetAll() => dic;

    internal override void Register() => dic.AddUnique(guildLv, this);
}
