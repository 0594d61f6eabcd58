namespace VirtualQorin;

/// <summary>A hit volume that follows a transform and recomputes its geometry at most once per room step.</summary>
public abstract partial class VirtualBound(VirtualBoundData data, Transform transform, Time time)
{
    const float Tolerance = 1e-4f;

    public readonly VirtualBoundData data = data;
    public readonly Transform transform = transform;

    /// <summary>The start of a capsule's segment, or the apex of a fan.</summary>
    public Vector3 s;

    /// <summary>A capsule's segment, or the normal of a fan's plane.</summary>
    public Vector3 u;

    int refreshFrmCnt = -1;

    /// <summary>The volume's point on the ground plane.</summary>
    public abstract Vector2 GetCenter();

    public abstract bool Check(VirtualCapsule target, out Vector3 hitPos, out Vector3 hitDir);

    /// <summary>Makes the next <see cref="Refresh"/> follow the transform, even within the same step.</summary>
    public void Invalidate() => refreshFrmCnt = -1;

    public void Refresh()
    {
        if (refreshFrmCnt == time.frameCount)
            return;
        refreshFrmCnt = time.frameCount;
        FollowTransform();
    }

    protected abstract void FollowTransform();
}
