/*
 * Sets up a small fight for derived tests and takes it down again. The constructor resets the
 * static game state, seeds the rolls, loads the tables, and then builds the world and the hero;
 * derived tests add monsters with Spawn and let time run with Pass. Both forms of Spawn build a
 * body with its records and end in Enlist, which makes it a unit ready to fight. Errors logged
 * meanwhile are collected by Note and fail the test in Dispose.
 */
namespace Tarnvale.Client.Tests;

/// <summary>A running dungeon on flat ground, with hand-built units whose clips last one second and move no bone.</summary>
public abstract class FightTest : IDisposable
{
    /// <summary>
    /// Must be empty when the test ends, so a test that expects an error has to take it out of the
    /// list.
    /// </summary>
    protected readonly List<string> errors = [];
    protected readonly World world;
    protected readonly UnitAction hero;

    /// <summary>Holds the parts of the scene that the units call, but that need not run.</summary>
    protected readonly SceneObject backstage;
    /// <summary>
    /// Raised by each Spawn. The constructor copies its first value to myUid, and the hero is
    /// spawned first, so the hero is the player's own unit.
    /// </summary>
    int nextUid = 1;

    /// <param name="ready">Whether the fight has begun; a test that holds it back sets the world ready itself.</param>
    protected FightTest(bool ready = true)
    {
        Stage.Reset();
        // Fixed seeds make the rolls the same in each run. FightRolls has its own seed, which is
        // set before Begin.
        Rng.Seed(7);
        FightRolls.Seed = 7;
        FightRolls.Begin();
        ComponentTypes.Register(typeof(World).Assembly);
        // Spawn looks up rows of these tables, so they must be loaded before the hero is made.
        GameTables.Load();
        GamePlayInfo.Reset();
        (GamePlayInfo.PlayType, GamePlayInfo.Options) = (new(WorldType.Dungeon), new());
        (GamePlayInfo.fightType, GamePlayInfo.myUid) = (FightType.vsTeam, nextUid);
        // Attached before the world is built, so errors during set-up count as well.
        Log.Written += Note;

        backstage = new SceneObject("Backstage");
        backstage.SetActive(false);
        world = CreateWorld(ready);
        hero = Spawn(Vector2.Zero, isHero: true);
    }

    public void Dispose()
    {
        // The stage is cleared while Note is still attached, so an error during the teardown is
        // caught too.
        Stage.Reset();
        Log.Written -= Note;
        GamePlayInfo.Reset();
        AssetStore.UnmountAll();
        (AssetMgr.obj, WorldRes.single, HitBalloonMgr.single) = (null!, null!, null!);
        // Comes last: a failed assertion throws, and the static state must be cleared by then for
        // the next test.
        Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors));
    }

    /// <summary>Runs frames of a hundredth of a second, and at least one.</summary>
    protected static void Pass(float seconds = 0)
    {
        // Rounding keeps a float such as 0.35 from losing a frame: it gives 35. Zero seconds still
        // gives one frame.
        for (int frame = 0; frame < Math.Max(1, MathF.Round(seconds * 100)); frame++)
            FrameLoop.Run(0.01f);
    }

    protected void Push(ActionButtonType button) => hero.OnPushAction((int)button);

    protected void Release(ActionButtonType button) => hero.OnReleaseAction((int)button);

    protected void Tap(ActionButtonType button)
    {
        // Both calls come before the next frame, so the unit must notice a press that is already
        // over when the frame runs.
        Push(button);
        Release(button);
        Pass();
    }

    protected static void AddEvent(UnitAction unit, AniCat cat, OneEvent evt) =>
        unit.animator.anis[(int)cat].eventRunner.events.Add(evt);

    /// <summary>An unarmoured opponent, or the player's hero with a full gauge.</summary>
    protected UnitAction Spawn(Vector2 place, bool isHero = false)
    {
        var body = new SceneObject(isHero ? "Hero" : "Monster");
        // The body stays inactive until its parts and records are complete, so that no component
        // wakes up and finds another one missing.
        body.SetActive(false);
        body.Transform.LocalPosition = place.X0Z;
        var skin = new SceneObject("mesh", body.Transform).AddComponent<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Material) = (Primitives.Quad, new Material(Shader.Find("Figure")));
        var animator = body.AddComponent<UnitAnimator>();
        (animator.uid, animator.numOfNorAtk, animator.showWeapon) = (nextUid++, 3, true);
        animator.anis = [.. Enum.GetValues<AniCat>().Where(cat => HasClip(cat, isHero)).Select(Describe)];
        body.AddComponent<UnitRendering>();
        body.AddComponent<BoundCapsule>().radius = 0.5f;
        FillRecords(body.AddComponent<UnitStat>(), isHero);
        body.SetActive(true);
        return Enlist(body, isHero);
    }

    /// <summary>A monster of the built content, with its own clips and effects.</summary>
    protected UnitAction Spawn(Vector2 place, DictMonster row)
    {
        var animator = Template.Load(row.resource).Instantiate<UnitAnimator>();
        (animator.Transform.LocalPosition, animator.uid, animator.showWeapon) = (place.X0Z, nextUid++, true);
        animator.strUid = $"{animator.uid}";
        // Enlist reads the unit's stat, so UnitStat and its records must be on the body before
        // that call.
        var stat = animator.SceneObject.AddComponent<UnitStat>();
        (stat.dictMob, stat.mobInfo) = (row, new VMonsterInfo { idMonster = row.id, level = 1 });
        animator.SceneObject.AddComponent<UnitRendering>();
        return Enlist(animator.SceneObject, isHero: false);
    }

    static UnitAction Enlist(SceneObject body, bool isHero)
    {
        var unit = body.AddComponent<UnitAction>();
        (unit.friendly, unit.zone) = (isHero, 0);
        unit.PrepareForReady();
        unit.ResetControl();
        // A unit without a gauge has no mp and is passed over.
        unit.mp?.Set(DictStatic.MaxSG);
        // Clears the single value for dodging, so that a blow does not miss by chance. It comes
        // after the preparation, which could otherwise set the value again.
        Array.Clear(unit.stat.buffStat.values, (int)MagicEffect.Type.Dodge, 1);
        return unit;
    }

    /// <summary>
    /// The hero has the clips from Normal to Revive and DefSuccess; a monster has the same without
    /// Def and Roll.
    /// </summary>
    static bool HasClip(AniCat cat, bool isHero) =>
        cat is >= AniCat.Normal and <= AniCat.Revive or AniCat.DefSuccess
        && (isHero || cat is not (AniCat.Def or AniCat.Roll));

    static AniInfo Describe(AniCat cat)
    {
        // Two equal keys at 0 and 1 give the clip its length of one second, and the track's node
        // name matches none of the bodies' parts.
        var track = new NodeTrack("none", new KeyTrack([0, 1], [default, default]));
        // Normal and Run loop, since a unit stays in them; the others end by themselves. Action0
        // to Action15 ask for one target, the rest for none.
        return new()
        {
            cat = cat,
            clip = new(cat.ToString(), [track], cat is AniCat.Normal or AniCat.Run ? ClipWrap.Loop : ClipWrap.Once),
            requiredTargets = cat is >= AniCat.Action0 and <= AniCat.Action15 ? 1 : 0,
            targetLimitDistance = TargetLimitDistance.Long,
        };
    }

    static void FillRecords(UnitStat stat, bool isHero)
    {
        if (isHero)
            (stat.dictUnit, stat.unitInfo) = (DictUnit.Get(1), new VUnitInfo { idUnit = 1 });
        else
            (stat.dictMob, stat.mobInfo) = (DictMonster.Get(1), new VMonsterInfo { idMonster = 1, level = 30 });
    }

    World CreateWorld(bool ready)
    {
        new SceneObject("Roster").AddComponent<UnitManager>();
        AssetMgr.obj = backstage.AddComponent<AssetMgr>();
        HitBalloonMgr.single = backstage.AddComponent<HitBalloonMgr>();
        WorldRes.single = backstage.AddComponent<WorldRes>();
        // These small templates must be mounted before the Template.Load calls below, which name
        // them without the extension.
        AssetStore.Mount(
            new MemoryAssetSource()
                .Add("ring.xml", "<Object><GroundHP /></Object>")
                .Add("clip.xml", "<Object><CamAnimator /></Object>")
                .Add("dustround.xml", "<Object><Effect /></Object>")
        );
        WorldRes.single.brightCoverShader = Shader.Find("Figure");
        // Gives one plain texture for each entry of WorldRes.full, so that a lookup by the same
        // index finds one.
        WorldRes.single.brightCoverTextures = [.. WorldRes.full.Select(_ => Texture.White)];
        WorldRes.single.groundHp = Template.Load("ring");
        WorldRes.single.camPerfectGuard = Template.Load("clip");

        var made = new SceneObject("World").AddComponent<World>();
        // The world is not updated by the frame loop. Its fields are filled by hand below, and
        // tests change them directly.
        made.Enabled = false;
        (made.field, made.viewer) = (backstage.AddComponent<FieldCube>(), RestingViewer());
        (made.mainHp, made.mainMp) = (HudPart<MainHP>(), HudPart<MainMP>());
        (made.charge, made.actionBtns) = (HudPart<Charge>(), []);
        made.ready = made.play = ready;
        return made;
    }

    /// <summary>On an object of its own, which the world may show without waking the rest.</summary>
    T HudPart<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name, backstage.Transform).AddComponent<T>();

    static Viewer RestingViewer()
    {
        var holder = new SceneObject("Camera");
        // Switched off before the components are added, so neither viewer nor camera starts to
        // run.
        holder.SetActive(false);
        var viewer = holder.AddComponent<Viewer>();
        viewer.camera = holder.AddComponent<Camera>();
        return viewer;
    }

    void Note(LogMessage message)
    {
        if (message.Level >= LogLevel.Error)
            errors.Add(message.Text + message.StackTrace);
    }
}
