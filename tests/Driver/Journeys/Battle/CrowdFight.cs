using System.Diagnostics;
using System.Runtime;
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

    const int FramesBetweenCompilations = 300;
    const int Compilations = 3;

    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200),
        QuietSpell = TimeSpan.FromSeconds(1),
        LongestWait = TimeSpan.FromSeconds(30);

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

    /// <summary>
    /// Racing frames leave the runtime's second, optimised compilation of the hot code far behind, and the first,
    /// quick one boxes what generic calls are given. Pauses between short fights let it catch up, as a minute of real
    /// play would.
    /// </summary>
    public void LetTheCompilerCatchUp()
    {
        for (int pause = 0; pause < Compilations; pause++)
        {
            WaitWhileCompiling();
            Frames(FramesBetweenCompilations);
        }
    }

    static void WaitWhileCompiling()
    {
        var (quiet, waited, count) = (TimeSpan.Zero, Stopwatch.StartNew(), JitInfo.GetCompiledMethodCount());
        while (quiet < QuietSpell && waited.Elapsed < LongestWait)
        {
            Thread.Sleep(Glance);
            long now = JitInfo.GetCompiledMethodCount();
            (quiet, count) = (now == count ? quiet + Glance : TimeSpan.Zero, now);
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
