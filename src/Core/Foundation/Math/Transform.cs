using System.Diagnostics.CodeAnalysis;

namespace VirtualQorin;

/// <summary>
/// A node of a position and rotation hierarchy, with world values computed on demand. A node's scale spreads its own
/// children along the world axes and reaches no further.
/// </summary>
public class Transform
{
    public string? name;

    readonly List<Transform> childs = [];
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.identity;
    Vector3 _localScale = Vector3.one;
    bool validePosition;
    bool valideRotation;
    Transform? _parent;
    Vector3 _position;
    Quaternion _rotation;

    public Transform? parent
    {
        get => _parent;
        set
        {
            if (_parent == value)
                return;
            _parent?.childs.Remove(this);
            _parent = value;
            _parent?.childs.Add(this);
            MarkStale(rotationToo: true);
        }
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            MarkStale(rotationToo: false);
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            valideRotation = false;
            MarkChildrenStale(rotationToo: true);
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            MarkChildrenStale(rotationToo: false);
        }
    }

    public Vector3 position
    {
        get
        {
            if (!validePosition)
                (_position, validePosition) = (_parent?.ChildToWorld(_localPosition) ?? _localPosition, true);
            return _position;
        }
        set
        {
            (_position, validePosition) = (value, true);
            localPosition = _parent?.WorldToChild(value) ?? value;
        }
    }

    public Quaternion rotation
    {
        get
        {
            if (!valideRotation)
                (_rotation, valideRotation) = (
                    _parent is null ? _localRotation : _parent.rotation * _localRotation,
                    true
                );
            return _rotation;
        }
        set
        {
            (_rotation, valideRotation) = (value, true);
            localRotation = _parent is null ? value : _parent.rotation.inverse * value;
        }
    }

    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;
    public Vector3 forward => rotation * Vector3.forward;

    public static implicit operator bool([NotNullWhen(true)] Transform? transform) => transform is not null;

    /// <summary>A local point in the world; the scale is not applied.</summary>
    public Vector3 TransformPoint(Vector3 p) => position + rotation * p;

    public List<Transform>.Enumerator GetEnumerator() => childs.GetEnumerator();

    Vector3 ChildToWorld(Vector3 local) => position + _localScale * (rotation * local);

    Vector3 WorldToChild(Vector3 world) => rotation.inverse * ((world - position) / _localScale);

    void MarkStale(bool rotationToo)
    {
        validePosition = false;
        valideRotation &= !rotationToo;
        MarkChildrenStale(rotationToo);
    }

    void MarkChildrenStale(bool rotationToo)
    {
        foreach (var child in childs)
            child.MarkStale(rotationToo);
    }
}
