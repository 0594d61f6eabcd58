/*
 * Carries the goal and current count of one running mission, so that story and daily missions can
 * be tracked in the same dictionary. Each constructor copies what it needs from its table row;
 * afterwards only count can change, and complete follows from it.
 */
namespace Tarnvale.Client.Session;

partial class AccountData
{
    partial class Mission
    {
        /// <summary>A mission that was accepted and is not rewarded yet.</summary>
        public sealed class MissionProg
        {
            public readonly int goal;
            public readonly DictMission.Attr attr;
            public readonly DictMission.ActType actType;
            public readonly short target_id = -1;
            public readonly short startNpc;
            public readonly short finishNpc;
            public int count;

            public MissionProg(DictMission row, int count)
            {
                this.count = count;
                goal = row.goal;
                attr = DictMission.Attr.Story;
                actType = (DictMission.ActType)row.actType;
                target_id = row.targetID;
                startNpc = row.startNpc;
                finishNpc = row.finishNpc;
            }

            /// <summary>
            /// The goal is passed in because it comes from the dealt mission, not the row.
            /// target_id stays -1, so Mission.UpdateACK reaches a daily mission only with a target
            /// of -1.
            /// </summary>
            public MissionProg(DictMissionDaily row, int count, int goal)
            {
                this.count = count;
                this.goal = goal;
                attr = DictMission.Attr.Daily;
                actType = (DictMission.ActType)row.actType;
                startNpc = finishNpc = row.startNpc;
            }

            public bool complete => count >= goal;
            public bool IsStory => attr == DictMission.Attr.Story;
        }
    }
}
