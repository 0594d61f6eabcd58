/*
 * Brings the Snatcher in through the queue of units to create. _CreateSnatcher waits out its
 * delay, with a visible countdown in the gold dungeon, then checks that there are a hero, a road
 * field and a selected dungeon, and logs an error if one is missing. QueueSnatcher then adds the
 * unit to GamePlayInfo.unitsToCreate. The finished flag is read after the wait, so a run that ends
 * meanwhile gets no Snatcher.
 */
namespace Tarnvale.Client.Worlds;

// The Snatcher, a thief that turns up in gold rushes and only flees.
partial class World
{
    public const short RushSnatcherId = 114;
    public const short GoldSnatcherId = 115;

    /// <summary>The part of the gold dungeon's time after which it enters.</summary>
    const float GoldSnatcherEntryRate = 0.25f;
    const float RushSnatcherDelay = 1.5f;
    const int SnatcherCountdown = 10;
    const float GoldSnatcherHpRatio = 0.01f;
    const float SnatcherWayAlongZone = 0.6f;

    public UnitAction? snatcher;

    /// <summary>When it leaves, in unscaled time.</summary>
    public float snatcherTimeOut;
    public bool snatcherEnableJackPot = true;
    public bool snatcherAbsorbGold;
    public bool snatcherKill;

    /// <summary>The zone whose first waking monster calls it, or -1.</summary>
    int snatcherCreateZone = -1;

    IEnumerator _CreateSnatcher(float delay)
    {
        bool inGoldDungeon = GamePlayInfo.curDunType == EDunType.eGold;
        // A delay of zero or less skips both the wait and the countdown.
        if (delay > 0)
            yield return inGoldDungeon ? CountDownToSnatcher(delay) : Wait.Seconds(delay);

        const string Failure = "Can not create 'Snatcher' & ";
        if (UnitManager.myUnit is not { } me)
            Log.Error(Failure + "Can not found myUnit");
        else if (field is not Field road)
            Log.Error(Failure + "Field is not Catmull");
        else if (SelectedDungeon is not { } dungeon)
            Log.Error($"{Failure}Can not found DictDungeon({GamePlayInfo.selectedDunID})");
        else if (!finished)
            QueueSnatcher(me.zone, road.zones[me.zone], dungeon.dungeonLevel, inGoldDungeon);
    }

    IEnumerator CountDownToSnatcher(float delay)
    {
        // Expects a delay of at least 10. A delay of 30 waits 20 seconds unseen, then counts from
        // 10 down to 1, a second each.
        yield return Wait.Seconds(delay - SnatcherCountdown);
        Show(snatcherUI, !finished);
        for (int left = SnatcherCountdown; left > 0 && !finished; left--)
        {
            snatcherUI?.RemainEnter(left);
            yield return Wait.Seconds(1);
        }
        snatcherUI?.Steel(0);
    }

    /// <summary>
    /// Places it 60% of the way from the zone's start to its end, facing back towards the start: in
    /// a zone 50 long, it stands 30 in. In the gold dungeon it has its own id and an hpratio of
    /// 0.01 instead of 1.
    /// </summary>
    void QueueSnatcher(int zoneIndex, FieldZone zone, int level, bool inGoldDungeon) =>
        GamePlayInfo.unitsToCreate.Add(
            new VCreateUnit
            {
                uid = _IssueUnitUid(),
                zone = zoneIndex,
                xyz = Vector3.Lerp(zone.sCen, zone.eCen, SnatcherWayAlongZone),
                pitch = HeadingBetween(zone.eCen.XZ, zone.sCen.XZ),
                friendly = false,
                actived = true,
                monsterInfo = new VMonsterInfo
                {
                    idMonster = inGoldDungeon ? GoldSnatcherId : RushSnatcherId,
                    level = level,
                    hpratio = inGoldDungeon ? GoldSnatcherHpRatio : 1,
                    type = (byte)FieldEventType.WeakMonster,
                },
            }
        );
}
