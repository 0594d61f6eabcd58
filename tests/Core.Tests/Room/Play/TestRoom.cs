/*
 * Drives a sample room by hand and records what it sends out. Tests add units and give orders
 * through the helpers, then advance the room with Tick, Run or RunUntil, and the overridden
 * callbacks fill the public lists while it runs. The lists grow for the life of the room and are
 * not cleared between steps, so a test that counts reports counts from the start.
 */
using Kestrano;
using Tarnvale.Core.Room;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Room;

/// <summary>A sample room that remembers its outputs, and the moves that tests make in it.</summary>
sealed class TestRoom(
    FightType fightType = FightType.vsTeam,
    UniversalContents contents = UniversalContents.Town,
    int seed = 1
) : SampleRoom(fightType, contents, seed)
{
    public readonly List<Report> Reports = [];
    public readonly List<VCubeChanged> CubeChanges = [];
    public readonly List<VDroneFly> Flights = [];
    public readonly List<(int Uid, EItemType Type, int Amount)> Loot = [];
    public readonly List<UniversalUnit> Deaths = [];

    /// <summary>
    /// Counted up before use, so each Strike creates its effect under a new number, starting at 1.
    /// </summary>
    int effectUid;

    /// <summary>
    /// The cast throws in a room whose field is not made of cubes, so this suits the survival
    /// rooms.
    /// </summary>
    public UniversalFieldCube Arena => (UniversalFieldCube)this.field;

    public static TestRoom Town() => new(FightType.Peaceful);

    public static TestRoom Survival(int seed = 1) => new(FightType.FreeForAll, UniversalContents.Survival, seed);

    /// <summary>
    /// Heading 0 becomes pad 1, and the added 1 keeps 0 out of the results for headings from 0
    /// upwards.
    /// </summary>
    public static byte Pad(float heading) => (byte)(MathF.Round(heading * UniversalUnit.Deg2Pad) + 1);

    /// <summary>Two heroes of different teams, face to face and in reach, on open ground.</summary>
    public (UniversalUnit Attacker, UniversalUnit Victim) Duel(UnitData? attacker = null, UnitData? victim = null) =>
        (
            Add(-5, 3, 0, true, SampleUnits.Hero(attacker ?? SampleUnits.Fighter())),
            Add(-5, 4, 180, false, SampleUnits.Hero(victim ?? SampleUnits.Fighter()))
        );

    public UniversalUnit AddOnArena()
    {
        // Throws if the arena has no safe cell. The cell is counted in cubes, and GAP turns it
        // into room coordinates.
        var cell = Arena.FindSafePos()!.Value;
        return Add(cell.x * UniversalFieldCube.GAP, cell.y * UniversalFieldCube.GAP);
    }

    /// <summary>The cells that a joining client is told hold a cube that stands or arrives.</summary>
    public HashSet<(int X, int Y)> StableCells()
    {
        // The units come before the cube states in this message, so they must be read first even
        // though they are not used.
        var body = RoomMessages.YouCanStart(this, []).Read().Get(new List<VAlreadyFightingUnit>());
        var states = body.Get<VCubeStates>();
        // The cells are packed row by row, 32 to a word, and the offsets move the origin. With
        // sizeX 10 and both offsets 5, n = 37 is bit 5 of word 1 and stands for the cell (7 - 5, 3
        // - 5) = (2, -2).
        return
        [
            .. Enumerable
                .Range(0, states.sizeX * states.sizeY)
                .Where(n => (states.stables[n / 32] >> (n % 32) & 1) == 1)
                .Select(n => (n % states.sizeX - states.offsetX, n / states.sizeX - states.offsetY)),
        ];
    }

    public void Run(float seconds)
    {
        // Without the rounding, a quotient a hair above 10 would run an eleventh tick.
        for (int i = 0; i < MathF.Round(seconds * 1000 / TickMs); i++)
            Tick();
    }

    /// <returns>The seconds that it took.</returns>
    public float RunUntil(Func<bool> done, float limit = 10)
    {
        double start = time.timeSinceLevelLoad;
        // Tests the condition before the first tick, so one that already holds gives 0. The limit
        // is in the room's own time and turns an endless wait into a failure.
        while (!done())
        {
            Assert.True(time.timeSinceLevelLoad - start < limit, $"Still waiting after {limit} s.");
            Tick();
        }
        return (float)(time.timeSinceLevelLoad - start);
    }

    public void Push(UniversalUnit unit, ActionButtonType button, bool pushed = true) =>
        ChangeButton(unit.uid, (ushort)button, pushed);

    /// <summary>Pushes and releases the button, and runs one tick.</summary>
    public void Tap(UniversalUnit unit, ActionButtonType button)
    {
        // Both changes reach the room before the tick, so a tap must work even though the button
        // is already up when the tick runs.
        Push(unit, button);
        Push(unit, button, pushed: false);
        Tick();
    }

    /// <summary>Lands an attack from an effect of the attacker in one tick.</summary>
    public void Strike(UniversalUnit attacker, OneEvent attack, AniCat from = AniCat.Action0)
    {
        // Creates the effect directly, with no button or animation involved, so a test can land
        // one chosen event.
        effMgr.Create(++effectUid, SampleUnits.Swing(attack), attacker, null, from);
        Tick();
    }

    public List<Report> ReportsOf(byte head) => Reports.FindAll(report => report.Head == head);

    /// <summary>Collects copies of what the unit's player receives from now on; the room reuses its messages.</summary>
    public List<VEvent> Listen(UniversalUnit unit)
    {
        List<VEvent> inbox = [];
        Connect(unit.uid, message => inbox.Add(Copy(message)));
        return inbox;
    }

    static VEvent Copy(VEvent message) =>
        new(message.m_eEventID)
        {
            m_eRetValue = message.m_eRetValue,
            m_bReliable = message.m_bReliable,
            m_vBuff = new(message.m_vBuff.Content, message.m_vBuff.IsCompress(), fromPool: false),
        };

    public override void OnActionChanged(int promoter, VEventBuff buff, SendHow sendHow)
    {
        // Keeps a copy of the bytes, as the buffer may be used again, and then lets the base carry
        // on with the report. The callbacks below record without calling the base.
        Reports.Add(new Report(buff.Content.ToArray(), sendHow));
        base.OnActionChanged(promoter, buff, sendHow);
    }

    public override void OnCubeChanged(VCubeChanged cubeChanged) => CubeChanges.Add(cubeChanged);

    public override void OnDroneFly(VDroneFly droneFly) => Flights.Add(droneFly);

    public override void OnMaterialChanged(int uid, EItemType itemType, int amounts) =>
        Loot.Add((uid, itemType, amounts));

    public override void OnUnitDied(UniversalUnit unit) => Deaths.Add(unit);
}
