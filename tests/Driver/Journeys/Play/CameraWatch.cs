using Tarnvale.Client.Hud;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Watches the fight camera frame by frame: how often it draws the hero under the HUD's action buttons, and whether a
/// camera that turns while the same movement keys stay down carries the hero's way round with it.
/// </summary>
sealed class CameraWatch(UnitAction hero)
{
    /// <summary>The share of the hero's screen box that the buttons may cover before the hero counts as under them.</summary>
    const float MostCovered = 0.2f;

    static readonly Key[] moveKeys = [Key.W, Key.A, Key.S, Key.D];

    int heldKeys;
    float? wayAtPress;
    float viewAtPress;

    public int Frames { get; private set; }
    public int FramesUnderControls { get; private set; }

    /// <summary>The largest turn of the camera, in degrees, while one set of movement keys stayed down.</summary>
    public float LargestViewTurn { get; private set; }

    /// <summary>The largest turn of the way that the keys steer the hero, in degrees, while they stayed down.</summary>
    public float LargestWayTurn { get; private set; }

    public float ShareUnderControls => Frames == 0 ? 0 : (float)FramesUnderControls / Frames;

    public void Look()
    {
        if (!World.playing || !hero || hero.die)
            return;
        var viewer = World.single.viewer;
        Frames++;
        if (IsUnderControls(viewer.camera))
            FramesUnderControls++;
        WatchKeys(viewer);
    }

    bool IsUnderControls(Camera camera)
    {
        if (hero.renderer.smr is not { } body)
            return false;
        var drawn = Viewer.ScreenBox(camera, body.Bounds);
        float covered = 0;
        foreach (var control in SceneObject.FindAllOfType<ActionButton>())
            covered += Area(control.UIRect.ScreenRect.Intersect(drawn));
        return covered > MostCovered * Area(drawn);
    }

    static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>The way is taken from the frame after the keys change, once the joystick has leant.</summary>
    void WatchKeys(Viewer viewer)
    {
        int keys = 0;
        for (int i = 0; i < moveKeys.Length; i++)
            keys |= Keys.IsHeld(moveKeys[i]) ? 1 << i : 0;
        float view = viewer.Transform.LocalEulerAngles.Y;
        float? way = SceneObject.FindOfType<Pad>() is { valide: true } pad ? view + pad.angle : null;
        if (keys != heldKeys || keys == 0 || way is null)
            (heldKeys, wayAtPress, viewAtPress) = (keys, null, view);
        else if (wayAtPress is not { } first)
            wayAtPress = way;
        else
        {
            LargestWayTurn = MathF.Max(LargestWayTurn, MathF.Abs(Maths.ShortestAngle(first, way.Value)));
            LargestViewTurn = MathF.Max(LargestViewTurn, MathF.Abs(Maths.ShortestAngle(viewAtPress, view)));
        }
    }

    public override string ToString() =>
        $"the hero under the buttons in {FramesUnderControls} of {Frames} frames; under held keys the camera turned "
        + $"up to {LargestViewTurn:F0}° and their way up to {LargestWayTurn:F0}°";
}
