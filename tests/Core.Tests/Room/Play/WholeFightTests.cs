/*
 * Runs whole fights rather than single rules. Two heroes under AI fight until one dies, and the
 * recorded bytes show that the seed alone decides the course. A monster waits for the AI to be
 * switched on, and a long run of random input checks after each tick that the units and the room's
 * lists still agree. Fight and SendAnything set up the first and the last of these.
 */
using Tarnvale.Core.Room;
using Universal;
using static Tarnvale.Core.Tests.Room.SampleUnits;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

public sealed class WholeFightTests : RoomTablesFixture
{
    [Fact]
    public void TwoAiHeroesFightToADeathAndTheSeedFixesEveryByte()
    {
        var room = Fight(seed: 7);

        var loser = Assert.Single(room.Deaths);
        // The deadly blow must leave exactly 0 HP, not a negative rest.
        Assert.Equal(0, loser.hp);
        Assert.True(room.ReportsOf(HEAD_HIT).Count >= 5);
        Assert.Equal(SendHow.TCP_IgnoreDistance, room.ReportsOf(HEAD_HIT)[^1].SendHow);
        // Two rooms with one seed must send the same bytes. Chance drawn from outside the seed, or
        // state carried over from one room to the next, would break this.
        Assert.Equal(BytesOf(room), BytesOf(Fight(seed: 7)));
        Assert.NotEqual(BytesOf(room), BytesOf(Fight(seed: 8)));
    }

    [Fact]
    public void AMonsterWaitsUntilTheAiIsActivatedAndCopesWithAnUnlimitedRange()
    {
        var room = new TestRoom();
        var data = Fighter();
        data.anis[(int)AniCat.Action0] = new()
        {
            animationLength = 1,
            requiredTargets = 1,
            targetLimitDistance = TargetLimitDistance.Unlimited,
        };
        room.Add(-5, 8);
        var monster = room.Add(5, 8, friendly: false, record: Monster(data));
        monster.Automatic(true);

        // Nothing here has switched the AI on yet, so two seconds pass with a foe in the room and
        // the monster stays in its normal animation.
        room.Run(2);
        Assert.Equal(AniCat.Normal, monster.cat);

        room.stopAi = false;
        room.RunUntil(() => monster.cat == AniCat.Action0);
        // The foe starts 10 away. With an unlimited range the monster must strike from afar
        // instead of first walking up to it. The method returns a squared distance, hence the
        // root.
        Assert.InRange(MathF.Sqrt(monster.SqrDistanceTo(monster.target!)), 5.7f, 10);
    }

    [Theory]
    [InlineData(FightType.Peaceful, UniversalContents.Town)]
    [InlineData(FightType.vsTeam, UniversalContents.PvP)]
    [InlineData(FightType.FreeForAll, UniversalContents.Survival)]
    public void HostileInputNeitherThrowsNorHangsNorCorruptsAUnit(FightType fightType, UniversalContents contents)
    {
        // A plain SampleRoom is used because a TestRoom would keep each report of 100,000 ticks in
        // memory.
        var room = new SampleRoom(fightType, contents) { stopAi = false };
        // The fixed seed repeats the same input on each run, so a failure can be reproduced.
        var random = new Random(5);
        var hero = Hero(Fighter(solid: true), id: 2);
        for (int tick = 0; tick < 100_000; tick++)
        {
            // Random input may remove units, so the room is filled up to five again, which the
            // index drawn below relies on.
            while (room.units.allUnits.Count < 5)
                room.Add(random.NextSingle(), 1 + random.NextSingle(), friendly: random.Next(2) == 0, record: hero);
            // One uid in eight is drawn from -2 to 19,999, which mostly names no unit.
            int uid = random.Next(8) == 0 ? random.Next(-2, 20_000) : room.units.allUnits[random.Next(5)].uid;
            if (random.Next(3) == 0)
                SendAnything(room, uid, random);
            // Most ticks last 0 to 39 ms, and about one in 500 lasts 700 ms, as after a stall.
            room.Tick(random.Next(500) == 0 ? 700 : random.Next(40));

            foreach (var unit in room.units.allUnits)
            {
                // One NaN or infinity among the terms makes the whole sum non-finite, so a single
                // check covers them all.
                Assert.True(float.IsFinite(unit.Position.sqrMagnitude + unit.rotationAngle + unit.hp + unit.mp));
                Assert.False(
                    unit is { die: true, actived: true, cat: not (AniCat.Die or AniCat.Down) },
                    "A dead unit acts."
                );
            }
            // An active unit is in exactly one team's list, and a unit is either active or on
            // standby. A removal that forgets one of the lists shows up here.
            Assert.Equal(room.units.activated.Count, room.units.friendly.Count + room.units.enemy.Count);
            Assert.Equal(room.units.allUnits.Count, room.units.activated.Count + room.units.standby.Count);
        }
    }

    static void SendAnything(UniversalWorld room, int uid, Random random)
    {
        // One coordinate in four comes from this list, and the others lie between -12 and 12.
        float[] wild = [float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, 1e18f, 9999, 0];
        float Coordinate() => random.Next(4) == 0 ? wild[random.Next(wild.Length)] : random.NextSingle() * 24 - 12;
        bool on = random.Next(2) == 0;
        // The draw out of 200 sets the weights: running and buttons fill more than half, and
        // removal has a single number, so that units live long enough to get into odd states. The
        // arms are tried from the top, so their bounds must rise.
        Action input = random.Next(200) switch
        {
            < 50 => () => room.ChangePad(uid, (byte)(on ? 0 : random.Next(256))),
            < 110 => () => room.ChangeButton(uid, (ushort)random.Next(8), on),
            < 130 => () =>
                room.ChangeButton(
                    uid,
                    (ushort)(
                        random.Next(3) switch
                        {
                            0 => random.Next(8, 110),
                            1 => random.Next(1000, 1005),
                            _ => random.Next(),
                        }
                    ),
                    on
                ),
            < 150 => () => room.AiMoving(uid, Coordinate(), Coordinate()),
            < 170 => () => room.SurvivalRevive(uid, Coordinate(), Coordinate(), on),
            < 185 => () => room.ChangeAutoPlay(uid, on),
            < 188 => () => room.GodMode(uid, random.Next(4) == 0),
            < 191 => () => room.Chat(uid, new string('x', random.Next(300))),
            < 194 => () => room.RecvPing(uid, Coordinate()),
            < 197 => () => room.Skip(uid),
            < 199 => () => room.ReviveUnit(uid),
            _ => () => room.RemoveUnit(uid),
        };
        input();
    }

    static TestRoom Fight(int seed)
    {
        var room = new TestRoom(FightType.vsTeam, UniversalContents.PvP, seed) { stopAi = false };
        room.Add(-6, 20, 90).ChangeAutoPlay(true);
        room.Add(4, 20, 270, friendly: false).ChangeAutoPlay(true);
        // A hero that dies ends up on standby, which ends the fight. The 120 s allow for a long
        // one.
        room.RunUntil(() => room.units.standby.Count > 0, limit: 120);
        return room;
    }

    /// <summary>
    /// Joins the contents alone, so the comparison does not cover how the reports were sent.
    /// </summary>
    static byte[] BytesOf(TestRoom room) => [.. room.Reports.SelectMany(report => report.Bytes)];
}
