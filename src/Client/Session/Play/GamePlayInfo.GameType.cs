/*
 * Describes a world by three types that are fixed at construction. Constructing one also has a
 * side effect: any world type but Town overwrites the static last types, which then outlive the
 * instance until ClearLastType or the next non-town world replaces them.
 */
namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>The type of a world. The last one that was not a town is remembered for the return to town.</summary>
    public sealed class GameType
    {
        public readonly WorldType worldType;
        public readonly EDunType dunType;
        public readonly ETowerType towerType;

        public GameType(WorldType worldType, EDunType dunType = EDunType.eNone, ETowerType towerType = ETowerType.eNone)
        {
            this.worldType = worldType;
            this.dunType = dunType;
            this.towerType = towerType;
            // Going from a gold dungeon to town leaves (Dungeon, eGold) in place, while a GameType
            // of None overwrites it.
            if (worldType != WorldType.Town)
                (lastWorldType, lastDunType) = (worldType, dunType);
        }

        public static WorldType lastWorldType { get; private set; }
        public static EDunType lastDunType { get; private set; }

        public static void ClearLastType() => (lastWorldType, lastDunType) = (WorldType.None, EDunType.eNone);

        public override string ToString() =>
            $"[PlayMode: <color=white>worldType=<color=yellow>{worldType}</color>, dunType=<color=yellow>{dunType}</color></color>]";
    }
}
