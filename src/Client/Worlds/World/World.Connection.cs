/*
 * Sets up whoever drives the play: the client itself, a room simulated inside the client, or a
 * server. ClearNetwork copies the mode into worldConnect and waits for an old connection to go;
 * _ConnectWorld then empties the queue of units to create and branches on that mode. The first two
 * modes build the hero and enemy records through _MakeVCreateUnit, while the network mode builds
 * none here and just connects.
 */
namespace Tarnvale.Client.Worlds;

// Who drives the world, and the records of the units that the client makes itself.
partial class World
{
    public WorldConnect worldConnect;

    /// <summary>The room hosted inside the client, in the simulated mode.</summary>
    public UniversalWorld? connectedWorld;

    /// <summary>My unit's record, unless a server announces it.</summary>
    public VCreateUnit hero = new();

    [Authored]
    public RoomAnalyser roomAnalyser;

    VCreateUnit[] enemies = [];
    /// <summary>
    /// Raised before use, so the first uid is 0. The hero, the enemies and the rolled monsters draw
    /// from this one counter, which keeps their uids apart.
    /// </summary>
    int newUnitUid = -1;

    /// <summary>The units of a direct start, mine first.</summary>
    public IReadOnlyList<short> debugUnits => DirectStart.Requested?.Units ?? [1];

    int _IssueUnitUid() => ++newUnitUid;

    IEnumerator ClearNetwork()
    {
        worldConnect = GamePlayInfo.connect;
        if (!Net.single || worldConnect == WorldConnect.Network)
            yield break;
        Net.single.DisconnectWorldClient();
        // _ConnectSimulated puts its own client in this field, so the old one must have left
        // first.
        yield return Wait.Until(() => Net.worldClient is null);
    }

    void _ConnectWorld()
    {
        GamePlayInfo.unitsToCreate.Clear();
        if (worldConnect == WorldConnect.Self)
            _ConnectSelf();
        else if (worldConnect == WorldConnect.Simulated)
            _ConnectSimulated();
        else
            _ConnectNetwork();
    }

    void _ConnectSelf()
    {
        // QueueMonsters draws from FightRolls.Source, so the rolls begin before it.
        FightRolls.Begin();
        _MakeVCreateUnit();
        Net.enteredRoom = true;
        GamePlayInfo.myUid = hero.uid;
        GamePlayInfo.myTeam = hero.friendly;
        if (field is Field road)
            QueueMonsters(road);
        GamePlayInfo.RemoveFirstPath();

        GamePlayInfo.unitsToCreate.Add(hero);
        if (GamePlayInfo.makeEnemyUnit)
            Array.ForEach(enemies, GamePlayInfo.unitsToCreate.Add);
    }

    void QueueMonsters(Field road)
    {
        var roll = new MonsterRoll(road, _IssueUnitUid);
        roll.QueuePath();
        // The zones are read after QueuePath has run, and the count check keeps the draw from
        // indexing an empty list.
        if (GamePlayInfo.curDunType == EDunType.eNormal && GamePlayInfo.snatcher && roll.battleZones.Count > 0)
            snatcherCreateZone = roll.battleZones[FightRolls.Source.Range(0, roll.battleZones.Count)];
    }

    void _ConnectSimulated()
    {
        _MakeVCreateUnit();
        var client = new UniversalClient();
        Net.worldClient = client;
        Net.enteredRoom = true;
        Net.doNotAddUnit = false;

        var fightType =
            InTown ? FightType.Peaceful
            : InSurvival ? FightType.FreeForAll
            : FightType.vsTeam;
        RoomDataFolder.Use(ClientSettings.RoomDataFolder);
        client.targetRoom = connectedWorld = new SimulatedWorld(
            GamePlayInfo.fieldName,
            fightType,
            client,
            RoomContents()
        );
        Enable(roomAnalyser);

        connectedWorld.AddUnit(hero);
        client.UnitAdd_NOT(new VEventBuff().Put(hero).Put(true));
    }

    static UniversalContents RoomContents() =>
        GamePlayInfo.worldType switch
        {
            WorldType.Survival => UniversalContents.Survival,
            WorldType.LeagueWar => UniversalContents.GuildWar,
            _ => GamePlayInfo.GetCurUniversalContents(),
        };

    static void _ConnectNetwork()
    {
        Log.Info("Connect Try WorldClient");
        Net.single.ConnectWorldClient(
            GamePlayInfo.fightType == FightType.Peaceful ? VTownClient.Obj : VBattleClient.Obj
        );
    }

    void _MakeVCreateUnit()
    {
        // In a league war the hero starts in slot 1, as does the first enemy, and later enemies in
        // slot 0; elsewhere the hero has slot 0 and the enemies slot 1.
        hero = RecordAtStart(slot: InLeagueWar ? 1 : 0);
        hero.actived = !InSurvival && !InLeagueWar;
        hero.unitInfo = AccountData.CurrentUnit;
        hero.nickname = AccountData.Nick;

        // A direct start lists my unit first, so three ids give two enemies and the fallback of
        // one id gives none. The list must not be empty: Enumerable.Range throws on -1.
        int count = ThisApp.runInBattleScene && !GamePlayInfo.rurivUderePVP ? debugUnits.Count - 1 : 1;
        enemies = [.. Enumerable.Range(0, count).Select(MakeEnemy)];
        if (ThisApp.runInBattleScene)
            DirectStart.Cast(debugUnits, hero, enemies);
    }

    VCreateUnit MakeEnemy(int index)
    {
        var enemy = RecordAtStart(slot: InLeagueWar && index > 0 ? 0 : 1);
        enemy.actived = !InLeagueWar;
        enemy.friendly = false;
        enemy.nickname = "It's Enemy";
        enemy.unitInfo = GamePlayInfo.isPVPPractice ? InPictures(PVPInfo.aiUnitId) : TowerOpponent();
        return enemy;
    }

    /// <summary>A hero of the computer's in the look and clothes of its class's picture, which its portrait shows.</summary>
    static VUnitInfo InPictures(short unitId) => BotLooks.InClassLook(unitId).Dressed();

    static VUnitInfo? TowerOpponent()
    {
        if (
            !InTower
            || DictTower.Get(GamePlayInfo.selectSGStage) is not { towerType: ETowerType.ePVP, pvpUnitID: > 0 } stage
        )
            return null;
        var opponent = InPictures(stage.pvpUnitID);
        // Takes one less than the exp in the stage level's row, 499 for a row of 500; with no such
        // row the exp from InPictures stays.
        if (DictUnitLevel.Get(stage.enemyLevel) is { } level)
            opponent.exp = level.exp - 1;
        opponent.m_dictSkillInfo = UniversalBot.GetSettingSkill(stage.pvpUnitID, (short)stage.enemyLevel);
        return opponent;
    }

    /// <summary>
    /// Each call uses up a uid, so the order of calls fixes the numbering: in a fresh world the
    /// hero gets 0 and the enemies 1 onwards.
    /// </summary>
    VCreateUnit RecordAtStart(int slot)
    {
        GamePlayInfo.GetStandardUnitTransform(out int zone, out var position, out float heading, slot);
        return new VCreateUnit
        {
            uid = _IssueUnitUid(),
            zone = zone,
            xyz = position,
            pitch = heading,
        };
    }
}
