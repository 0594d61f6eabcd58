/*
 * Tests the cube floor and what depends on it: falling and rising cubes, the walls round gaps, the
 * hero's steps, the minimap, the revive marker and the drone. The constructor mounts small
 * templates in memory and sets up an arena without any cubes; most floor tests then call Lay,
 * while others send their own states or a notice that comes too early. Changes arrive as the
 * room's notices, whose xy lists cells as pairs, and take effect as Pass moves time on. Cells are
 * 1.25 wide and centred on their position, so the middle cell ends at 0.625.
 */
namespace Tarnvale.Client.Tests;

/// <summary>On a floor of five cubes by three, with cell (0, 0) in its middle.</summary>
public sealed class CubeArenaTests : FightTest
{
    readonly FieldCube arena;
    readonly CubeMiniMap map;

    public CubeArenaTests()
    {
        // Mounted before anything is loaded, since the templates below are found by these names.
        // The ids in them name the children that the components look for.
        AssetStore.Mount(
            new MemoryAssetSource()
                .Add("Block.xml", """<Object><Cube meshRenderer="." /><MeshRenderer /></Object>""")
                .Add(
                    "Arrow.xml",
                    """<Rect><CubeArrow /><Repeat each="icon ringA ringB"><Rect id="{i}"><RawImage /></Rect></Repeat></Rect>"""
                )
                .Add(
                    "Drone.xml",
                    """
                    <Object><Drone />
                      <Object id="trDrone"><Object id="audioSrc"><AudioSource loop="true" playOnEnable="true" /></Object>
                        <Repeat each="Front Left Right"><Object id="trDroneLeg{i}" /></Repeat>
                      </Object>
                      <Object id="trItem" />
                    </Object>
                    """
                )
                .Add("Map.xml", """<Rect><CubeMiniMap prefabArrow="Arrow" image="." arrows="." /><RawImage /></Rect>""")
                .Add(
                    "Marker.xml",
                    """
                    <Rect><RevivePos asCount="." prompt="Prompt" /><AudioSource />
                      <Object id="ground" /><Repeat each="Wait Move Select"><Object id="effect{i}" /></Repeat>
                    </Rect>
                    """
                )
                .Add(
                    "Prompt.xml",
                    """
                    <Rect><RevivePrompt /><Rect id="anchor" /><Object id="desc" />
                      <Repeat each="text remainTime"><Rect id="{i}"><Text /></Rect></Repeat>
                    </Rect>
                    """
                )
        );
        // The six meshes are separate objects, so that a test can tell by identity which one a
        // cube shows.
        world.field = arena = new SceneObject().AddComponent<FieldCube>();
        (arena.sampleCube, arena.meshes) = (
            Template.Load("Block"),
            [.. Enumerable.Range(0, 6).Select(_ => new Mesh())]
        );
        map = Template.Load("Map").Instantiate<CubeMiniMap>();
        world.play = false;
    }

    [Fact]
    public void ADoomedCubeCarriesUnitsUntilItFalls()
    {
        Lay();
        // Two cells, (1, 0) and (2, 0). They go in the order of the list, so after 1.9 s the first
        // quakes while the second still waits.
        arena.OnCubeChanged(new() { xy = [1, 0, 2, 0] });
        Pass(1.9f);
        Assert.Equal((Cube.State.Quake, Cube.State.WaitQuake), (arena._Get(1, 0)!.state, arena._Get(2, 0)!.state));
        Assert.Same(arena.meshes[1], arena._Get(0, 0)!.meshRenderer.Mesh);
        // The quaking cube still bears units, so a step onto it is not pushed back.
        Assert.Equal(0.9f, StepFromMiddle(0.9f));
        Assert.True(arena.map!.GetPixel(129, 128).R > 0.7f);

        Pass(0.2f);
        // The cube has fallen and its side is now a wall: the cell's edge at 0.625 less the radius
        // of 0.3 leaves 0.325.
        Assert.Equal(0.325f, StepFromMiddle(0.9f), 0.001f);
        Pass(2.5f);
        Assert.Equal((null, null), (arena._Get(1, 0), arena._Get(2, 0)));
    }

    [Fact]
    public void AnEarlyNoticeWaitsForTheFloorAndItsCubeIsWalledOffUntilItStands()
    {
        // Sent before the floor exists, so the notice has to be kept until Lay. Cell (3, 0) lies
        // just beyond the right edge of that floor.
        arena.OnCubeChanged(new() { appear = true, xy = [3, 0] });
        Pass(1);
        Assert.Null(arena._Get(3, 0));
        Lay();
        // The new cube is still on its way, so its neighbour keeps the wall that it would have
        // towards a gap.
        Assert.True(arena._Get(2, 0)!.HasWallSide(UniversalFieldCube.SIDE_RIGHT));
        Pass(1.1f);
        Assert.False(arena._Get(2, 0)!.HasWallSide(UniversalFieldCube.SIDE_RIGHT));
        Assert.Equal(new(3.75f, 0, 0), arena._Get(3, 0)!.Transform.LocalPosition);
    }

    [Fact]
    public void FaultyNoticesAreLoggedAndTheRestApplied()
    {
        // Forty cells but only 32 bits of state. They are read row by row, so cell (7, 3), at
        // index 3 * 8 + 7 = 31, has the last one.
        arena.SetCubeStates(
            new()
            {
                sizeX = 8,
                sizeY = 5,
                stables = [-1],
            }
        );
        // A cell off the floor, then a good pair, then a number without its partner. Only the good
        // pair may take effect.
        arena.OnCubeChanged(new() { xy = [40, 40, 0, 0, 9] });
        arena.OnFlyDrone(new() { idPos = [9999, 0, 0] });
        Assert.True(arena._Get(0, 0)!.danger && arena._Get(7, 3)!.stable);
        // One error for each fault: the missing states, the cell off the floor, the odd number and
        // the unknown drone.
        Assert.Equal(4, errors.Count);
        errors.Clear();
    }

    /// <summary>
    /// The hero's own steps keep it on the cubes, as the room's do: heading for the gap at the corner of two standing
    /// neighbours, which no wall faces, and from near the edge of the cube under it before it has taken one for its own.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 0.02f, 1, 1)]
    [InlineData(3.1f, 0, 1, 0)]
    public void TheHerosOwnStepsNeverLeaveTheCubes(float x, float z, float wayX, float wayZ)
    {
        // With (2, 1) gone, the first case heads from (1, 0) straight for the corner where (2, 0)
        // and (1, 1) still stand. The second starts 0.025 from the floor's edge at 3.125.
        Lay();
        arena.OnCubeChanged(new() { xy = [2, 1] });
        Pass(2.5f);
        Assert.Null(arena._Get(2, 1));
        (hero.field, hero.Transform.LocalPosition, hero.lastSafeCubePos) = (
            arena,
            new(x, 0, z),
            UniversalFieldCube.NoCell
        );

        var overGaps = new List<Vector2>();
        // Twenty steps of 0.05 along an axis add up to 1, enough to carry the hero past the border
        // if nothing held it.
        for (int step = 0; step < 20; step++)
        {
            hero.Move(new Vector2(wayX, wayZ) * 0.05f);
            if (arena.IncludedCube(hero.GetPos) is null)
                overGaps.Add(hero.GetPos);
        }
        Assert.Empty(overGaps);
    }

    /// <summary>
    /// The position is divided by 1.25 and a half is rounded to the even number: 0.625 gives 0.5
    /// and cell 0, 1.875 gives 1.5 and cell 2.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 0)]
    [InlineData(0.626f, 1)]
    [InlineData(1.875f, 2)]
    [InlineData(-1.875f, -2)]
    public void AGroundPointOnACellBorderGoesToTheEvenCell(float x, int cell) =>
        Assert.Equal((cell, cell), FieldCube.P2I(new(x, x)));

    [Fact]
    public void NewcomersStartAwayFromTheOthersFacingTheCentre()
    {
        Lay();
        arena.GetRandomStarting(out _, out var pos, out float pitch);
        // A heading of 90 looks along +x, from cell (-1, 0) back to the middle. It is rounded to
        // absorb the error of the angle's calculation.
        Assert.Equal((new Vector3(-1.25f, 0, 0), 90), (pos, MathF.Round(pitch)));
        Spawn(new(5, 2.5f));
        arena.GetRandomStarting(out _, out pos, out _);
        Assert.Equal(new(2.5f, 0, 1.25f), pos);
    }

    [Fact]
    public void TheMapFollowsUnitsWithinItsRange()
    {
        Lay();
        var near = Spawn(new(25, 0));
        Spawn(new(-25.7f, 0));
        world.viewer.viewTarget = hero.Transform;
        Pass(0.5f);
        var arrow = map.unitPoints[near.animator.uid];
        Assert.Equal((2, 1), (map.unitPoints.Count, arrow.icon.Alpha));
        // The map shows about 3.906 units of its own per metre: 25 m give 97.66, and 26 m give
        // 101.56 below.
        Assert.Equal(97.66f, ((UIRect)arrow.Transform).AnchoredPosition.X, 0.01f);

        near.Transform.LocalPosition = new(26, 0, 0);
        Pass();
        // Out of range, the arrow still follows its unit for a while; it is destroyed only within
        // the next half second.
        Assert.Equal(101.56f, ((UIRect)arrow.Transform).AnchoredPosition.X, 0.01f);
        Pass(0.5f);
        Assert.True(arrow.IsDestroyed);
    }

    /// <summary>
    /// The first wait lasts 20 s; after one earlier revive it is 10 s.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 10)]
    public void TheMarkerRevivesOnceWhenItsTimeIsUp(int earlierRevives, float limit)
    {
        // With no unit of my own, the count of revives is all that changes.
        (RevivePos.cntRevive, GamePlayInfo.myUid) = (earlierRevives, -1);
        var marker = Template.Load("Marker").Instantiate<RevivePos>();
        Pass(limit - 0.1f);
        Assert.Equal(earlierRevives, RevivePos.cntRevive);
        Pass(0.2f);
        // The time is already up and has revived once, so this further call must not count again.
        marker.OnRevive();
        Assert.Equal(earlierRevives + 1, RevivePos.cntRevive);
        Pass(1.5f);
        Assert.False(RevivePos.single);
    }

    /// <summary>
    /// The first place is off the floor, whose edge is at 3.125, and moves to the centre of cell
    /// (2, 0). The second is on a cube and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(3.9f, 0.2f, 2.5f, 0)]
    [InlineData(0.3f, 0.2f, 0.3f, 0.2f)]
    public void AWaitingPlayerComesBackOnAStandingCube(float x, float y, float startX, float startY)
    {
        Lay();
        (RevivePos.cntRevive, GamePlayInfo.PlayType) = (0, new(WorldType.Survival));
        hero.Transform.LocalPosition = new(x, 0, y);
        Template.Load("Marker").Instantiate<RevivePos>();
        Pass();
        Assert.Equal(new Vector2(startX, startY), hero.GetPos);

        var (cellX, cellY) = FieldCube.P2I(hero.GetPos);
        // The cube under the waiting hero falls before the 20 s are over, so the place must be
        // chosen anew at the revival.
        arena.OnCubeChanged(new() { xy = [(short)cellX, (short)cellY] });
        Pass(20.1f);
        Assert.True(arena.IncludedCube(hero.GetPos) is { stable: true }, $"{hero.GetPos} is on the floor");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDroneHumsAndTheMarkerTicksOnlyWhileSoundIsOn(bool sound)
    {
        Option._Write(Option.Type.Sound, sound ? 1 : 0);
        GamePlayInfo.myUid = -1;
        var tick = Template.Load("Marker").Instantiate<RevivePos>().GetComponent<AudioSource>()!;
        tick.Clip = new(new short[100], 10);
        (arena.sampleDrone, arena.viewer) = (Template.Load("Drone"), world.viewer);
        world.viewer.viewTarget = hero.Transform;
        var hum = Drone.New(arena, DictDrone.GetAllOrdinary()[0], 0, 0).GetComponentInChildren<AudioSource>()!;
        Pass(7);
        // The option is shared by all tests, so it is turned on again before the assertion, which
        // may throw.
        Option._Write(Option.Type.Sound, 1);
        Assert.Equal((sound, sound), (tick.IsPlaying, hum.Enabled));
    }

    /// <summary>
    /// Lays the whole floor: x from -2 to 2 and y from -1 to 1, with the 15 low bits of 0x7FFF
    /// marking each of the 5 * 3 cells as stable. The frame passed at the end lets the arena take
    /// the states in.
    /// </summary>
    void Lay()
    {
        arena.SetCubeStates(
            new()
            {
                sizeX = 5,
                sizeY = 3,
                offsetX = 2,
                offsetY = 1,
                stables = [0x7FFF],
            }
        );
        Pass();
    }

    /// <summary>
    /// Returns where a body of radius 0.3 ends up along x when it comes from the middle cell and
    /// wants to stand at x. The result equals x if no wall is in the way.
    /// </summary>
    float StepFromMiddle(float x)
    {
        var (point, lastCube) = (new Vector3(x, 0, 0), FieldCube.GetHash(0, 0));
        arena.PushFromWall(0.3f, true, ref lastCube, ref point);
        return point.X;
    }
}
