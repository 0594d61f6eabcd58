/*
 * Plays small cutscene scripts in a loaded scene and checks timing, waits, skips, slides and
 * cameras. The constructor mounts the test's own assets, loads the prologue and waits for play
 * before setting the cinematic template; Run then puts a scenario behind the shared resource block
 * and starts it. Tests pass time and read Mark, the x of the props' root, to learn which Offset
 * came last. Many scripts end with a late Dark, which keeps them playing while the test looks.
 */
using System.Text;
using Tarnvale.Engine.Audio;

namespace Tarnvale.Client.Tests;

/// <summary>The scripts mark their progress with Offset, whose x the tests read.</summary>
public sealed class CinematicTests : PlaySceneTest
{
    const string Resources = """
        Resource { PC_A {} Common {
          a<Unit> = Mob_A; b<Unit> = Mob_B; fire<Effect> = Fire; one<Picture> = One; two<Picture> = Two;
          rig<Camera> = Rig; blind<Camera> = BlindRig;
        } }
        """;

    readonly Props props = new();

    public CinematicTests()
    {
        // Mounted before loading and unmounted in Dispose, because the scripts' units, sounds and
        // camera rigs are looked up among the mounted assets.
        AssetStore.Mount(props);
        GamePlayInfo.SetupForPrologue();
        Load();
        PassUntil(() => world.play);
        WorldRes.single.cinematic = Template.Load("Cinematic");
    }

    static float Mark => Cinematic.single!.trProps.LocalPosition.X;

    public override void Dispose()
    {
        AssetStore.Unmount(props);
        base.Dispose();
    }

    [Fact]
    public void TheClockIgnoresTheGamesSpeedAndStandsStillForAVoice()
    {
        // World speed is set to 0, yet the script's clock runs on. The voice starts at 1 and holds
        // that clock for its 2 seconds, so the statement at 2 falls due at 4: not yet after 3.8
        // seconds, but done after 4.2.
        Run($"A{{[SectionA]0:Timer,World,0; 0:{Set(1)}; 1:Speak,CUTSCENE_SKIP,twoseconds,Skip; 2:{Set(2)}}}");
        Assert.Equal(1, Mark);

        Pass(3.8f);
        Assert.Equal((1, true), (Mark, Cinematic.isPlaying));
        Pass(0.4f);
        Assert.Equal((2, false), (Mark, Cinematic.isPlaying));
        // The script has ended, but the world speed it set remains at 0 and the monsters stay
        // idle.
        Assert.Equal((0, true), (Clock.Scale, Cinematic.AIUnable()));
        Assert.Empty(Errors);
    }

    [Fact]
    public void StoppingAVoiceLetsTheNextSubtitleHaveItsWholeTime()
    {
        Run("A{[SectionA]0:Speak,CUTSCENE_SKIP,twoseconds,Skip; 0:Subtitle,GRAVE_TITLE,3; 9:Dark}");
        var subtitle = Part<Text>("subtitle");

        Part<Button>("stopSpeak").OnClick.Invoke();
        // The subtitle lasts 3 seconds from the moment the voice is stopped. It is at full
        // strength at 2.4, near half at 2.75 while it fades, and gone at 3.1.
        Pass(2.4f);
        Assert.Equal(("First steps", 1), (subtitle.Value, subtitle.Alpha));
        Pass(0.35f);
        Assert.InRange(subtitle.Alpha, 0.4f, 0.6f);
        Pass(0.35f);
        Assert.False(subtitle.Enabled);
    }

    [Fact]
    public void AGotoTakesOverAtOnceEvenFromItsOwnScenario()
    {
        // The Goto keeps the mark of 9 at the same time from running. B then sets 1 at once and 2
        // a second later, and its own Goto at 2 starts it afresh, so the last check, about 2.2
        // seconds into B, reads 1 again.
        Run($"A{{[SectionA]1:Goto,B; 1:{Set(9)}}} B{{[SectionB]0:{Set(1)}; 1:{Set(2)}; 2:Goto,B}}");

        Pass(1.1f);
        Assert.Equal((1, true), (Mark, Cinematic.isPlaying));
        Pass(1);
        Assert.Equal(2, Mark);
        Pass(1.1f);
        Assert.Equal(1, Mark);
    }

    [Fact]
    public void MonstersThinkOnlyWhileTheScriptWaitsForTheirEnd()
    {
        world.stopAwakeMonster = true;
        UnitManager.GetStandby().First(unit => !unit.friendly).Revive();
        // Two waits in a row: at z 9 the arrival still holds and monsters are idle; at z 11 it is
        // met, and the wait for their end lets them think. The mark is set once the enemies are
        // dead, and then they are idle again.
        Run($"A{{[SectionA]0:Wait,Arrival,0,0,10,180; 0:Wait,Clear; 0:{Set(1)}; 9:Dark}}");

        Me.Transform.LocalPosition = new(3, 0, 9);
        Pass(0.1f);
        Assert.True(Cinematic.AIUnable());
        Me.Transform.LocalPosition = new(3, 0, 11);
        Pass(0.1f);
        Assert.Equal((0, false), (Mark, Cinematic.AIUnable()));
        // ToList takes a copy first, so that a death may change the unit manager's collection
        // without upsetting the loop.
        UnitManager.GetEnemy().ToList().ForEach(UnitManager.OnDied);
        Pass(0.1f);
        Assert.Equal((1, true), (Mark, Cinematic.AIUnable()));
    }

    [Fact]
    public void ASectionHidesTheUnitsThatItDoesNotName()
    {
        Run(
            "A{[SectionA]0:Animate,Normal,a; 0:Animate,Normal,b; [SectionB:1]0:Maintain,b; 0:Dark; [SectionC:2]0:Dark}"
        );
        // The two units stand in the order in which the script first names them, a and then b.
        // SectionB maintains b alone, so a is hidden once its start at 1 is passed.
        var actors = Cinematic.single!.trProps.Children;

        Assert.Equal([true, true], actors.Select(actor => actor.SceneObject.ActiveSelf));
        Pass(1.1f);
        Assert.Equal([false, true], actors.Select(actor => actor.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASkipTidiesUpWhatTheRestWouldHaveAndEndsAWait()
    {
        Run(
            $$"""
            A { [SectionA] 0:Skip,On,B; 0:Camera,rig,50; 0:Effect,fire,Remember,0,0,0,0; 0:Sound,twoseconds;
                0:OldTV,On; 0:Wait,Arrival,0,0,900,180; 5:RemoveEffect,fire }
            B { [SectionB] 0:{{Set(1)}}; 9:Dark }
            """
        );
        // The references are taken before the skip, because a destroyed component converts to
        // false, and that is what the check below reads. The Fire template sets
        // doNotNaturalDestroy, so its end can be put down to the skip.
        var fire = SceneObject
            .FindAllOfType<Effect>()
            .Find(effect => effect.Name.StartsWith("Fire", StringComparison.Ordinal));
        var sound = Part<AudioSource>("Audio00");
        Assert.True(fire && world.viewer.exclusiveCam);

        Part<Button>("btnSkip").OnClick.Invoke();
        Pass();

        // The mark of 1 comes from B, which shows that the skip also broke off the arrival wait
        // that was holding A.
        Assert.Equal(1, Mark);
        Assert.Equal<bool>(
            [false, false, false, false],
            [fire, sound, world.viewer.exclusiveCam, Part<OldTV>("camera").Enabled]
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void SlidesChangeBehindTheShutter()
    {
        Run("A{[SectionA]0:Slide,one; 1:Slide,two; 2:Slide,Hide; 9:Dark}");
        Component[] parts = [Part<RawImage>("one<Picture>"), Part<RawImage>("two<Picture>"), Part<Image>("rtShutter")];

        // The steps add up to 0, 1.06, 1.2, 1.5 and 2.6 seconds. After the change at 1 the shutter
        // covers the old slide, the new one replaces it underneath, and then the shutter goes;
        // Hide at 2 leaves nothing on show.
        foreach (
            var (seconds, shown) in ((float, bool[])[])
                [
                    (0, [true, false, false]),
                    (1.06f, [true, false, true]),
                    (0.14f, [false, true, true]),
                    (0.3f, [false, true, false]),
                    (1.1f, [false, false, false]),
                ]
        )
        {
            Pass(seconds);
            Assert.Equal(shown, parts.Select(part => part.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void ALaterMoveOrOffsetEndsADrift()
    {
        Run("A{[SectionA]0:Move,1,0,0; 2:Move,0,0,1; 3:Offset,5,0,0,0; 9:Dark}");

        Pass(2.5f);
        // One unit a second along x for 2 seconds, then half a second along z, gives (2, 0, 0.5);
        // had the first drift gone on, x would be 2.5. The tolerance allows for frame steps.
        Assert.True(Vector3.Distance(new(2, 0, 0.5f), Cinematic.single!.trProps.LocalPosition) < 0.1f);
        Pass(2);
        // Exact equality 1.5 seconds after the Offset shows that it also stopped the drift along
        // z.
        Assert.Equal(new(5, 0, 0), Cinematic.single.trProps.LocalPosition);
    }

    [Fact]
    public void ARigWithoutACameraLeavesTheLastOneInCharge()
    {
        Run("A{[SectionA]0:Camera,rig,50; 0:Camera,blind,70; 9:Dark}");
        Pass();

        // BlindRig lacks the Eye object, so the second camera is refused with one error, and the
        // far distance stays at 50 instead of becoming 70.
        Assert.Equal(("Eye", 50), (world.viewer.exclusiveCam!.Name, world.viewer.camera.Far));
        Assert.StartsWith("Strange Camera 'BlindRig'", Assert.Single(Errors));
    }

    static string Set(int mark) => $"Offset,{mark},0,0,0";

    /// <summary>
    /// Finds a part by object name anywhere beneath the running cinematic, so it must be called
    /// after Run; a wrong name fails with a null reference.
    /// </summary>
    static T Part<T>(string name)
        where T : Component => Cinematic.single!.Transform.FindDeep(name)!.GetComponent<T>()!;

    static void Run(string scenarios)
    {
        // The tripled braces give one literal brace around the inserted scenarios. The asset's
        // Name must match the script name passed to Run below.
        byte[] text = Encoding.UTF8.GetBytes($"{Resources}Scenario{{{scenarios}}}");
        Cinematic.Activate([new TextAsset(new("Script", ".txt", text)) { Name = "Script" }], "PC_A");
        Cinematic.Run("Script", "");
    }

    /// <summary>
    /// Supplies the templates and sounds that the scripts name, and null for any other file. The
    /// voice is 200 samples at 100 a second, hence the 2 seconds on which the timings above rely.
    /// </summary>
    sealed class Props : IAssetSource
    {
        const string Lens = """<Object name="FOV" /><Object name="Eye.Target" />""";

        public IEnumerable<string> FileNames => [];

        public byte[]? Read(string fileName) =>
            fileName switch
            {
                "Rig.xml" => Encoding.UTF8.GetBytes($"""<Object>{Lens}<Object name="Eye" /></Object>"""),
                "BlindRig.xml" => Encoding.UTF8.GetBytes($"<Object>{Lens}</Object>"),
                "Fire.xml" => [.. """<Object><Effect doNotNaturalDestroy="true" /></Object>"""u8],
                "twoseconds.wav" or "projectorroll.wav" => new AudioClip(new short[200], 100).ToWave(),
                _ => null,
            };
    }
}
