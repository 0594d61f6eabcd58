/*
 * Carries one reward from where it is dropped to a unit and pays it out on arrival. Fire, called
 * once the item stands at its start, sets up the path, and OnLateFrame then drives it through
 * steps 0 to 3 in Hop and step 4 in Fly, with BeginStep opening each. _OnArrived pays gold, calls
 * onArrived and ends in Vanish, which sets fadedAt; from then on the item only waits for its trail
 * and goes to FlyMgr.Leave. OnReused puts the state back for the next Fire.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>A reward that hops four times and then flies into a unit, in real time. Hearts fly at once.</summary>
public sealed class FlyItem : Component
{
    public enum FlyType
    {
        Gold,
        SnatcherCoin,
        Hearts,
    }

    const float UPPER_GROUND = 0.2f;
    const float FIRST_HEIGHT = 1;
    const float COIN_YAH_REDUCE = 1000;
    const float SpinSpeed = 1600;
    const float TrailTime = 0.2f;
    const int FlyingStep = 4;
    const float FullTime = 2.7f;

    // Shares of the total time.
    const float FLY_DURATION = 12f / 29;
    /// <summary>
    /// With FLY_DURATION the shares add up to 29/29. Of 2.7 seconds the first hop gets about 0.56
    /// and the flight about 1.12, which is all that hearts use.
    /// </summary>
    static readonly float[] BOUNCE_DURATIONS = [6f / 29, 5f / 29, 3.5f / 29, 2.5f / 29];
    static readonly Vector2 FIRST_SPEEDS = new(2, 3);

    [Authored]
    public FlyType flyType;

    [Authored]
    TrailRenderer trailRenderer;

    [Authored]
    Transform trCoin;

    [Authored]
    string getEffect = "",
        getSound = "";

    public Action<float>? onArrived;
    public float amounts;

    World world = null!;
    UnitAction target = null!;
    int step;
    float elapsedStep;
    float bounceHeight;
    Vector2 spd;
    Vector3 lastBouncePos;
    float yah;
    float coinYahSpd;
    float rateTargetHeight = 1;
    float totalTime = FullTime;

    /// <summary>Once it has vanished, the scene time at which its trail has run out.</summary>
    float fadedAt = float.MaxValue;

    float durationStep => totalTime * (step < FlyingStep ? BOUNCE_DURATIONS[step] : FLY_DURATION);

    float lastFlyHeight => flyType == FlyType.Hearts ? -1 : 1.5f;

    Vector3 AimPoint => target.Transform.LocalPosition + Vector3.Up * (target.animator.height * rateTargetHeight);

    float GroundHeight => world.field.GetHeight(target.zone, Transform.LocalPosition) + UPPER_GROUND;

    public void Fire(float posY, UnitAction tar, float timeOffset)
    {
        (target, world) = (tar, World.single);
        // A time offset stretches every step in proportion. OnReused must restore FullTime, or
        // offsets would pile up from one use to the next.
        totalTime += timeOffset;
        spd = Rng.InDisc() * Rng.Range(FIRST_SPEEDS.X, FIRST_SPEEDS.Y);
        // GroundHeight reads target, world and the item's position, so all three must be set by
        // now.
        bounceHeight = posY + FIRST_HEIGHT - GroundHeight;
        rateTargetHeight = Rng.Range(0.6f, 0.9f);
        BeginStep(flyType == FlyType.Hearts ? FlyingStep : 0);
        trCoin.SceneObject.SetActive(true);
        Enabled = true;
        SceneObject.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (fadedAt != float.MaxValue)
        {
            if (Clock.Time >= fadedAt)
                FlyMgr.Leave(this);
            return;
        }
        // A target that is gone ends the trip without payment or a call to onArrived.
        if (!target)
        {
            Vanish();
            return;
        }
        elapsedStep += Clock.UnscaledDelta;
        float rate = MathF.Min(1, elapsedStep / durationStep);
        // The item moves in real time but its trail is timed in scene time: at half speed, 0.1
        // scene seconds last the same 0.2 real ones.
        trailRenderer.Time = TrailTime * Clock.Scale;
        Spin();
        // Read before the move, because the last Hop raises step to FlyingStep while rate is still
        // 1, which would count as an arrival before the flight began.
        bool isFlying = step == FlyingStep;
        Transform.LocalPosition = isFlying ? Fly(rate) : Hop(rate);
        if (isFlying && rate >= 1)
            _OnArrived();
    }

    void BeginStep(int next)
    {
        (step, elapsedStep, lastBouncePos) = (next, 0, Transform.LocalPosition);
        trailRenderer.Enabled = step == FlyingStep;
        (coinYahSpd, yah) = (SpinSpeed, Rng.Range(-180f, 180f));
        Transform.LocalRotation = Quaternion.Euler(0, 0, Rng.Range(0f, 360f));
    }

    void Spin()
    {
        // From 1600 the spin would take 1.6 seconds to stop, so only a step stretched beyond that
        // reaches the floor of zero.
        coinYahSpd = MathF.Max(0, coinYahSpd - COIN_YAH_REDUCE * Clock.UnscaledDelta);
        yah += coinYahSpd * Clock.UnscaledDelta;
        trCoin.LocalRotation = Quaternion.Euler(yah, 0, 0);
    }

    /// <summary>The first hop starts at half its height; each later one is half as high and as fast.</summary>
    Vector3 Hop(float rate)
    {
        float height = MathV.RATE_RET(step == 0 ? float.Lerp(1f / 6, 1, rate) : rate) * bounceHeight;
        var next = MathV.AtHeight(Transform.LocalPosition.XZ + spd * Clock.UnscaledDelta, GroundHeight + height);
        if (rate < 1)
            return next;
        (spd, bounceHeight) = (spd / 2, bounceHeight / 2);
        BeginStep(step + 1);
        return next;
    }

    Vector3 Fly(float rate)
    {
        float way = MathV.RATE_INC(MathV.RATE_INC(rate));
        // AimPoint is read anew each frame, so the path bends after a moving target and still ends
        // on it.
        return Vector3.Lerp(lastBouncePos, AimPoint, way) + Vector3.Up * (MathV.RATE_RET(way) * lastFlyHeight);
    }

    void _OnArrived()
    {
        Gleam.Show(target, getEffect, AimPoint, target.Transform.Rotation);
        if (target.isMyUnit || target == world.snatcher || flyType == FlyType.Hearts)
            Sound.PlayFX(getSound);
        if (flyType == FlyType.Gold && amounts > 0)
            PayGold();
        onArrived?.Invoke(amounts);
        Vanish();
    }

    void PayGold()
    {
        if (target.isMyUnit && world.goldIncome)
            world.goldIncome.Add(amounts);
        else if (target == world.snatcher && world.snatcherUI)
            world.snatcherUI.Steel(amounts);
    }

    /// <summary>The coin goes at once, and the whole once its trail has run out.</summary>
    void Vanish()
    {
        trCoin.SceneObject.SetActive(false);
        fadedAt = Clock.Time + trailRenderer.Time;
    }

    protected override void OnReused()
    {
        (onArrived, amounts, world, target) = (null, 0, null!, null!);
        (step, elapsedStep, bounceHeight, spd, lastBouncePos) = (0, 0, 0, default, default);
        (yah, coinYahSpd, rateTargetHeight, totalTime, fadedAt) = (0, 0, 1, FullTime, float.MaxValue);
    }
}
