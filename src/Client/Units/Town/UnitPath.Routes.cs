namespace Tarnvale.Client.Units;

public sealed partial class UnitPath
{
    const float FRONT_GATE = 1.5f;
    const float FRONT_NPC = 1.5f;

    /// <summary>The towns from start to target. Town 1 links the other two.</summary>
    static readonly List<short>[] PATHS =
    [
        [1],
        [2],
        [3],
        [1, 2],
        [1, 3],
        [2, 1],
        [2, 1, 3],
        [3, 1],
        [3, 1, 2],
    ];

    public static List<short>? GetFieldPath(short start, short end) =>
        Array.Find(PATHS, route => route[0] == start && route[^1] == end)?.ToList();

    public static void GoTargetMyUnit(VPathTarget target) =>
        UnitManager.myUnit?.unitPath?.GoTarget(target.EType, target.id, doNotMove: false);

    public static void ShowGuidDirMyUnit(VPathTarget target) =>
        UnitManager.myUnit?.unitPath?.GoTarget(target.EType, target.id, doNotMove: true);

    /// <summary>
    /// Leads my unit to an NPC or a dungeon gate, through the town gates if need be. A unit that already stands in
    /// the gate, as it does at that of a stage it has come back from, enters it again rather than walking nowhere.
    /// </summary>
    /// <param name="doNotMove">Only the guide arrow is shown.</param>
    public void GoTarget(EPathTargetType type, short id, bool doNotMove)
    {
        if (!owner || Locate(type, id) is not { } place)
            return;
        Log.Info(STR.GREEN($"Go Target {place.Name}{(doNotMove ? " Not Move" : " Move")}"));
        if (GetFieldPath(AccountData.currentTownType, place.Town) is not { } route)
            return;

        TownPathInfo.autoGreetingNpc = null;
        bool isHere = route.Count == 1;
        if (
            (isHere ? FindEvent(0, place.Kind, place.EventId) : FindEvent(0, FieldEventType.TownGate, route[1]))
            is not { } goal
        )
            return;

        bool isNpc = type == EPathTargetType.eNPC;
        (TownPathInfo.targetType, TownPathInfo.id) = isHere ? (EPathTargetType.eNone, (short)-1) : (type, id);
        TownPathInfo.terminatedUnitMove = doNotMove;
        if (isHere && isNpc && !doNotMove)
            TownPathInfo.autoGreetingNpc = DictNPC.Get(id);
        if (!doNotMove && isHere && !isNpc && owner.enteredFieldEvents == goal)
            owner._reEnter_zone_event();
        else if (!doNotMove)
            WalkTo(InFrontOf(goal, isHere && isNpc ? FRONT_NPC : 0));
        owner.CreateGuideDir(InFrontOf(goal, isHere ? 0 : FRONT_GATE), isHere && isNpc ? id : GuideDir.NoNpc);
    }

    /// <summary>Walks to the zone's first NPC with story business, and on after the talk; else to the zone's end.</summary>
    public void GoNextPoint()
    {
        if (!owner || owner.field is not Field road)
            return;
        PageTalk.onTalkClose -= GoNextPoint;

        var zone = road.zones[owner.zone];
        if (zone.events.Find(HasStoryBusiness) is not { } npc)
        {
            GoPoint(zone.eCen);
            return;
        }
        TownPathInfo.autoGreetingNpc = DictNPC.Get(npc.id);
        GoPoint(InFrontOf(npc, FRONT_NPC));
        PageTalk.onTalkClose += GoNextPoint;
    }

    /// <summary>The first event of a kind and id in one zone of the unit's road field.</summary>
    public FieldEvent? FindEvent(int zone, FieldEventType kind, short id) =>
        (owner?.field as Field)?.zones.ElementAtOrDefault(zone)?.events.Find(evt => evt.type == kind && evt.id == id);

    protected override void OnDestroyed() => PageTalk.onTalkClose -= GoNextPoint;

    static (string Name, short Town, FieldEventType Kind, short EventId)? Locate(EPathTargetType type, short id) =>
        type switch
        {
            EPathTargetType.eNPC when DictNPC.Get(id) is { } npc => (npc.name, npc.fieldID, FieldEventType.NPC, id),
            EPathTargetType.eDungeonGate when DictFieldGate.Get(id) is { } gate => (
                gate.name,
                gate.fieldID,
                FieldEventType.DungeonGate,
                gate.idx
            ),
            _ => null,
        };

    static Vector2 InFrontOf(FieldEvent evt, float distance) => evt.pos.XZ + MathV.DegreeDir(evt.pitch) * distance;

    static bool HasStoryBusiness(FieldEvent evt) =>
        evt.type == FieldEventType.NPC
        && DictNPC.Get(evt.id) is not null
        && AccountData
            .Mission.GetNpcMissions(evt.id, AccountData.currentUnitLv)
            .Exists(mission => mission.attr == (int)DictMission.Attr.Story && WantsTalk(mission, evt.id));

    static bool WantsTalk(DictMission mission, short npcId) =>
        AccountData.Mission.GetStateNpc(mission.id, npcId) switch
        {
            EMissionState.Briefing or EMissionState.Complete => true,
            EMissionState.OnGoing => mission.actType == (int)DictMission.ActType.TalkNpc,
            _ => false,
        };

    /// <summary>A room answers with a go-point message of its own.</summary>
    void WalkTo(Vector2 point)
    {
        if (owner.client is { } room)
        {
            room.AiMoving_NOT(owner.animator.uid, point.X, point.Y);
            if (owner.isMyUnit)
                StartRoutine(AwaitTheRoom(walksBegun));
        }
        else
            GoPoint(point);
    }

    /// <summary>
    /// The player pressed for the walk, so a room that does not answer must not leave the press unanswered: after a
    /// moment the waiting page comes up, which says before long that the game is reconnecting, until the walk begins.
    /// </summary>
    IEnumerator AwaitTheRoom(int walksBefore)
    {
        float asked = Clock.UnscaledTime;
        yield return Wait.Until(() => walksBegun != walksBefore || Clock.UnscaledTime - asked > QuickAnswer);
        if (walksBegun != walksBefore || Page.Obj<PageWaiting>() || PageMgr.Add<PageWaiting>() is not { } waiting)
            yield break;
        waiting.AwaitServer();
        yield return Wait.Until(() => walksBegun != walksBefore || !waiting);
        if (waiting)
            PageMgr.Remove(waiting);
    }
}
