/*
 * Checks that a team fight of self-playing units allocates no managed memory once it is warmed up.
 * After a run of unmeasured ticks it compares the thread's allocation counter before and after
 * each further tick. It then checks that hits, buffs and deaths did occur, so that an idle fight
 * cannot pass.
 */
using Kestrano;
using Tarnvale.Core.Room;
using Universal;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class GarbageTests : RoomTablesFixture
{
    const int TickMs = 16;
    const int WarmUpTicks = 2000;
    const int MeasuredTicks = 4000;

    [Fact]
    public void AWarmedFightOfHitsDeathsAndBuffsAllocatesNothing()
    {
        var room = new CountingRoom();
        var hero = SampleUnits.Hero(SampleUnits.Fighter());
        // Two lines of four face each other, z 18 against z 22, at alternating x from -8 to 6.
        for (int i = 0; i < 8; i++)
        {
            bool friendly = i % 2 == 0;
            var unit = room.Add(-8 + 2f * i, friendly ? 18 : 22, friendly ? 0 : 180, friendly, hero);
            unit.ChangeAutoPlay(true);
            room.Connect(unit.uid, static _ => { });
        }
        for (int i = 0; i < WarmUpTicks; i++)
            Tick(room);
        // Reports from the warm-up must not satisfy the checks on the measured ticks.
        Array.Clear(room.Counted);

        List<(int Tick, long Bytes)> allocating = [];
        for (int i = 0; i < MeasuredTicks; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Tick(room);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Growing this list allocates too, but outside the two readings. Ten entries keep the
            // message short.
            if (bytes > 0 && allocating.Count < 10)
                allocating.Add((i, bytes));
        }

        Assert.True(allocating.Count == 0, $"Ticks that allocated, with their bytes: {string.Join(", ", allocating)}");
        Assert.All([HEAD_HIT, HEAD_BUFF, HEAD_NOR], head => Assert.True(room.Counted[head] > 0, $"No report {head}."));
        Assert.True(room.Revivals > 0, "Nobody died.");
    }

    static void Tick(CountingRoom room)
    {
        room.Tick(TickMs);
        // The loop relies on ReviveUnit taking the unit off standby; otherwise it would not end.
        while (room.units.standby is [var dead, ..])
        {
            room.ReviveUnit(dead.uid);
            room.Revivals++;
        }
    }

    /// <summary>Counts its reports by head, in a table that it has made before the count.</summary>
    sealed class CountingRoom : SampleRoom
    {
        public CountingRoom()
            : base(FightType.vsTeam, UniversalContents.PvP) => stopAi = false;

        /// <summary>
        /// Field initialisers run before the base constructor, so a report raised there would
        /// already find the table.
        /// </summary>
        public readonly int[] Counted = new int[HEAD_NAMES.Length];
        public int Revivals;

        public override void OnActionChanged(int promoter, VEventBuff buff, SendHow sendHow)
        {
            Counted[buff[0]]++;
            base.OnActionChanged(promoter, buff, sendHow);
        }
    }
}
