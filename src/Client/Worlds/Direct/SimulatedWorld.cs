namespace Tarnvale.Client.Worlds;

/// <summary>
/// A whole room inside the client, for a developer's run. Its outputs go straight to the room client's handlers, so
/// the rest of the client sees what a server would send.
/// </summary>
public sealed class SimulatedWorld : UniversalWorld
{
    /// <summary>A ping answer: three numbers.</summary>
    const int AnswerBytes = 16;

    /// <summary>A revived unit's place and state, with room to spare.</summary>
    const int RevivalBytes = 128;

    readonly UniversalClient client;

    /// <summary>Written again for each ping and revival, which the client reads at once, as it would a server's.</summary>
    readonly VEventBuff answer = new(AnswerBytes),
        revival = new(RevivalBytes);
    readonly VLocatedUnit located = new();

    public SimulatedWorld(string fieldName, FightType fightType, UniversalClient client, UniversalContents contents)
        : base(
            fieldName,
            fightType,
            IsDuel ? SkipCheck.FriendlyOnly : SkipCheck.None,
            contents,
            -1,
            new FrameTime(),
            Rng.Source
        )
    {
        this.client = client;
        stopAi = GamePlayInfo.worldType != WorldType.Town;
        playView = World.PlayView;
    }

    static bool IsDuel => GamePlayInfo.worldType == WorldType.PVP;

    public override UniversalUnit AddUnit(VCreateUnit createUnit)
    {
        var unit = base.AddUnit(createUnit);
        if (unit.mobInfo is not null)
            unit.Automatic(true);
        return unit;
    }

    public override void ReadyUnit(int uid)
    {
        base.ReadyUnit(uid);
        var others = IsDuel ? [] : GetAllAlreadyFightingUnits(uid);
        foreach (var other in others)
            base.ReadyUnit(other.uid);

        var start = new VEventBuff().Put(others);
        if (field is UniversalFieldCube arena)
            start.Put(arena.GetCubeStates());
        client.YouCanStart_NOT(start);
    }

    /// <summary>One request counts as everybody's.</summary>
    public override void Skip(int uid)
    {
        foreach (var unit in units.allUnits)
            base.Skip(unit.uid);
    }

    public void Kill(int uid) => FindUnit(uid)?.Fall();

    public override void OnActionChanged(int promoter, VEventBuff buff, SendHow sendHow) =>
        client.ActionChanged_NOT(Rewound(buff), sendHow != SendHow.UDP);

    public override void OnSyncFarUnit(int targetUid, VEventBuff buff)
    {
        if (targetUid == GamePlayInfo.myUid)
            client.SyncFarUnit_NOT(Rewound(buff));
    }

    public override void OnPingRequested(int uid, float timeSend)
    {
        answer.Clear();
        client.Ping_ACK(answer.Put(timeSend).Put(averageUpdateDelta).Put(recentFps));
    }

    public override void OnUnitRevived(UniversalUnit unit)
    {
        revival.Clear();
        client.UnitRevived_NOT(revival.Put(unit.Locate(located)));
    }

    public override void OnCubeChanged(VCubeChanged cubeChanged) => client.CubeChanged_NOT(cubeChanged);

    public override void OnDroneFly(VDroneFly droneFly) => client.FlyDrone_NOT(droneFly);

    public override void OnTakeDroneItem(VTakeDroneItem takeDroneItem) => client.TakeDroneItem_NOT(takeDroneItem);

    public override void OnUnitDied(UniversalUnit unit) { }

    public override void OnAllSkipped() { }

    public override void OnDamageLog(int uid, VEventBuff buff) { }

    public override void OnMaterialChanged(int uid, EItemType itemType, int amounts) { }

    /// <summary>The room reuses its report buffers, which the client has read before.</summary>
    static VEventBuff Rewound(VEventBuff buff)
    {
        buff.ResetReadIdx();
        return buff;
    }

    /// <summary>
    /// The engine's real-time clock at full precision, so that the room keeps step with the frames however fast they come
    /// and however long the game has run.
    /// </summary>
    sealed class FrameTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Clock.PreciseRealTime * TimeSpan.TicksPerSecond);
    }
}
