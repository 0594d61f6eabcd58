namespace Tarnvale.Client.Common;

// Lifts points of debug drawings off the surface that they lie on. Both leave the point alone while no camera draws.
partial class MathV
{
    const float BumpDistance = 0.1f;
    const float NearPlaneMargin = 0.001f;

    /// <summary>The point moved a little toward the camera that is drawing.</summary>
    public static Vector3 BUMP(Vector3 p)
    {
        if (Camera.Current is not { } camera)
            return p;
        var toward = camera.Orthographic ? -camera.Transform.Forward : (camera.Transform.Position - p).Normalized;
        return p + toward * BumpDistance;
    }

    /// <summary>The point moved a share of its way to the near plane of the camera that is drawing.</summary>
    public static Vector3 BUMP_MAX(Vector3 p, float pullRate)
    {
        if (Camera.Current is not { } camera)
            return p;
        var toCamera = camera.Transform.Position - p;
        var forward = camera.Transform.Forward;
        float near = camera.Near + NearPlaneMargin;
        float depth = Vector3.Dot(-forward, toCamera);
        if (camera.Orthographic)
            return p + forward * MathF.Min(0, near - depth) * pullRate;
        return depth > 0 ? p + toCamera * (1 - near / depth) * pullRate : p;
    }
}
