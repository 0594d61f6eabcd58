namespace Tarnvale.Client.Fx;

/// <summary>Two faces that circle each other in depth; each turns over behind and comes forward bright.</summary>
public class IconRotate : Component
{
    /// <summary>Angles are counted in quarter turns.</summary>
    const float FullTurn = 4;
    const float QuarterDegrees = 90;

    [Authored]
    public UIRect rtA,
        rtB;

    [Authored]
    public RawImage darkA,
        darkB,
        brightA,
        brightB;

    /// <summary>The scale of a face at the back.</summary>
    [Authored]
    public float minScale = 0.3f;

    [Authored]
    public float radius = 38;

    [Authored]
    public float pitchSpd = 2;

    [Authored]
    public float rollSpd = 0.5f;

    /// <summary>The speed at which each face also spins about itself.</summary>
    [Authored]
    public float rollSpdEx;

    float pitch;
    float roll;
    float rollEx;
    Flip flipA = new(flipped: false);
    Flip flipB = new(flipped: true);

    public void SetTexture(Texture? texBright, Texture? texDark)
    {
        darkA.Texture = darkB.Texture = texDark;
        brightA.Texture = brightB.Texture = texBright;
    }

    protected override void OnStarted()
    {
        (roll, pitch) = (Rng.Range(0, FullTurn), Rng.Range(0, FullTurn));
        darkA.Enabled = darkB.Enabled = brightA.Enabled = brightB.Enabled = true;
        Animate();
    }

    protected override void OnFrame() => Animate();

    static float Advanced(float angle, float speed) => Maths.Repeat(angle + Clock.UnscaledDelta * speed, FullTurn);

    static float BrightnessAt(float phase) => phase is > 0.5f and < 3 ? MathF.Min(1, (3 - phase) / 2) : 0;

    void Animate()
    {
        (pitch, roll, rollEx) = (Advanced(pitch, pitchSpd), Advanced(roll, rollSpd), Advanced(rollEx, rollSpdEx));
        var orbit = Quaternion.Euler(0, 0, roll * QuarterDegrees) * Quaternion.Euler(0, pitch * QuarterDegrees, 0);
        var place = orbit * (Vector3.Right * radius);
        float phaseB = Maths.Repeat(pitch + FullTurn / 2, FullTurn);
        Pose(rtA, place, flipA.TurnAt(pitch), spinOffset: 0);
        Pose(rtB, -place, flipB.TurnAt(phaseB), spinOffset: 180);
        (brightA.Alpha, brightB.Alpha) = (BrightnessAt(pitch), BrightnessAt(phaseB));
    }

    void Pose(UIRect face, Vector3 place, float turn, float spinOffset)
    {
        float scale = float.Lerp(1, minScale, (place.Z + radius) / (2 * radius));
        face.LocalScale = new Vector3(scale);
        face.AnchoredPosition = place.XY * scale;
        face.LocalEulerAngles = new Vector3(0, turn, rollSpdEx != 0 ? rollEx * QuarterDegrees + spinOffset : 0);
    }

    /// <summary>A face turns over in the first quarter of each round, and stays so until the next.</summary>
    struct Flip(bool flipped)
    {
        bool swap = true;

        public float TurnAt(float phase)
        {
            bool turning = phase is > 0 and < 1;
            if (turning)
                swap = true;
            else if (phase < 3 && swap)
                (swap, flipped) = (false, !flipped);
            return (flipped ? 180 : 0) + (turning ? MathV.RATE_BNC(phase) * 180 : 0);
        }
    }
}
