using VirtualBound = VirtualQorin.VirtualBound;

namespace Tarnvale.Client.Worlds;

/// <summary>
/// A hit volume that reads its transform once a frame. The tests are the room's own, run on a twin of the volume, so
/// a local fight and a room agree on what hits.
/// </summary>
public abstract class BoundObject : Component, IOutlined
{
    delegate bool HitTest<TAttack>(
        TAttack attack,
        VirtualQorin.VirtualCapsule target,
        out VirtualQorin.Vector3 hitPos,
        out VirtualQorin.Vector3 hitDir
    );

    // The twins are placed by hand and never follow these.
    protected static readonly VirtualQorin.Transform Nowhere = new();
    protected static readonly VirtualQorin.Time Never = new();

    [Authored]
    public float radius = 1;

    /// <summary>The start of a capsule's axis, or the apex of a slash.</summary>
    public Vector3 s;

    /// <summary>A capsule's axis at its full length, or the normal of a slash's plane.</summary>
    public Vector3 u;

    int refreshFrmCnt = -1;

    public abstract void Refresh();

    protected override void OnReused() => (s, u, refreshFrmCnt) = (default, default, -1);

    public abstract bool Check(BoundCapsule target, out Vector3 hitPos, out Vector3 hitDir);

    /// <summary>The volume's point on the ground plane.</summary>
    public abstract Vector2 GetCenter();

    public abstract void DrawOutline(ILineCanvas lines);

    /// <summary>The contact lies midway between the axes; the direction points from target to attacker.</summary>
    public static bool IsHitCapsules(BoundCapsule atk, BoundCapsule tar, out Vector3 hitPos, out Vector3 hitDir) =>
        Test(VirtualBound.IsHitCapsules, atk.Twin, tar, out hitPos, out hitDir);

    /// <summary>Of the contacts with the two caps and the side, the one nearest the apex wins.</summary>
    public static bool IsHitSlashCapsule(BoundSlash s, BoundCapsule c, out Vector3 hitPos, out Vector3 hitDir) =>
        Test(VirtualBound.IsHitSlashCapsule, s.Twin, c, out hitPos, out hitDir);

    protected bool _IsMustRefresh()
    {
        if (refreshFrmCnt == Clock.FrameCount)
            return false;
        refreshFrmCnt = Clock.FrameCount;
        return true;
    }

    static bool Test<T>(HitTest<T> test, T attack, BoundCapsule target, out Vector3 hitPos, out Vector3 hitDir)
    {
        bool isHit = test(attack, target.Twin, out var position, out var direction);
        (hitPos, hitDir) = (position.ToEngine(), direction.ToEngine());
        return isHit;
    }
}
