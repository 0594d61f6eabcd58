using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// Jumping, hanging and dropping, and the Down animation that keeps in step with them.
public sealed partial class UniversalUnit
{
    /// <summary>This much of the Down clip spans the flight: the first half the rise, the second the drop.</summary>
    private const float DownFlightTime = 0.25f;

    private bool isJump,
        isDrop,
        isMaintainAir;
    private int powerJump;
    private float elapsedJump,
        durationJump,
        minHeightJump,
        maxHeightJump;
    private float heightMaintainAir,
        durationMaintainAir;
    private float velocityDrop;

    /// <summary>The unit has been knocked down and has not landed yet.</summary>
    private bool waitDownEvent;

    private float GroundHeight => this.field.GetHeight(zone, GetPos());

    public bool IsInAir() => isJump || isDrop || isMaintainAir || isFalling;

    /// <summary>How long a knocked-down unit is reckoned to need until it hits the ground; 0 for any other.</summary>
    public float SinceDownCungTime()
    {
        if (cat != AniCat.Down)
            return 0;
        return isJump ? durationJump : DownFlightTime;
    }

    /// <param name="power">How sharply the rise starts; 0 eases in and out, and a negative one is linear.</param>
    /// <param name="height">The top of the jump above the ground.</param>
    /// <param name="guaranteeFromNowHeight">The least that the unit rises from where it is.</param>
    public void StartJump(int power, float duration, float height, float guaranteeFromNowHeight)
    {
        isJump = true;
        (powerJump, durationJump, elapsedJump) = (power, duration, 0);
        minHeightJump = Position.y - GroundHeight;
        maxHeightJump = MathF.Max(minHeightJump + guaranteeFromNowHeight, height);
        actions.Add(steps.Jump);
    }

    public void StartDrop()
    {
        velocityDrop = durationJump = 0;
        isJump = isMaintainAir = false;
        isDrop = true;
        actions.Add(steps.Drop);
    }

    public void StartMaintainAir(float duration)
    {
        isJump = isDrop = false;
        actions.Remove(steps.Jump);
        actions.Remove(steps.Drop);
        heightMaintainAir = Position.y;
        durationMaintainAir = duration;
        isMaintainAir = true;
        actions.Add(steps.MaintainAir);
    }

    private void SetHeight(float y) => Position = new Vector3(Position.x, y, Position.z);

    private bool OnJump()
    {
        if (durationJump == 0)
            return false;
        elapsedJump += ScaledDelta;
        float rate = MathF.Min(1, elapsedJump / durationJump);
        if (rate == 1)
            StartDrop();
        SetHeight(GroundHeight + MathX.LerpUnclamped(minHeightJump, maxHeightJump, ShapeJump(rate)));
        return true;
    }

    private float ShapeJump(float rate)
    {
        if (powerJump == 0)
            return MathX.RATE_BNC(rate);
        for (int i = 0; i < powerJump; i++)
            rate = MathX.RATE_DEC(rate);
        return rate;
    }

    private bool OnDrop()
    {
        if (isFalling)
            return false;
        velocityDrop -= GRAVITY * ScaledDelta;
        float y = Position.y + velocityDrop * ScaledDelta;
        float ground = GroundHeight;
        if (y <= ground)
            isDrop = false;
        SetHeight(MathF.Max(y, ground));
        return isDrop;
    }

    private bool OnMaintainAir()
    {
        durationMaintainAir -= ScaledDelta;
        if (durationMaintainAir < 0)
            StartDrop();
        SetHeight(heightMaintainAir);
        return isMaintainAir;
    }

    private bool OnDown()
    {
        if (elapsedAnimation >= Ani.animationLength)
        {
            if (die)
                units.OnDied(this);
            else
                Play(AniCat.Stand);
            return true;
        }

        if (isJump)
            elapsedAnimation = elapsedJump / durationJump * DownFlightTime / 2;
        else if (isDrop)
            elapsedAnimation = (1 + DropProgress()) * DownFlightTime / 2;

        if (waitDownEvent && elapsedAnimation >= DownFlightTime)
            Land();
        return true;
    }

    /// <summary>The share of the drop's whole time that has passed.</summary>
    private float DropProgress()
    {
        float height = MathF.Max(0, Position.y - GroundHeight);
        float impactSpeed = MathF.Sqrt(velocityDrop * velocityDrop + 2 * height * GRAVITY);
        return impactSpeed > 0 ? -velocityDrop / impactSpeed : 1;
    }

    private void Land()
    {
        waitDownEvent = false;
        ZeroPush();
        godSection |= isHero;
    }
}
