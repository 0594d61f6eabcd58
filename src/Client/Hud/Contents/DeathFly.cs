namespace Tarnvale.Client.Hud;

/// <summary>A marker that carries points from the kill feed to the total: it leaves slowly, bows out, and rushes in.</summary>
public sealed class DeathFly : UIComponent
{
    const float MOVE = 1.5f;
    const float LIFE = 2.5f;
    const float BOUNCE = 100;
    const float BOUNCE_V_RATE = 1.5f;
    const float MaxBounceAngle = 60;

    static readonly Vector2 TAR_OFFSET = new(-36, -6);

    [Authored]
    SurvivalInfo owner;

    [Authored]
    UIRect target;

    /// <summary>The trail of the flight, and the burst at its end.</summary>
    [Authored]
    SceneObject effect,
        effectEx;

    [Authored]
    Graphic[] arriveAndOff = [];

    public int point = 1;

    /// <summary>Leaves its line, so that it outlives a line that fades early.</summary>
    public void Launch(UIRect flyParent)
    {
        Transform.SetParent(flyParent);
        effect.SetActive(true);
        StartRoutine(Fly());
    }

    IEnumerator Fly()
    {
        var start = UIRect.LocalPosition;
        var end = Transform.Parent!.InverseTransformPoint(target.Position) + new Vector3(TAR_OFFSET, 0);
        var bounce = new Vector3(MathV.DegreeDir(Rng.Range(0, MaxBounceAngle)) * BOUNCE, 0);
        bounce.Y *= Rng.Range(1, BOUNCE_V_RATE);
        yield return Ramp.Over(MOVE, Place);
        Arrive();
        yield return Wait.RealSeconds(LIFE - MOVE);
        Destroy(SceneObject);

        void Place(float rate) =>
            UIRect.LocalPosition =
                Vector3.Lerp(start, end, MathV.RATE_INC(MathV.RATE_INC(rate))) + bounce * MathV.RATE_RET(rate);
    }

    void Arrive()
    {
        foreach (var graphic in arriveAndOff)
            graphic.Enabled = false;
        effectEx.SetActive(true);
        owner.OnDeathFlyArrived(point);
    }
}
