namespace Tarnvale.Client.Fx;

/// <summary>Turns a prop about its vertical axis, on game time.</summary>
public sealed class RollFan : Component
{
    const float DegreesPerSecond = 60;

    float angle;

    protected override void OnStarted() => angle = Rng.Range(0f, 90f);

    protected override void OnLateFrame()
    {
        angle = Maths.Repeat(angle + Clock.Delta * DegreesPerSecond, 360);
        Transform.LocalEulerAngles = Vector3.Up * angle;
    }
}
