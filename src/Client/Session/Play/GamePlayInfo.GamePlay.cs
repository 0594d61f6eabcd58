/*
 * Holds plain data about one play. The starting -1 stands for no dungeon and no tower stage, and a
 * new instance is driven by the client alone.
 */
namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>Which content is played, and who drives it.</summary>
    public sealed class GamePlay
    {
        public short dungeonID = -1;
        public short towerStage = -1;
        public int netRoomUID;
        public DictBoss? dictBoss;
        public WorldConnect connect = WorldConnect.Self;
        public bool isUserEvent;
        public bool riftMission;
        public bool rescueMission;
        public bool isGiveUp;
    }
}
