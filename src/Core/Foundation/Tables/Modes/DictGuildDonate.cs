namespace Tarnvale.Core.Foundation;

/// <summary>A donation to the guild: what it uses up, and the guild points that it gives.</summary>
public sealed class DictGuildDonate(TableRow row) : Dict
{
    static readonly OrderedDictionary<byte, DictGuildDonate> dic = Index<byte, DictGuildDonate>();

    public readonly byte doanteID = row.Byte("DonateID");
    public readonly int guildPoint = row.Int32("GuildPoint");
    public readonly VItemInfo useInfo = row.Item("Type", "ID", "Value");

    public static DictGuildDonate? Get(byte donateID) => dic.GetValueOrDefault(donateID);

    internal override void Register() => dic.AddUnique(doanteID, this);
}
