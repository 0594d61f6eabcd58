namespace Tarnvale.Client.Fx;

/// <summary>One side of a piece of scenery, in world space.</summary>
public sealed class SeeThroughPlane
{
    public Vector3 lPoint;
    public Vector3 rPoint;

    /// <summary>Points to where a hero is hidden by this side.</summary>
    public Vector3 forward;

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(Vector3 f, Vector3 l, Vector3 r)
    {
        bool changed = (forward, lPoint, rPoint) != (f, l, r);
        (forward, lPoint, rPoint) = (f, l, r);
        return changed;
    }

    /// <summary>Whether a camera there has the side's ends on its left and its right.</summary>
    public bool CheckDir(Vector3 camera) => MathV.Crossy(lPoint - camera, rPoint - camera) > 0;

    public bool CheckTar(Vector3 hero) => Vector3.Dot(forward, hero - lPoint) > 0;
}
