namespace Tarnvale.Client.Fx;

/// <summary>Moves an element under another parent and glides it into place there.</summary>
public sealed class RecoverPos : UIComponent
{
    /// <summary>Its place before the first move.</summary>
    (Transform? Parent, Vector2 Position, float Roll)? home;
    (Vector2 Position, float Roll) from;
    (Vector2 Position, float Roll) to;
    float startTime;
    float duration = 1;

    public RecoverPos() => Enabled = false;

    float Roll => Transform.LocalEulerAngles.Z;

    /// <summary>Glides to the new parent's centre, or else to the position and roll that it had at home.</summary>
    public void SetParent(UIRect rtParent, bool posZero, float duration)
    {
        home ??= (Transform.Parent, UIRect.AnchoredPosition, Roll);
        Transform.SetParent(rtParent);
        from = (UIRect.AnchoredPosition, Roll);
        to = posZero ? default : (home.Value.Position, home.Value.Roll);
        (startTime, this.duration, Enabled) = (Clock.RealTime, duration, true);
    }

    /// <summary>Puts it home at once.</summary>
    public void Reset()
    {
        if (home is not var (parent, position, roll))
            return;
        Transform.SetParent(parent);
        Place(position, roll);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        float rate = duration > 0 ? MathF.Min(1, (Clock.RealTime - startTime) / duration) : 1;
        float eased = MathV.RATE_INC(rate);
        Place(Vector2.Lerp(from.Position, to.Position, eased), Maths.LerpAngle(from.Roll, to.Roll, eased));
        Enabled = rate < 1;
    }

    void Place(Vector2 position, float roll)
    {
        UIRect.AnchoredPosition = position;
        Transform.LocalEulerAngles = Vector3.Forward * roll;
    }
}
