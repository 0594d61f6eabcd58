namespace Tarnvale.Engine.Scenes;

/// <summary>An object's place in space. Matrices take row vectors: world = local * parent.</summary>
public partial class Transform : Component
{
    Matrix4x4 localToWorld;
    bool stale = true;

    [Authored("pos")]
    public virtual Vector3 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    }

    [Authored("rot")]
    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    } = Quaternion.Identity;

    [Authored("scale")]
    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        set =>
            LocalRotation = Parent is { } parent
                ? Quaternion.Normalize(Quaternion.Conjugate(parent.Rotation) * value)
                : value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up to the root; exact only where no turned child is scaled unevenly.</summary>
    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * LocalScale : LocalScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    /// <summary>From this transform's space to its parent's.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var local = Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.X *= LocalScale.X;
            local.Y *= LocalScale.Y;
            local.Z *= LocalScale.Z;
            local.Translation = LocalPosition;
            return local;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recompute();
            return ref localToWorld;
        }
    }

    /// <summary>The identity where a scale of zero leaves no way back.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Undoes each level in turn, so that an axis scaled to zero spoils no other.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        return Divide(Quaternion.Conjugate(LocalRotation) * (inParent - LocalPosition), LocalScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(eulerAngles));

    /// <summary>Marks the world matrix of this transform and of all below it as out of date.</summary>
    protected void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        OnMoved();
        foreach (var child in children)
            child.Invalidate();
    }

    /// <summary>The world matrix has changed since it was last read.</summary>
    protected virtual void OnMoved() { }

    void Recompute()
    {
        var local = LocalMatrix;
        localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
        stale = false;
    }

    static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
