namespace Tarnvale.Client.App;

/// <summary>Where the player should go in town: to an NPC, or to the dungeon gate of an episode.</summary>
public sealed class VPathTarget
{
    public readonly EPathTargetType EType = EPathTargetType.eNone;

    /// <summary>The NPC's id, or the gate's episode.</summary>
    public readonly short id;

    public VPathTarget() { }

    /// <summary>An NPC who stands in a dungeon becomes that dungeon's gate.</summary>
    public VPathTarget(EPathTargetType pathType, short targetID)
    {
        (EType, id) = (pathType, targetID);
        if (
            pathType == EPathTargetType.eNPC
            && DictNPC.Get(targetID) is { dungeonID: not 0 } npc
            && DictDungeon.Get(npc.dungeonID) is { } dungeon
        )
            (EType, id) = (EPathTargetType.eDungeonGate, dungeon.episode);
    }

    /// <summary>The place of a story mission's next step.</summary>
    public static VPathTarget Get(DictMission dictMission) =>
        (AccountData.Mission.GetState(dictMission.id), (DictMission.ActType)dictMission.actType) switch
        {
            (EMissionState.Briefing, _) => Npc(dictMission.startNpc),
            (EMissionState.OnGoing, DictMission.ActType.NormalDunClear_ID)
            or (EMissionState.OnGoing or EMissionState.Complete, DictMission.ActType.NormalBossEnter_ID) => GateOf(
                dictMission.targetID
            ),
            (EMissionState.OnGoing, DictMission.ActType.TalkNpc) or (EMissionState.Complete, _) => Npc(
                dictMission.finishNpc
            ),
            _ => new VPathTarget(),
        };

    static VPathTarget Npc(short npcId) => new(EPathTargetType.eNPC, npcId);

    static VPathTarget GateOf(short dungeonId) =>
        DictDungeon.Get(dungeonId) is { } dungeon ? new(EPathTargetType.eDungeonGate, dungeon.episode) : new();
}
