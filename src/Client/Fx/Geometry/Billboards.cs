/*
 * Rotates a transform and leaves its position alone. The free mode looks at the camera's position
 * or lies flat to the screen. The other turning modes get an axis from AxisOf, the world's if
 * there is no parent, and hand it to TurnAbout.
 */
namespace Tarnvale.Client.Fx;

/// <summary>The rule by which flat things turn their forward side to a camera.</summary>
public static class Billboards
{
    public static void Turn(Transform transform, Camera camera, BillboardMode mode, bool parallelToScreen = false)
    {
        if (mode == BillboardMode.Normal)
            return;
        if (mode != BillboardMode.Billboard)
            TurnAbout(transform, AxisOf(transform.Parent, mode), camera.Transform.Position);
        else if (parallelToScreen)
            transform.Rotation = Quaternion.LookRotation(-camera.Transform.Forward);
        else
            transform.LookAt(camera.Transform.Position);
    }

    static Vector3 AxisOf(Transform? parent, BillboardMode mode)
    {
        var axis = mode switch
        {
            BillboardMode.BillboardAxisX => Vector3.Right,
            BillboardMode.BillboardAxisY => Vector3.Up,
            _ => Vector3.Forward,
        };
        return parent ? parent.TransformDirection(axis) : axis;
    }

    static void TurnAbout(Transform transform, Vector3 axis, Vector3 eye)
    {
        // The two cross products drop the part of the view that runs along the axis: axis (0, 1,
        // 0) and offset (0, 3, 4) give up (4, 0, 0) and direction (0, 0, 4).
        var up = Vector3.Cross(axis, eye - transform.Position);
        transform.LookAt(transform.Position + Vector3.Cross(up, axis), up);
    }
}
