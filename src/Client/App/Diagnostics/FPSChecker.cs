namespace Tarnvale.Client.App;

/// <summary>Keeps a smoothed frame time.</summary>
public sealed class FPSChecker : Component
{
    /// <summary>In seconds.</summary>
    public float deltaTime = 1f / 60;

    protected override void OnFrame() => deltaTime += (Clock.UnscaledDelta - deltaTime) * 0.01f;
}
