using System.Globalization;

namespace Tarnvale.Client.Units;

public sealed partial class UnitAnimator
{
    /// <summary>Room for two uids and three small numbers, with their commas.</summary>
    const int KeyLength = 64;

    public bool EventCreateEffect(OneEvent evt, EventData data)
    {
        if (evt.Template(0) is not { } template)
        {
            Log.Error("There is no effect data");
            return true;
        }
        if (action && !SpawnCondition.Holds(evt.Int(0), action))
            return true;

        // Creating the effect may run its events, which use the same data.
        var (parent, geometry) = (data.effect, data.geometry);
        int effUid = action ? SharedEffectUid(evt, parent) : 0;
        var effect = Effect.Spawn(effUid, template, this, action ? action.targets : null, intCat);
        if (effect && evt.Bool(0))
            Place(effect, evt, parent, geometry);
        return true;
    }

    /// <summary>The room and every client arrive at the same uid for the same event of the same play.</summary>
    int SharedEffectUid(OneEvent evt, Effect? parent) =>
        SharedEffectUid(
            strUid,
            parent?.registeredUid,
            animationUid,
            evt.eventUid,
            SpawnCondition.IsShot(evt.Int(0)) ? action.movingAtkShotCnt : null
        );

    /// <summary>
    /// The hash of "unit,source,event", the source being the parent effect or else the clip, followed by ",shot" for
    /// a shot; the text is written on the stack.
    /// </summary>
    public static int SharedEffectUid(string unit, int? parent, byte clip, byte eventUid, int? shot)
    {
        var invariant = CultureInfo.InvariantCulture;
        Span<char> key = stackalloc char[KeyLength];
        int length;
        if (parent is { } uid)
            key.TryWrite(invariant, $"{unit},{uid},{eventUid}", out length);
        else
            key.TryWrite(invariant, $"{unit},{clip},{eventUid}", out length);
        if (shot is { } count && key[length..].TryWrite(invariant, $",{count}", out int written))
            length += written;
        return VirtualQorin.Parse.GetHashCode32(key[..length]);
    }

    void Place(Effect effect, OneEvent evt, Effect? parent, EffectGeometry? geometry)
    {
        var (onGround, fromGeometry) = (evt.Bool(1), evt.Bool(2));
        var origin = fromGeometry && geometry ? geometry.Transform : Transform;
        var position = origin.TransformPoint(evt.Vec3(0));
        if (onGround && action)
            position.Y = action.field.GetHeight(action.zone, position.XZ);
        effect.SetCustomTransform(position, origin.Rotation * Quaternion.Euler(evt.Vec3(1)));
        if (fromGeometry && parent is not null)
            effect.catWhenCreate = parent.catWhenCreate;
    }
}
