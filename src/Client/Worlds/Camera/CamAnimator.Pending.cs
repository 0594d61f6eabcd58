/*
 * Holds a camera clip's authored settings: its length, the ends of its look and angle tracks, its
 * ranges and its curves.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class CamAnimator : Component
{
    [Authored]
    public float duration = 2;

    public void _Ready() { }

    [Authored]
    public Vector3 startLook,
        endLook,
        startEuler,
        endEuler;

    [Authored]
    public Vector2 rangeDistance,
        rangeFOV;

    [Authored]
    public bool isAnimationLook,
        isAnimationEuler,
        isAnimationDistance;

    /// <summary>
    /// These have no default curve, so a reader must allow for null.
    /// </summary>
    [Authored]
    public KeyCurve? alpha,
        yLook,
        yEuler,
        distance;

    [Authored]
    public string lookYUsage = "";
}
