/*
 * Builds a small world by hand around the cube arena and the battle camera, with no session behind
 * it. CreateWorld makes the world, field, viewer and name tape canvas that all three shots start
 * from, and Build feeds the arena the state it would otherwise be told. ShowArena adds the HUD and
 * the rewards, ShowPromptInFront puts an object before the revive marker, and ShowVolumes turns on
 * the overlay that draws hit shapes.
 */
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The cube arena through the battle camera, with its mini map, the revive marker and the rewards' looks.</summary>
public sealed class ArenaShots : BareShotGroup
{
    const string Hud = """
        <Screen>
          <Use template="CubeMiniMap" anchor="top-right" pos="-20 -20" />
          <Use template="goldincome" />
        </Screen>
        """;

    static readonly string[] Rewards =
    [
        "FlyGold",
        "FlySnatcherCoin",
        "FlyHeart",
        "songpyena",
        "songpyenb",
        "songpyenc",
    ];

    public override IEnumerable<Shot> Shots =>
        [
            new("cube-arena", ShowArena),
            new("revive-prompt-in-front", ShowPromptInFront),
            new("hit-volumes", ShowVolumes),
        ];

    static void ShowArena(Player player)
    {
        // The HUD's markup is mounted as an asset in memory, which has to come before the load of
        // "arena-hud" two lines down.
        AssetStore.Mount(new MemoryAssetSource().Add("arena-hud.xml", Hud));
        var world = CreateWorld();
        Template.Load("arena-hud").Instantiate();
        SceneObject.FindOfType<GoldIncome>()!.Add(1234.6f);
        Template.Load("RevivePos").Instantiate(world.viewer.cgNickTape.Transform);
        player.Frames(1);
        Build((FieldCube)world.field);
        // The change of a cube comes only after the arena has had 8 seconds from its first state,
        // and the picture follows 0.8 seconds after the change.
        player.Wait(8);
        ((FieldCube)world.field).OnCubeChanged(new() { xy = [-2, 1] });
        foreach (var (index, name) in Rewards.Index())
        {
            // Rewards stand in a row 0.7 apart, from x -1 to 2.5. Their FlyItem, where a template
            // has one, is switched off so that they stay there.
            var reward = Template.Load(name).Instantiate();
            reward.GetComponent<FlyItem>()?.Enabled = false;
            reward.Transform.Position = new(index * 0.7f - 1, 0.5f, -1.6f);
        }
        player.Wait(0.8f);
    }

    /// <summary>Something near the camera, on the line to the revive marker's words, which it must not hide.</summary>
    static void ShowPromptInFront(Player player)
    {
        var world = CreateWorld();
        Template.Load("RevivePos").Instantiate(world.viewer.cgNickTape.Transform);
        player.Wait(1);
        var eye = world.viewer.camera.Transform.Position;
        var near = Template.Load("FlyHeart").Instantiate();
        near.GetComponent<FlyItem>()?.Enabled = false;
        // A point 5 units from the eye towards (0, 2.2, 0). It lies in front of that spot only
        // while the camera is more than 5 units from it.
        near.Transform.Position = eye + Vector3.Normalize(new Vector3(0, 2.2f, 0) - eye) * 5;
        near.Transform.LocalScale = new(4);
        player.Wait(0.5f);
    }

    static void ShowVolumes(Player player)
    {
        CreateWorld().viewer.GetComponentInChildren<AuthoringOverlay>()!.Enabled = true;
        // Bare objects with nothing but a bound on them, so whatever is seen of them comes from
        // the overlay.
        new SceneObject("Body").AddComponent<BoundCapsule>().radius = 0.5f;
        var slash = new SceneObject("Slash").AddComponent<BoundSlash>();
        (slash.radius, slash.angle, slash.Transform.EulerAngles) = (2.5f, 60, new(90, 90, 0));
        player.Frames(2);
    }

    static World CreateWorld()
    {
        // The world is disabled and marked ready by hand, so its own updates don't run and code
        // that checks for readiness can go on.
        var world = new SceneObject("World").AddComponent<World>();
        world.SceneObject.AddComponent<UnitManager>();
        (world.Enabled, world.ready) = (false, true);
        world.field = Template.Load("CubeArena").Instantiate<FieldCube>();
        var viewer = world.viewer = Template.Load("BattleCamera").Instantiate<Viewer>();
        // The revive marker is hung under this canvas, so the viewer must have its cgNickTape
        // before a shot loads "RevivePos".
        var tapes = SceneObject.Create<UIRect>("NickTapes").SceneObject;
        tapes.Layer = Layers.IndexOf("NickTape");
        tapes.AddComponent<Canvas>().Space = CanvasSpace.World;
        viewer.cgNickTape = tapes.AddComponent<CanvasGroup>();
        (viewer.viewTarget, viewer.pitch) = (new SceneObject("Target").AddComponent<UnitAnimator>().Transform, 25);
        viewer.camera.Clear = CameraClear.Color;
        return world;
    }

    /// <summary>
    /// Sets the cubes' states first and then sends the drone over the arena.
    /// </summary>
    static void Build(FieldCube arena)
    {
        arena.SetCubeStates(
            new()
            {
                sizeX = 8,
                sizeY = 4,
                offsetX = 3,
                offsetY = 1,
                stables = [0x3C_DF_7F_3A],
            }
        );
        arena.OnFlyDrone(new() { idPos = [1, 2, 0, 2, -1, 2] });
    }
}
