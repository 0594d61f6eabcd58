/*
 * Turns the play path into creation records for monsters; it spawns nothing itself. QueuePath
 * walks the zones in order, QueueZone picks a loader by world, tower or dungeon type, and the
 * loaders end in Queue, which appends to GamePlayInfo.unitsToCreate. The selected dungeon or floor
 * must be set beforehand, because the loaders look it up as they run. A PvP floor queues nothing
 * and revives the standby units instead.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>Queues the monsters of a content that the client plays alone, from the events and rings of its field.</summary>
sealed class MonsterRoll(Field road, Func<int> issueUid)
{
    /// <summary>The nickname that makes a monster a boss.</summary>
    public const string BossMark = "<Type:Boss>";

    const short RiftBoss = 91;
    const short RiftBossWhileLocked = 116;

    /// <summary>The zones of an ordinary dungeon, short of the last, that have received monsters.</summary>
    public readonly List<int> battleZones = [];

    /// <summary>
    /// The lookup runs at each access and the ! adds no check, so the selected id has to name an
    /// entry.
    /// </summary>
    static DictDungeon Dungeon => DictDungeon.Get(GamePlayInfo.selectedDunID)!;
    static DictTower Floor => DictTower.Get(GamePlayInfo.selectSGStage)!;

    /// <summary>
    /// The zone needs at least one ring, or the index passed becomes -1; QueuePool checks this
    /// before it calls.
    /// </summary>
    public static Vector3 PointOnOuterRing(Field road, FieldZone zone)
    {
        road.GetDoughnutRandomPoint(zone, zone.doughnuts.Count - 1, out var point);
        return point;
    }

    /// <summary>Each step of the play path stands for the run of zones up to the next gate that ends a battle.</summary>
    public void QueuePath()
    {
        var path = GamePlayInfo.Path;
        for (int step = 0; step < path.Count; step++)
        {
            int zone = path[step];
            // The test reads the partition of the zone just queued, then steps on. From zone 2,
            // with only partition 3 ending a battle, zones 2 and 3 are queued. The bound comes
            // first, so the field's last zone looks up no partition. Every zone in the last step's
            // run counts as final.
            do QueueZone(zone, final: step == path.Count - 1);
            while (zone < road.zones.Count - 1 && !road.partitions[zone++].asEndBattle);
        }
    }

    void QueueZone(int zone, bool final)
    {
        if (GamePlayInfo.worldType == WorldType.RurivUdere)
        {
            if (GamePlayInfo.towerType == ETowerType.eGold)
                LoadGoldDungeonMonster(zone, Floor.GetMobsList_GoldDun(), Floor.enemyLevel).ForEach(ApplyFloorRatios);
            else
                LoadRurivUdereMonster(road.zones[zone]);
            return;
        }

        switch (GamePlayInfo.curDunType)
        {
            case EDunType.eNormal or EDunType.eElite or EDunType.eTutorial:
                if (LoadNormalDungeonMonster(road.zones[zone], final))
                    battleZones.Add(zone);
                break;
            case EDunType.eWeekly:
                LoadWeeklyDungeonMonster(road.zones[zone]);
                break;
            case EDunType.eGold:
                LoadGoldDungeonMonster(zone, Dungeon.GetMobsList(), Dungeon.dungeonLevel);
                break;
            case EDunType.eWorldBoss:
                _LoadWorldBossMonster(zone);
                break;
        }
    }

    /// <returns>Whether the zone has become one of the fights on the way to the boss.</returns>
    bool LoadNormalDungeonMonster(FieldZone zone, bool finalZone)
    {
        var dungeon = Dungeon;
        var mobs = dungeon.GetMobsList();
        bool queuedAny = false;
        // The index counts events, not queued monsters, so an event whose id is refused still uses
        // up its turn in the mob list.
        foreach (var (index, evt) in MonsterEvents(zone).Index())
        {
            // In the final run each event above the weak type becomes the boss and weak ones
            // become guards; earlier zones take mobs in turn, without the boss mark.
            bool isBoss = finalZone && evt.type != FieldEventType.WeakMonster;
            short id =
                isBoss ? BossOf(dungeon)
                : finalZone ? dungeon.guard
                : Wrapping(mobs, index);
            if (QueueAt(evt, id, dungeon.dungeonLevel, isBoss) is not { } monster)
                continue;
            monster.monsterInfo!.type = (byte)evt.type;
            queuedAny = true;
        }
        return queuedAny && !finalZone;
    }

    /// <summary>
    /// The replacement needs all three pattern values to match and the account flag to be false;
    /// otherwise the dungeon's own boss stands.
    /// </summary>
    static short BossOf(DictDungeon dungeon) =>
        dungeon is { id: Rift.Stage, eDunType: EDunType.eElite, boss: RiftBoss }
        && !AccountData.enterRiftConditionNoOthersRift
            ? RiftBossWhileLocked
            : dungeon.boss;

    void LoadWeeklyDungeonMonster(FieldZone zone)
    {
        // Zip pairs by position and stops at the shorter list: five events and three mobs give
        // three bosses. Unlike the other pools, these start active.
        foreach (var (evt, id) in MonsterEvents(zone).Zip(Dungeon.GetMobsList()))
            QueueAt(evt, id, Dungeon.dungeonLevel, isBoss: true)?.actived = true;
    }

    /// <summary>The pool holds two waves, as the dead take a while to dissolve.</summary>
    List<VCreateUnit> LoadGoldDungeonMonster(int zone, List<short> mobs, int level) =>
        QueuePool(zone, 2 * DictStatic.goldDungeonPutMonsterCount, mobs, level);

    void LoadRurivUdereMonster(FieldZone zone)
    {
        var floor = Floor;
        if (floor.towerType == ETowerType.ePVP)
        {
            // ToList completes the walk over the standby units before the first Revive, so a
            // revival that alters that set can't disturb it.
            UnitManager.GetStandby().ToList().ForEach(unit => unit.Revive());
            return;
        }

        bool isAdventure = floor.towerType == ETowerType.eAdv;
        int next = 0;
        foreach (var evt in MonsterEvents(zone).Where(evt => isAdventure || evt.type != FieldEventType.WeakMonster))
        {
            bool isBoss = evt.type != FieldEventType.WeakMonster;
            // The counter moves only when enemyID is read, so on an adventure floor the events
            // weak, boss, weak take enemyID[0], bossID and enemyID[1]. Past the list's end the id
            // is 0, which Queue refuses.
            short id = isBoss && isAdventure ? floor.bossID : floor.enemyID.ElementAtOrDefault(next++);
            if (QueueAt(evt, id, floor.enemyLevel, isBoss) is { } monster)
                ApplyFloorRatios(monster);
        }
    }

    static void ApplyFloorRatios(VCreateUnit monster) =>
        (monster.monsterInfo!.dunAtkRatio, monster.monsterInfo.dunHpRatio) = (Floor.atkratio, Floor.hpratio);

    void _LoadWorldBossMonster(int zone)
    {
        // Both a boss event in the zone and boss info are needed for the boss, but the pool below
        // is queued either way.
        if (
            road.zones[zone].events.Find(evt => evt.type == FieldEventType.Boss) is { } lair
            && GamePlayInfo.bossInfo is { } boss
        )
            QueueAt(lair, boss.sBossID, boss.sLevel, isBoss: true)?.actived = true;
        QueuePool(zone, DictStatic.WorldBoss.MaxWispCount, Dungeon.GetMobsList(), AccountData.currentUnitLv);
    }

    /// <summary>Dormant monsters on the zone's outermost ring, facing its centre. A zone without rings gets none.</summary>
    List<VCreateUnit> QueuePool(int zoneIndex, int count, List<short> mobs, int level)
    {
        var zone = road.zones[zoneIndex];
        List<VCreateUnit> pool = [];
        for (int i = 0; i < count && zone.doughnuts.Count > 0; i++)
        {
            var point = PointOnOuterRing(road, zone);
            // The height is dropped before the direction is taken, so a ring point above or below
            // the centre still gives a level heading.
            float heading = MathV.DirDegree((zone.doughnuts[^1].pos - point).XZ.Normalized);
            if (Queue(Wrapping(mobs, i), level, zoneIndex, point, heading, "") is { } monster)
                pool.Add(monster);
        }
        return pool;
    }

    /// <summary>
    /// The range relies on the enum's order: a value inserted between these two would count as a
    /// monster.
    /// </summary>
    static IEnumerable<FieldEvent> MonsterEvents(FieldZone zone) =>
        zone.events.Where(evt => evt.type is >= FieldEventType.WeakMonster and <= FieldEventType.Boss);

    /// <summary>
    /// With three mobs, index 5 gives the third. An empty list gives -1, which Queue turns away.
    /// </summary>
    static short Wrapping(List<short> mobs, int index) => mobs.Count > 0 ? mobs[index % mobs.Count] : (short)-1;

    VCreateUnit? QueueAt(FieldEvent evt, short id, int level, bool isBoss) =>
        Queue(id, level, evt.zone, evt.pos, evt.pitch, isBoss ? BossMark : "");

    /// <returns>The dormant monster's record, or null if the id names none.</returns>
    VCreateUnit? Queue(short id, int level, int zone, Vector3 position, float heading, string nickname)
    {
        // Refusing before the record is built means that a bad id uses up no uid.
        if (id <= 0)
            return null;
        var monster = new VCreateUnit
        {
            uid = issueUid(),
            friendly = false,
            zone = zone,
            xyz = position,
            pitch = heading,
            nickname = nickname,
            monsterInfo = new VMonsterInfo { idMonster = id, level = level },
        };
        // The list and the caller share one object, so the type, ratios and active flag that
        // loaders set afterwards reach the queued record.
        GamePlayInfo.unitsToCreate.Add(monster);
        return monster;
    }
}
