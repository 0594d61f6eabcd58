using Kestrano;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// A fight without end in the real play scene: a hero on auto play among the reeds, against a crowd of every kind of
/// plain monster. The hero is healed and cannot be staggered, so that it never stops striking, and each
/// monster that falls is replaced at once.
/// </summary>
public sealed class CrowdFight
{
    const short WhisperingReeds = 2;
    const int MonsterKinds = 6;

    /// <summary>High enough for a monster to last about as many blows as one of a stage.</summary>
    const int MonsterLevel = 40;
    const int FirstUid = 1000;

    /// <summary>The fallen take a while to dissolve, and one sweep may fell the whole crowd.</summary>
    const int CrowdsInPool = 3;
    const int Spares = 10;

    readonly Player player;
    readonly List<UnitAction> pool = [];
    readonly Vector3 centre;
    int size;

    public CrowdFight(Player player)
    {
        this.player = player;
        Hero = player.StartDirectly(new DirectStart(EditorContents.Dungeon) { Id = WhisperingReeds });
        World.single.stopAwakeMonster = true;
        centre = UnitManager.GetStandby().First(unit => unit.zone == Hero.zone).Transform.Position;
        Hero.Transform.Position = centre;
        player.SetAutoPlay(true);
    }

    public UnitAction Hero { get; }

    /// <summary>How many monsters have entered, replacements included.</summary>
    public int Entered { get; private set; }

    public void GrowTo(int monsters)
    {
        size = monsters;
        var records = Enumerable
            .Range(pool.Count, monsters * CrowdsInPool + Spares - pool.Count)
            .Select(Dormant)
            .ToList();
        records.ForEach(GamePlayInfo.unitsToCreate.Add);
        for (; records.Any(record => UnitManager.Find(record.uid) is not { ready: true }); player.Frames(1))
            Hero.Heal();
        pool.AddRange(records.Select(record => UnitManager.Find(record.uid)!));
    }

    public void Frames(int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            Hero.Heal();
            Hero.tuffSection = true;
            FillCrowd();
            player.Frames(1);
        }
    }

    void FillCrowd()
    {
        int alive = 0;
        foreach (var monster in pool)
            alive += monster.die ? 0 : 1;
        foreach (var monster in pool)
        {
            if (alive >= size || monster.SceneObject.ActiveSelf)
                continue;
            monster.Transform.Position = PlaceInCrowd();
            monster.Revive();
            alive++;
            Entered++;
        }
        // The crowd is short only while every monster of the pool is still falling, as after a sweep at the start,
        // when the whole pool stands in the fight.
        player.Expect(World.playing, "the fight goes on");
    }

    Vector3 PlaceInCrowd() => centre + new Vector3(Rng.Range(-2.5f, 2.5f), 0, Rng.Range(-2.5f, 2.5f));

    VCreateUnit Dormant(int index) =>
        new()
        {
            uid = FirstUid + index,
            friendly = false,
            zone = Hero.zone,
            xyz = centre,
            nickname = "",
            monsterInfo = new VMonsterInfo { idMonster = (short)(1 + index % MonsterKinds), level = MonsterLevel },
        };
}
