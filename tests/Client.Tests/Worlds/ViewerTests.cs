using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>The game's own camera rig, following a hero at the origin along +z.</summary>
public sealed class ViewerTests : FightTest
{
    readonly Viewer viewer;

    public ViewerTests()
    {
        const string clip =
            """<Object><CamAnimator startEuler="0 60 0" rangeDistance="3 3" enableMirror="true" /></Object>""";
        var files = new MemoryAssetSource().Add("Orbit.xml", clip);
        files.Add(
            "Rig.xml",
            File.ReadAllText(Path.Combine(Workspace.Root, "content/effects/cameras/BattleCamera.xml"))
        );
        foreach (string name in new[] { "FlyGold", "FlySnatcherCoin", "FlyHeart" })
            files.Add($"{name}.xml", "<Object />");
        AssetStore.Mount(files);
        viewer = world.viewer = Template.Load("Rig").Instantiate<Viewer>();
        (viewer.viewTarget, viewer.pitch) = (hero.Transform, 0);
    }

    Vector3 Look => viewer.camData.lookat;

    [Fact]
    public void SnapsToItsTargetAndThenLeansTowardAnother()
    {
        hero.Transform.LocalPosition = new(5, 0, 0);
        Pass();
        Assert.True(Viewer.setLastPos);
        Near.Equal(new(5, 5.75f, -9.526f), Viewer.lastPos);

        var other = new SceneObject().Transform;
        viewer.SetExtraTarget(other);
        foreach (var (distance, lean) in new[] { (4, 2), (10, 2.5f) })
        {
            other.LocalPosition = new(5, 0, distance);
            Pass(2);
            Near.Equal(new(5, 0.25f, lean), Look, 0.01f);
        }

        // Ahead and to the left the lean would draw the hero under the skill buttons, so it stays short.
        other.LocalPosition = new(-1, 0, 6);
        Pass(4);
        Near.Equal(new(3.8f, 0.25f, 1.2f), Look, 0.05f);
    }

    /// <summary>A load that holds one frame for seconds puts the real clock ahead of the unscaled one.</summary>
    [Fact]
    public void AClipsFocusNarrowsTheViewAfterALongFrame()
    {
        FrameLoop.Run(3);
        hero.viewer = viewer;
        AddEvent(hero, AniCat.Action0, new(EventCategory.Focus, 0.05f) { floats = [1] });
        Push(ActionButtonType.Attack);
        Pass(0.5f);
        Assert.True(viewer.camData.fieldOfView < 25, $"the view kept {viewer.camData.fieldOfView} degrees");
    }

    [Fact]
    public void LooksAwayFromANearWall()
    {
        var road = new SceneObject().AddComponent<Field>();
        road.Load(Corridors.Bake(1, 20, 8));
        (world.field, GamePlayInfo.Options) = (road, new(GamePlayInfo.Option.ClippingCamMove));
        hero.Transform.LocalPosition = new(-7, 0, 10);
        Pass();
        Near.Equal(new(-5, 0.25f, 10), Look, 0.01f);
    }

    /// <summary>The victory's camera swings in from the front, so a victor that faces a near wall turns its back to it.</summary>
    [Theory]
    [InlineData(-7, -90, 90)]
    [InlineData(-7, -45, 90)]
    [InlineData(-7, 90, 90)]
    [InlineData(0, -90, -90)]
    public void AVictorTurnsItsBackToANearWall(float x, float heading, float turned)
    {
        var road = new SceneObject().AddComponent<Field>();
        road.Load(Corridors.Bake(1, 20, 8));
        world.field = road;
        (hero.Transform.LocalPosition, hero.Transform.LocalRotation) = (new(x, 0, 10), Quaternion.Euler(0, heading, 0));
        hero.PlayWin(false);
        Pass();
        Assert.Equal(0, Maths.ShortestAngle(turned, hero.Transform.LocalEulerAngles.Y), 0.01f);
        // The stand-in hero has neither a victory clip nor a camera rig.
        errors.Clear();
    }

    /// <summary>
    /// A wall at the hero's right and a foe at the left push the look point the same way; together they would draw
    /// the hero far right, under the skill buttons, so the two are held to one lean's reach.
    /// </summary>
    [Fact]
    public void AWallAndAFoeTogetherLeanNoFurtherThanOneLean()
    {
        var road = new SceneObject().AddComponent<Field>();
        road.Load(Corridors.Bake(1, 20, 8));
        (world.field, GamePlayInfo.Options) = (road, new(GamePlayInfo.Option.ClippingCamMove));
        hero.Transform.LocalPosition = new(7, 0, 10);
        Pass();
        Near.Equal(new(5, 0.25f, 10), Look, 0.01f);

        var foe = new SceneObject().Transform;
        foe.LocalPosition = new(-3, 0, 10);
        viewer.SetExtraTarget(foe);
        Pass(4);
        Near.Equal(new(4.5f, 0.25f, 10), Look, 0.05f);
    }

    /// <summary>
    /// A foe between the camera and the hero thins out, so that the hero is seen through it; one beside or behind
    /// the hero does not.
    /// </summary>
    [Theory]
    [InlineData(0, -2, true)]
    [InlineData(3, -2, false)]
    [InlineData(0, 2, false)]
    public void AFoeThatHidesTheHeroThinsOut(float x, float z, bool isThinned)
    {
        var foe = Spawn(new(x, z));
        (foe.Transform.LocalScale, foe.animator.smr!.SceneObject.Layer) = (new(4, 4, 4), Layers.IndexOf("Unit"));
        Pass(0.5f);
        Assert.Equal(isThinned, foe.animator.shownAtLens < 0.5f);
        // Seen through, it is still in the picture, and keeps its name over it.
        Assert.Equal((1, 1), (foe.animator.leftAtLens, hero.animator.shownAtLens));
    }

    /// <summary>
    /// A duel's result pictures its hero alone: the rival leaves the picture, and its name with it, wherever it stands,
    /// behind the hero, beside it or in front of it.
    /// </summary>
    [Theory]
    [InlineData(0, -2)]
    [InlineData(3, -1)]
    [InlineData(0, 2)]
    public void ADuelsCeremonyPicturesItsHeroAlone(float x, float z)
    {
        GamePlayInfo.SetupForPVP(-1, EPVPType.ePractice);
        var rival = Spawn(new(x, z));
        rival.animator.smr!.SceneObject.Layer = Layers.IndexOf("Unit");
        var (eye, fov) = (new SceneObject("Camera01").Transform, new SceneObject("FOV").Transform);
        (eye.LocalPosition, fov.LocalPosition) = (new(0, 1, 4), new(0, 0.6f, 0));
        viewer.StartExclusiveMode(eye, fov, 30);
        Pass(0.5f);
        Assert.Equal((0, 1), (rival.animator.leftAtLens, hero.animator.shownAtLens));
    }

    [Theory]
    [InlineData(3, true, 1)]
    [InlineData(5, true, 0.5f)]
    [InlineData(7, true, 0)]
    [InlineData(7.1f, false, 0)]
    public void ImpactFallsOffWithDistance(float distance, bool isFelt, float impact) =>
        Assert.Equal((isFelt, impact), (viewer.Impact(new(distance, 0, 0), out float found), found));

    [Fact]
    public void ALockedClipWaitsAndLeavesItsHeadingBehind()
    {
        viewer.pitch = 90;
        Pass();
        viewer.AddAnimator(Template.Load("Orbit"), hero.animator);
        viewer.lockAnimator = true;
        Pass(5);
        Assert.Null(viewer.AddAnimator(Template.Load("Orbit"), hero.animator));
        Assert.Equal((3, 0.1f), (viewer.camData.distance, viewer.camera.Near));

        viewer.lockAnimator = false;
        Pass(0.9f);
        Assert.True(viewer.isAnimating);
        Pass(0.2f);
        Assert.False(viewer.isAnimating);
        Assert.Equal(60, viewer.pitch, 0.01f);
    }

    [Fact]
    public void AClipKeepsToTheCamerasSideAndEndsWithItsTarget()
    {
        var monster = Spawn(new(0, 30));
        viewer.pitch = -90;
        Pass();
        viewer.AddAnimator(Template.Load("Orbit"), monster.animator);
        Pass();
        Assert.Equal(-60, viewer.pitch, 0.01f);
        EngineObject.DestroyNow(monster.SceneObject);
        Pass();
        Assert.False(viewer.isAnimating);
    }

    [Fact]
    public void ClosesInOnAnIdleHeroOrForAPage()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom);
        Pass(10.9f);
        Assert.Null(viewer.extraData);
        Viewer.NeedRapidBeautifulZoom();
        Pass();
        Viewer.DontNeedRapidBeautifulZoom();
        Pass(12);
        Assert.Equal(60, viewer.camera.FieldOfView, 0.1f);
        Assert.True(viewer.postProcessing!.depthOfField.Enabled);

        hero.Enabled = false;
        hero.animator.cat = AniCat.Run;
        Pass(6);
        Assert.Equal(
            (null, 30, false),
            (viewer.extraData, viewer.camera.Far, viewer.postProcessing.depthOfField.Enabled)
        );
    }

    /// <summary>The close-up's wide lens stands off 0.65 of the distance at which the hero's height would fill it.</summary>
    [Fact]
    public void TheCloseUpStandsOffByTheHerosHeight()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom);
        Viewer.NeedRapidBeautifulZoom();
        Pass();
        Assert.Equal(1.1258f * hero.animator.height, viewer.extraData!.distance, 0.001f);
        Viewer.DontNeedRapidBeautifulZoom();
    }

    /// <summary>
    /// The close-up leaves out the scenery that stands between the camera and the hero, within the hero's box on the
    /// screen, and none once it has gone.
    /// </summary>
    [Fact]
    public void TheCloseUpLeavesOutTheSceneryBeforeTheHero()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom);
        Viewer.NeedRapidBeautifulZoom();
        Pass(2);
        var look = UnitManager.myUnit!.renderer;
        var figure = Viewer.FigureScreenBox(viewer.camera, look);
        var size = viewer.camera.PixelSize;
        var box = Shader.Globals.GetVector("uHeroBox")!.Value;
        float front = Shader.Globals.GetVector("uHeroFront")!.Value.X;
        Assert.Equal(new Vector4(figure.Min / size, figure.XMax / size.X, figure.YMax / size.Y), box);
        Assert.InRange(front, viewer.camera.Near, viewer.DepthOf(look.smr));

        Viewer.DontNeedRapidBeautifulZoom();
        hero.Enabled = false;
        hero.animator.cat = AniCat.Run;
        Pass(6);
        Assert.Equal(0, Shader.Globals.GetVector("uHeroFront")!.Value.X);
    }

    /// <summary>A page's close-up that backed off to keep the hero in a room comes in again once no room is asked for.</summary>
    [Fact]
    public void ACloseUpBackedOffForARoomComesBackWhenTheRoomGoes()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom);
        Viewer.NeedRapidBeautifulZoom();
        Pass(2);
        float own = viewer.extraData!.distance;
        viewer.closeUpRoom = new Rect(600, 300, 40, 40);
        Pass(2);
        Assert.True(viewer.extraData.distance > 1.5f * own, $"backed off to {viewer.extraData.distance} from {own}");

        viewer.closeUpRoom = null;
        Pass(2);
        Assert.Equal(own, viewer.extraData.distance, 0.01f);
        Viewer.DontNeedRapidBeautifulZoom();
    }

    /// <summary>
    /// Three idle seconds bring the close-up; once it has settled, a short walk turns it away only while the hero
    /// moves, and stopping brings it straight back rather than after another wait.
    /// </summary>
    [Fact]
    public void TheCloseUpWaitsThreeIdleSecondsAndReturnsAfterAShortWalk()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom);
        Pass(10.95f);
        Assert.Null(viewer.extraData);
        Pass(0.1f);
        Assert.NotNull(viewer.extraData);

        Pass(8);
        hero.Enabled = false;
        hero.animator.cat = AniCat.Run;
        Pass(0.5f);
        hero.animator.cat = AniCat.Normal;
        Pass(1.5f);
        float stopped = viewer.extraData!.blend;
        Pass(0.5f);
        Assert.True(
            viewer.extraData!.blend > stopped,
            $"blend {viewer.extraData.blend}, {stopped} half a second before"
        );
    }

    /// <summary>A hero who walks on leaves the close-up behind, and the name tapes come back.</summary>
    [Fact]
    public void ASettledCloseUpEndsWhenTheHeroWalksOn()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom);
        Pass(20);
        Assert.True(viewer.extraData!.blend > 0.99f, $"blend {viewer.extraData.blend}");

        hero.Enabled = false;
        hero.animator.cat = AniCat.Run;
        Pass(6);
        Assert.Null(viewer.extraData);
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(6, 0.5f)]
    [InlineData(0.01f, 1)]
    public void TheGateViewGrowsTowardTheGate(float distance, float blend)
    {
        GamePlayInfo.PlayField = new("Road", [0, 1]);
        (world.openedGate, world.gateDir, world.gatePos) = (0, -Vector2.UnitY, new(0, distance));
        Pass(6);
        Assert.Equal(blend, viewer.extraData!.blend, 0.001f);
        Assert.Equal(-45, viewer.pitch, 0.1f);
    }

    [Fact]
    public void TheLeagueWarPanWaitsMovesAndHandsOver()
    {
        viewer.StartLeagueWarStandby(true, 1);
        Pass(0.9f);
        var start = Look;
        Pass(0.1f + 5 * MathF.PI);
        Assert.Equal(84, Vector3.Distance(start, Look), 0.01f);

        viewer.StartLeagueWarBattle(false);
        Pass(2.1f);
        Assert.Equal((null, null, 19), (viewer.extraData, viewer.updateExtra, viewer.pitch));
    }

    [Fact]
    public void FollowingAllocatesNothing()
    {
        GamePlayInfo.Options = new(GamePlayInfo.Option.BeautifulZoom, GamePlayInfo.Option.ClippingCamMove);
        viewer.AddAnimator(Template.Load("Orbit"), hero.animator);
        viewer.SetAlign(CenterAlign.StickLeft);
        hero.Enabled = false;
        Pass(0.5f);
        Assert.Equal(0, Allocated.By(() => Pass(0.5f)));
    }
}
