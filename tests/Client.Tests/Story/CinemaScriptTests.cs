/*
 * Feeds short scripts to CinemaScript and checks the statements, sections, resources and faults it
 * reads from them. Tests go through Read for a whole script, or through Scenario for the body of a
 * single one. Both read as PC_B and collect faults in a shared list, which a test compares after
 * reading.
 */
using Kind = Tarnvale.Client.Story.Cinematic.Behaviour;

namespace Tarnvale.Client.Tests;

public sealed class CinemaScriptTests
{
    readonly List<(int Line, string Message)> faults = [];

    public static TheoryData<string, Func<CinemaBehaviour, object>, object> Statements =>
        new()
        {
            { "Camera,cam,40", s => (s.id, s.distance, s.pos, s.pitch), ("cam", 40f, Vector3.Zero, 0f) },
            { "Camera,cam,40,1,2,3,90", s => (s.pos, s.pitch), (new Vector3(1, 2, 3), 90f) },
            { "Animate,3,boss", s => (s.on, s.idx, s.pitch), (false, 3, -1f) },
            { "Animate,Stand,MyUnit,1,2,3,0", s => (s.on, s.command, s.pitch), (true, "Stand", 0f) },
            { "Effect,fire,Remember,1,2,3,45,boss", s => (s.on, s.pitch, s.command), (true, 45f, "boss") },
            { "Effect,fire,1,2,3,45", s => (s.on, s.pos.X, s.command), (false, 1f, "") },
            { "Twinkle,Purple,0.5,MyUnit", s => s.idx, 4 },
            { "Twinkle,purple,0.5,MyUnit", s => s.idx, 0 },
            { "Fade,Out,Black,1", s => (s.idx, s.on), (2, false) },
            { "Speak,talk_@P_01,voice_@P,Skip", s => (s.id, s.command, s.on), ("talk_B_01", "voice_B", true) },
            { "Portrait,Enter,PC_@P,R,Sad", s => (s.id, s.on, s.idx), ("PC_B", true, 8) },
            { "Portrait,Speak,Maren,Max", s => s.idx, -1 },
            { "CamAnimator,clip,Lock,Target=boss", s => (s.command, s.name), ("Lock", "boss") },
            { "Timer,World,Release", s => (s.on, s.distance), (true, -1f) },
            { "Light,2,5,1,Link,boss", s => (s.power, s.distance, s.duration, s.id), (2f, 5f, 1f, "boss") },
            { "BG,Section<0&1>,On", s => (s.id, s.on), ("Section<0,1>", true) },
            { "Dark", s => (s.on, s.duration), (true, 0f) },
            { "Dark,Release", s => s.on, false },
        };

    [Theory]
    [MemberData(nameof(Statements), DisableDiscoveryEnumeration = true)]
    public void AKeywordFillsItsFields(string statement, Func<CinemaBehaviour, object> read, object expected)
    {
        // Assert.Single also proves that one statement gives exactly one behaviour.
        Assert.Equal(expected, read(Assert.Single(Scenario("[SectionA]0:" + statement).behaviours)));
        Assert.Empty(faults);
    }

    [Fact]
    public void SectionsShiftTheirStatementsAndKeepTheirUnits()
    {
        var scenario = Scenario(
            """
            // 0: Music, Stop;
            [PC_A] 0: Sound, hers;
            [SectionOne] 0: Animate, Normal, boss;
            [PC_B] 2: Sound, his;
            [SectionTwo: 10] 1.5: Maintain, guard;
            1.5: Sound, late
            """
        );

        Assert.Empty(faults);
        // SectionTwo starts at 10, so its 1.5 becomes 11.5, while SectionOne has no start and its
        // times stay as written. The PC_A part is passed over when reading as PC_B, and the
        // commented line yields nothing.
        Assert.Equal([(0, "boss"), (2, "his"), (11.5f, "late")], scenario.behaviours.Select(s => (s.time, s.id)));
        // idxBehaviour is the index of the section's first statement: SectionTwo starts at 2,
        // after boss and his. Maintain adds guard to the section's units without becoming a
        // behaviour.
        Assert.Equal(
            [("One", 0, "boss"), ("Two", 2, "guard")],
            scenario.sections.Select(section => (section.name, section.idxBehaviour, section.usingIds.Single()))
        );
    }

    [Fact]
    public void StatementsOfOneTimeKeepTheirOrder()
    {
        // Forty equal times are enough to show up an unstable sort; .NET's own sort handles short
        // lists by insertion, which would keep ties in order by luck. Dark is written first but
        // stands at 9, so it must come last, with its empty id.
        string[] sounds = [.. Enumerable.Range(0, 40).Select(number => $"s{number}")];

        var scenario = Scenario($"[SectionA]9:Dark;{string.Concat(sounds.Select(sound => $"1:Sound,{sound};"))}");

        Assert.Equal([.. sounds, ""], scenario.behaviours.Select(statement => statement.id));
    }

    [Fact]
    public void BlocksAreFoundByTheirWholeName()
    {
        // RetroIntro ends in Intro and NPC_B ends in PC_B, and each longer name comes first, so a
        // plain text search would find the wrong block.
        var script = Read(
            """
            Scenario { RetroIntro { [SectionA] 0: OldTV, On } Intro { [SectionA] 0: Dark } }
            Resource { Common { a<Unit> = u1, x, y } NPC_B { b<Picture> = wrong } PC_B { b<Picture> = right } }
            """
        );

        Assert.Equal(["u1", "right"], script.resources.Select(entry => entry.Asset));
        Assert.Equal(
            [("RetroIntro", Kind.OldTV), ("Intro", Kind.Dark)],
            script.scenarios.Select(scenario => (scenario.name, scenario.behaviours.Single().behaviour))
        );
    }

    [Fact]
    public void ReadingGoesOnAfterAFault()
    {
        var script = Read(
            """
            Resource { Common { a<Unit> = u1;
              broken; b<Unit> = u2 } PC_B { c<Unit> = u3 } }
            Scenario { A { [SectionA] 0: Dance;
              1: Dark } }
            """
        );

        // A fault in a resource block drops the rest of that block, so b is lost but c in the next
        // block is read. An unknown keyword loses just its own statement, and Dark after it
        // survives. Lines are counted from 1.
        Assert.Equal([(2, "Can not read 'broken'"), (3, "Can not found Behaviour 'Dance'")], faults);
        Assert.Equal(["a", "c"], script.resources.Select(entry => entry.Id));
        Assert.Equal(Kind.Dark, script.scenarios.Single().behaviours.Single().behaviour);
    }

    CinemaScript Read(string source) => new(source, "PC_B", (line, message) => faults.Add((line, message)));

    /// <summary>
    /// Wraps the body in a scenario, with empty resource blocks for Common and for the character
    /// being read.
    /// </summary>
    CinemaScenario Scenario(string body) =>
        Read("Resource{Common{}PC_B{}}Scenario{A{" + body + "}}").scenarios.Single();
}
