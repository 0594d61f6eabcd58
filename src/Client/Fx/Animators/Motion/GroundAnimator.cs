namespace Tarnvale.Client.Fx;

/// <summary>A motion animator that follows the ground of its owner's field, from zone to zone.</summary>
public abstract class GroundAnimator : EffectAnimator
{
    const int NoZone = -1;

    BaseField? field;
    int zone = NoZone;

    /// <summary>Leaves the point as it is, and returns false, while there is no ground to stand on.</summary>
    protected bool PutOnGround(ref Vector3 point)
    {
        if (zone == NoZone && Caster?.action is { } action && action)
            (zone, field) = (action.zone, action.field);
        if (zone == NoZone || !field)
            return false;
        point.Y = field.GetHeight(ref zone, point);
        return true;
    }
}
