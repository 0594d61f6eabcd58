namespace Tarnvale.Core.Foundation;

/// <summary>A line with which an NPC greets the player.</summary>
public sealed class DictGreeting(TableRow row) : DictTalk(row)
{
    static readonly OrderedDictionary<short, List<DictGreeting>> greetings = Index<short, List<DictGreeting>>();

    public static List<DictGreeting>? Get(short npcid) => greetings.GetValueOrDefault(npcid);

    internal override void Register() => greetings.GetOrAdd(npcid).Add(this);
}
