using Kestrano;
using Tarnvale.Core.Room;
using Universal;

namespace Tarnvale.Core.Tests.Room;

/// <summary>A room on the sample tables and the two-zone field, with a manual clock and a fixed seed.</summary>
class SampleRoom : HostedRoom
{
    public const int TickMs = 10;

    public readonly ManualClock Clock;

    public SampleRoom(
        FightType fightType = FightType.vsTeam,
        UniversalContents contents = UniversalContents.Town,
        int seed = 1
    )
        : this(fightType, contents, new ManualClock(), seed) { }

    SampleRoom(FightType fightType, UniversalContents contents, ManualClock clock, int seed)
        : base(LoadSamples(), fightType, SkipCheck.FriendlyOnly, contents, -1, clock, new Random(seed))
    {
        Clock = clock;
        allUnitMaxHpRate = 1;
    }

    /// <summary>Adds a unit whose client is ready; a fighter unless a record is given.</summary>
    public UniversalUnit Add(float x, float z, float heading = 0, bool friendly = true, VCreateUnit? record = null)
    {
        record ??= SampleUnits.Hero(SampleUnits.Fighter());
        (record.x, record.z, record.pitch, record.friendly) = (x, z, heading, friendly);
        record.zone = z > 10 ? 1 : 0;
        var unit = AddUnit(record);
        ReadyUnit(unit.uid);
        return unit;
    }

    public void Tick(int ms = TickMs)
    {
        Clock.Advance(ms);
        Advance();
    }

    static string LoadSamples()
    {
        SampleTables.Load();
        FieldData.Add("TwoZones", TwoZoneField.Data);
        return "TwoZones";
    }
}
