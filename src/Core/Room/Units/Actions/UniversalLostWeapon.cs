using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

/// <summary>A weapon that lies on the ground, and flies back while its owner plays the pick-up.</summary>
public sealed class UniversalLostWeapon(UniversalUnit owner, Vector2 pos)
{
    /// <summary>How far ahead of its owner the weapon lands.</summary>
    public const float FORWARD_OWNER = 5.6f;

    /// <summary>The weapon shows on the ground this long after the loss, and can be called back this long after that.</summary>
    public const float SHOW = 0.74f;
    public const float ENABLE_RECOVER = 0.8f;
    public const float TOTAL_ENABLE_RECOVER = 1.54f;

    // The pick-up: a wave of the hand, then the flight.
    public const float WAVE_TIME = 0.65f;
    public const float MOVING_TIME = 0.3f;
    public const float TOTAL_TIME = 0.95f;

    public Vector2 pos = pos;

    private readonly double timeEnableRecover = owner.time.timeSinceLevelLoad + TOTAL_ENABLE_RECOVER;

    /// <summary>Where the running flight began.</summary>
    private Vector2? posStart;

    public bool canRecover => owner.time.timeSinceLevelLoad >= timeEnableRecover;

    public void Update()
    {
        if (owner.cat != AniCat.Action0)
            posStart = null;
        else if (owner.elapsedAnimation > WAVE_TIME)
        {
            posStart ??= pos;
            float flown = MathF.Min(MOVING_TIME, owner.elapsedAnimation - WAVE_TIME);
            pos = Vector2.LerpUnclamped(posStart.Value, owner.GetPos(), MathX.RATE_INC(flown / MOVING_TIME));
        }
    }
}
