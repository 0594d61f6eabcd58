/*
 * Shuts and opens the gates between zones as the player advances, and tints the scenery to match.
 * OnUpdateZone handles an entry: it sets the gate behind and the gate ahead by their battle flags
 * and by whether the exit is cleared. OnSomeoneDied then looks for enemies still fighting and,
 * when none is left, has OpenExit open the way on and record the crossing in openedGate, gatePos
 * and gateDir. Gates are touched only on a road field.
 */
namespace Tarnvale.Client.Worlds;

// Entering a zone shuts the player in with its monsters; the last of them opens the way on.
partial class World
{
    const float WideGateFrom = 2.3f;
    const float GateEffectOffset = 0.1f;
    const float GateReach = 0.2f;

    /// <summary>The zone behind the open exit gate, or -1.</summary>
    public int openedGate = -1;

    /// <summary>Where the open gate is crossed.</summary>
    public Vector2 gatePos;

    /// <summary>From the open gate back into the zone.</summary>
    public Vector2 gateDir;

    ScenerySections? sections;
    FieldPartition? lastBattleStart;
    int lastGate = -1;

    /// <summary>How many battle gates the player has passed.</summary>
    byte rmtTalkZone;

    /// <param name="effDelay">Seconds before the gates' closing effects start.</param>
    public void OnUpdateZone(int zone, UnitAction? myUnit, float effDelay)
    {
        // NotUse is tested first, so content without a path returns before RequireRoad can log an
        // error.
        if (GamePlayInfo.Path.NotUse || RequireRoad() is not { } road)
            return;
        sections?.Show(road.zones[zone].usingSection);
        if (myUnit && myUnit.ai && myUnit.unitPath)
            myUnit.unitPath.GoNextPoint();

        // Partition i joins zones i and i + 1, so zone 2 has partitions[1] behind it and
        // partitions[2] ahead.
        var behind = zone > 0 ? road.partitions[zone - 1] : null;
        var ahead = ExitOf(road, zone);
        if (behind is { asStartBattle: true })
            AnnounceBattleZone(myUnit);
        // A missing exit also counts as not cleared, so the last zone shuts the player in too; an
        // exit already cleared leaves the way back open.
        if (behind is { asStartBattle: true } && ahead is not { cleared: true })
            ShutIn(behind, zone, effDelay);
        else
            behind?.Gate(true);
        lastBattleStart = behind;

        if (ahead is { asEndBattle: true, cleared: false })
            CloseGate(ahead, zone, -GateEffectOffset, effDelay);
        else
            ahead?.Gate(true);

        if (!GamePlayInfo.smoothCamPitch)
            viewer.pitch = road.GetFirstCameraPitch(zone);
        ListDormantEnemies(zone);
    }

    /// <summary>
    /// The last zone has no exit: of three zones, 0 and 1 lead to partitions 0 and 1, and 2 gives
    /// null.
    /// </summary>
    static FieldPartition? ExitOf(Field road, int zone) => zone < road.zones.Count - 1 ? road.partitions[zone] : null;

    void AnnounceBattleZone(UnitAction? myUnit)
    {
        if (myUnit)
            myUnit.RemoveGuideDir();
        // Counted up before it is passed, so the first battle gate reports 1.
        RemoteTalk.CheckStart(DictRemoteTalk.EStartType.EnterZone, GamePlayInfo.selectedDunID, ++rmtTalkZone);
    }

    void ShutIn(FieldPartition behind, int zone, float effDelay)
    {
        TintScenery(DigitalSlice.COLOR_BATTLE);
        // If the path already stands at this zone, the gate shuts without effect or delay, and the
        // tower's title and timer are not started.
        if (zone == GamePlayInfo.Path.Now)
        {
            behind.Gate(false);
            return;
        }
        CloseGate(behind, zone, GateEffectOffset, effDelay);
        if (GamePlayInfo.towerType is ETowerType.eAdv or ETowerType.eWeekly)
        {
            _ShowTitleMsg(TitleMsg.Start, false);
            _BeginRurivUdereTime();
        }
    }

    /// <summary>
    /// The cast throws on any other kind of field, so a caller must have checked for a road first,
    /// as OnUpdateZone and OnSomeoneDied do.
    /// </summary>
    FieldZone ZoneAt(int zone) => ((Field)field).zones[zone];

    void CloseGate(FieldPartition gate, int zone, float effOffset, float effDelay) =>
        gate.Gate(
            false,
            Cinematic.single || InTower ? null : GateEffect(gate, "Closed"),
            ZoneAt(zone),
            effOffset,
            effDelay
        );

    static string GateEffect(FieldPartition gate, string state) =>
        (gate.lenH > WideGateFrom ? "WallPortalWide" : "WallPortal") + state;

    static void TintScenery(Color color) => Shader.Globals.SetColor("_MatrixColor", color);

    void OnSomeoneDied()
    {
        if (UnitManager.GetEnemy().Any(IsFighting) || !GamePlayInfo.Path || field is not Field road)
            return;
        TintScenery(DigitalSlice.COLOR_PIECEFUL);
        if (UnitManager.myUnit is { } me && ExitOf(road, me.zone) is { asEndBattle: true, cleared: false } exit)
            OpenExit(exit, me);
    }

    /// <summary>
    /// A living enemy whose scene object is inactive does not count, so it cannot hold the exit
    /// shut.
    /// </summary>
    static bool IsFighting(UnitAction unit) => unit.SceneObject.ActiveSelf && !unit.die;

    void OpenExit(FieldPartition exit, UnitAction me)
    {
        lastGate = me.zone;
        exit.Gate(true, GateEffect(exit, "Opened"), ZoneAt(me.zone), -GateEffectOffset, 0);
        openedGate = GamePlayInfo.Path.First;
        Log.Info($"Gate Opened ({openedGate})");

        gatePos = exit.center - GateReach * exit.dirV;
        gateDir = -exit.dirV;
        viewer.extraData = null;
        viewer.extraBlendVelocity = 0;
        // Subtracting gateDir adds dirV back, so the guide points at center + 0.8 * dirV, past the
        // gate, while gatePos lies 0.2 * dirV short of its center.
        me.CreateGuideDir(gatePos - gateDir, -1);
    }
}
