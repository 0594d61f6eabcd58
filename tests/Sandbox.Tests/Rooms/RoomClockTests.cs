using Tarnvale.ContentBuilder;
using Tarnvale.Core.Room;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A battle room's fight plays out alike tick by tick, however long the room had run when it began, as an arena whose
/// rivals wait for a slow client to land begins late.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class RoomClockTests
{
    /// <summary>About a 60th of a second, whole on the room's clock.</summary>
    static readonly TimeSpan tick = TimeSpan.FromSeconds(17.0 / 1024);

    const int FightTicks = 60 * 60;

    public RoomClockTests() => _ = new GameData(Workspace.Content.Server);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(3 * 3600 * 60)]
    public void AFightOfBotsPlaysTheSameWhenItBeginsLater(int ticksBefore)
    {
        var onTime = Record(0);
        var late = Record(ticksBefore);
        int parted = Enumerable.Range(0, FightTicks).FirstOrDefault(at => onTime[at] != late[at], -1);
        Assert.True(parted < 0, $"The fights parted at tick {parted} of {FightTicks}.");
        Assert.Contains(onTime, sent => sent.Length > 0);
    }

    /// <summary>What the room sent in each tick of a fight of four bots, begun after so many ticks of an empty room.</summary>
    static string[] Record(int ticksBefore)
    {
        var clock = new ManualClock();
        var room = new HostedRoom(
            "HighSpanPVP",
            FightType.FreeForAll,
            SkipCheck.None,
            UniversalContents.PvP,
            -1,
            clock,
            new(5)
        )
        {
            stopAi = false,
        };
        WaitEmpty(room, clock, ticksBefore);

        var sent = new StringWriter();
        for (short id = 1; id <= 4; id++)
        {
            var record = new VCreateUnit
            {
                nickname = $"Bot{id}",
                unitInfo = UniversalBot.GetBotInfo(-id, id, 0, 0),
                actived = true,
                x = 2 * id,
                z = id % 2 * 3,
                pitch = 90 * id,
            };
            var unit = room.AddUnit(record);
            room.ReadyUnit(unit.uid);
            unit.Automatic(true);
            room.Connect(
                unit.uid,
                message =>
                    sent.Write($"{unit.uid}:{(int)message.m_eEventID}:{Convert.ToHexString(message.m_vBuff.Content)} ")
            );
        }

        var ticks = new string[FightTicks];
        for (int at = 0; at < FightTicks; at++)
        {
            clock.Advance(tick);
            room.Update();
            ticks[at] = sent.ToString();
            sent.GetStringBuilder().Clear();
        }
        return ticks;
    }

    /// <summary>
    /// Opens the room and lets it tick with nobody in it, once and then so many more, as the battle server's rooms tick
    /// before anybody enters. A long wait goes by in long ticks.
    /// </summary>
    static void WaitEmpty(HostedRoom room, ManualClock clock, int ticks)
    {
        room.Update();
        clock.Advance(tick);
        room.Update();
        int step = ticks > 3600 ? 60 : 1;
        for (int left = ticks; left > 0; left -= step)
        {
            clock.Advance(tick * step);
            room.Update();
        }
    }
}
