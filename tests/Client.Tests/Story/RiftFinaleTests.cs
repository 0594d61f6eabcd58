/*
 * Plays the rift's finale in a running dungeon and checks the staging, the slowed run, the
 * subtitles and voices, and the video that ends it. The constructor mounts the page, its camera
 * and a made-up sound, starts the dungeon and waits for enough living units. Lock then hands the
 * client the server's answer, which opens the page, and most tests wait until world.play is false
 * before they look at the stage. Clock.Scale and ShowVideo.returnScene are static, so what the
 * finale leaves in them matters beyond the page.
 */
using Tarnvale.ContentBuilder;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The rift's finale in a running dungeon, opened as the server's lock answer opens it.</summary>
public sealed class RiftFinaleTests : PlaySceneTest
{
    const short RiftWarden = 91;

    /// <summary>Puts a crowd on the field at once.</summary>
    const short GoldVault = 3001;

    /// <summary>
    /// 4 * 8000 samples at 8000 a second make exactly four seconds of silence, the length on which
    /// the subtitle test bases its times.
    /// </summary>
    readonly MemoryAssetSource own = new MemoryAssetSource()
        .Add("PageRiftFinale.xml", Source("ui/story/PageRiftFinale.xml"))
        .Add("CM_RiftFinale.xml", Source("effects/cameras/CM_RiftFinale.xml"))
        .Add("fourseconds.wav", new AudioClip(new short[4 * 8000], 8000).ToWave());

    public RiftFinaleTests()
    {
        AssetStore.Mount(own);
        Play(GoldVault);
        // Tests pick units up to Living[3], so four have to be alive before any of them begins.
        PassUntil(() => Living.Count >= 4);
    }

    static PageRiftFinale? Page => Tarnvale.Client.UI.Page.Obj<PageRiftFinale>();

    public override void Dispose()
    {
        AssetStore.Unmount(own);
        // The finale changes this static field to "SelectCharacter", so it is set back for the
        // tests that follow.
        ShowVideo.returnScene = "Battle";
        base.Dispose();
    }

    [Fact]
    public void ASecondLockAnswerOpensNoSecondPageAndTheStagedPairFaceEachOther()
    {
        var (boss, victim) = (Living[0], Living[1]);
        // The warden's table row turns an ordinary monster into the boss, so the finale keeps it
        // and clears away the other.
        boss.stat.dictMob = DictMonster.Get(RiftWarden);
        GiveClips(boss, Me);

        Lock();
        Lock();
        PassUntil(() => !world.play);

        Assert.Single(SceneObject.FindAllOfType<PageRiftFinale>());
        Assert.True(AccountData.CurrentUnit!.m_bLock);
        Assert.Equal(PageRiftFinale.HERO_POS, Me.GetPos);
        Assert.Equal(-60, MathV.WrapAngle180(Me.Transform.LocalEulerAngles.Y), 0.01f);
        // The boss stands six units from the hero in the direction of -60 degrees, the way the
        // hero faces. The boss's own angle is -60 + 180 = 120, so the two look at each other.
        Assert.Equal(6, Vector2.Dot(boss.GetPos - Me.GetPos, MathV.DegreeDir(-60)), 0.01f);
        Assert.Equal(120, MathV.WrapAngle180(boss.Transform.LocalEulerAngles.Y), 0.01f);
        Assert.Equal((AniCat.VictoryA, false, true), (boss.animator.cat, boss.die, victim.die));
        Assert.True(RemoteTalk.activated);
        Assert.Empty(Errors);
    }

    [Fact]
    public void OtherMonstersVanishWithoutDyingAndTheDeadAndTheInactiveAreLeft()
    {
        // The four units cover the cases: the boss stays, a living monster vanishes, one already
        // dead stays where it lies, and an inactive one is not marked as dead.
        var (boss, victim, dying, asleep) = (Living[0], Living[1], Living[2], Living[3]);
        boss.stat.dictMob = DictMonster.Get(RiftWarden);
        dying.die = true;
        asleep.SceneObject.SetActive(false);

        Lock();
        PassUntil(() => !world.play);

        Assert.Equal((false, true), (boss.die, boss.SceneObject.ActiveSelf));
        Assert.Equal((true, false), (victim.die, victim.SceneObject.ActiveSelf));
        // The victim counts as dead and is switched off, yet its death animation has not been
        // played.
        Assert.NotEqual(AniCat.Die, victim.animator.cat);
        Assert.True(dying.SceneObject.ActiveSelf);
        Assert.False(asleep.die);
    }

    [Theory]
    [InlineData(false, AniCat.ShowWeapon)]
    [InlineData(true, AniCat.Normal)]
    public void AHeroWithItsWeaponAwayDrawsIt(bool shown, AniCat pose)
    {
        GiveClips(Me);
        // Running beforehand makes sure that the pose found later was set by the finale and is not
        // left over.
        Me.animator.Play(AniCat.Run);
        Me.animator.showWeapon = shown;

        Lock();
        PassUntil(() => !world.play);

        Assert.Equal(pose, Me.animator.cat);
    }

    [Fact]
    public void TheHeroRunsIntoTheRiftSlowedAndAPageThatGoesEarlyLeavesTheGameAtItsSpeed()
    {
        Assert.Equal(215, PageRiftFinale.HeroPadState);

        Lock();
        PassUntil(() => world.ExistTimer("rift"));
        Pass(0.1f);
        Assert.Equal((215, 0.08f), (Me.padState, Clock.Scale));

        // The page is destroyed while the hero still runs at a scale of 0.08. It has to take its
        // timer and the slowdown with it, or the game would go on at that speed.
        EngineObject.DestroyNow(Page!.SceneObject);
        Pass();
        Assert.Equal((false, 1f), (world.ExistTimer("rift"), Clock.Scale));
    }

    [Fact]
    public void TheFinaleEndsInTheVideoThatLeadsToTheHeroesAtFullSpeed()
    {
        Lock();
        PassUntil(() => SceneLoader.CurrentName == "ShowVideo");

        Assert.Equal(("SelectCharacter", 1f), (ShowVideo.returnScene, Clock.Scale));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AVoiceOfFourSecondsTurnsToItsSecondTextHalfwayAndFadesHalfASecondBeforeItsEnd()
    {
        Lock();
        PassUntil(() => Page);
        var subtitle = Page!.GetComponentsInChildren<Text>().Single(text => text.SceneObject.Name == "subtitle");
        Page.StartRoutine(Page.PlayAndShowSpeak("fourseconds", "First words.", "Second words."));

        // Half of the four seconds is 2, so the text is checked at 1.96 and 2.02. The fade starts
        // at 3.5: at 3.48 the text is still opaque, and at 3.58 an even fade over half a second
        // has reached about 0.84, inside the range below.
        Pass(1.96f);
        Assert.Equal(("First words.", 1), (subtitle.Value, subtitle.Alpha));
        Pass(0.06f);
        Assert.Equal("Second words.", subtitle.Value);
        Pass(1.46f);
        Assert.Equal(1, subtitle.Alpha);
        Pass(0.1f);
        Assert.InRange(subtitle.Alpha, 0.7f, 0.95f);
    }

    [Fact]
    public void OndineSaysHerOwnWordsOnTheRadioAndTheLastRowOfTheLongTalkAlone()
    {
        var (_, b, c) = PageRiftFinale.LinesOf(3);

        Assert.Equal(new(STR.Get("UI1151"), "kr_riftmission_pc_e_1"), b);
        Assert.Equal(new(STR.Get("RIFT_RADIO_23_11_E"), "kr_riftmission_pc_e_2"), c);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryHeroAndItsGlimmetHaveAllTheirWordsAndVoicesAndAStrangerHasNone(short hero)
    {
        var (a, b, c) = PageRiftFinale.LinesOf(hero);
        // The last letter of the unit's resource, in lower case, picks the glimmet's sounds and
        // texts: a resource that ends in A leads to prologue_glimmet_a_battle_0.
        string letter = DictUnit.Get(hero)!.resource[^1..].ToLowerInvariant();
        string glimmet = $"prologue_glimmet_{letter}_";

        Assert.DoesNotContain("", (string[])[a.Text, b.Text, c.Text]);
        Assert.All(
            [a.Voice, b.Voice, c.Voice, glimmet + "battle_0", glimmet + "battle_1", "riftmission_glimmet_" + letter],
            Synthesised
        );
        Assert.All(
            (string[])["battle_0", "battle_1", "help_5", "help_6"],
            line => Assert.True(STR.Has((glimmet + line).ToUpperInvariant()), line)
        );
        Assert.Equal(PageRiftFinale.Speech.None, PageRiftFinale.LinesOf(7).A);
    }

    void Lock() => Receive(VGameClient.Obj, eGS_UNIT_RIFT_LOCK_ACK);

    /// <summary>
    /// Looks the sound up in the .sounds lists. The names stand before the "=", split by spaces and
    /// cut at a colon, so "one:x two = ..." declares one and two. Lines that start with "#" or have
    /// no "=" are passed over.
    /// </summary>
    static void Synthesised(string sound) =>
        Assert.Contains(
            sound,
            Directory
                .GetFiles(Path.Combine(Workspace.Root, "content", "audio"), "*.sounds")
                .SelectMany(File.ReadLines)
                .Where(line => line.Contains('=') && !line.StartsWith('#'))
                .SelectMany(line => line[..line.IndexOf('=')].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Select(name => name.Split(':')[0])
        );

    static string Source(string path) => File.ReadAllText(Path.Combine(Workspace.Root, "content", path));

    /// <summary>Gives units without looks a still clip for each category that the finale plays.</summary>
    static void GiveClips(params UnitAction[] units)
    {
        foreach (var unit in units)
        foreach (var cat in (AniCat[])[AniCat.Normal, AniCat.Run, AniCat.ShowWeapon, AniCat.VictoryA, AniCat.VictoryB])
        {
            var track = new NodeTrack("none", new KeyTrack([0, 1], [default, default]));
            // The clip goes both into the slot of its category and into the animation component,
            // and it loops so that a pose does not run out while a test waits.
            var clip = unit.animator.anis[(int)cat].clip = new(cat.ToString(), [track], ClipWrap.Loop);
            unit.animator.animation.AddClip(clip);
        }
    }
}
