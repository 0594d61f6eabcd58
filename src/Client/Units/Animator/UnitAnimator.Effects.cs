namespace Tarnvale.Client.Units;

public sealed partial class UnitAnimator
{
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
    int SharedEffectUid(OneEvent evt, Effect? parent)
    {
        string key = $"{strUid},{(parent is null ? animationUid : parent.strUid)},{evt.eventUid}";
        return Parse.GetHashCode32(SpawnCondition.IsShot(evt.Int(0)) ? $"{key},{action.movingAtkShotCnt}" : key);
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
