/*
 * Holds NPCs by id, with their place, service and portrait. Register files each row in dic; Get
 * returns null for an unknown id.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A person in town. NPCs of one group count as the same person.</summary>
public sealed class DictNPC(TableRow row) : Dict
{
    /// <summary>The service that an NPC offers.</summary>
    public enum EAddon
    {
        None = 0,
        Post = 1,
        Sell = 2,
        Bank = 3,
        Maze = 4,
        Laboratory = 5,
    }

    public const short ISOLDE = 37;

    static readonly OrderedDictionary<short, DictNPC> dic = Index<short, DictNPC>();

    public readonly short id = row.Int16("ID");
    /// <summary>
    /// Several rows may share this value, so it cannot replace id as the key of dic.
    /// </summary>
    public readonly short groupid = row.Int16("GroupID");
    public readonly stringLoc name = row.Loc("Name");
    public readonly short fieldID = row.Int16("FieldID");
    public readonly short dungeonID = row.Int16("DungeonID");
    public readonly string resource = row.Text("Resource");
    public readonly byte _addon = row.Byte("Addon");

    public EAddon addon => (EAddon)_addon;
    /// <summary>
    /// Lower-cases before removing the prefix, so its case in the table does not matter: "NPC_Anna"
    /// gives "portraitanna".
    /// </summary>
    public string portraitRes => "portrait" + resource.ToLowerInvariant().Replace("npc_", "");

    public static DictNPC? Get(short id) => dic.GetValueOrDefault(id);

    internal override void Register() => dic.AddUnique(id, this);
}
