namespace Tarnvale.Client.UI;

/// <summary>
/// The pulse of a red dot: it breathes, while a ring grows from it and fades. Every dot keeps the one beat of the
/// unscaled clock, so that two dots side by side, lit at different moments, pulse together.
/// </summary>
public sealed class MiniAlarmAnimation : Component
{
    const float CORE_DURATION = 0.6f;
    const float CORE_MIN = 0.8f,
        CORE_MAX = 1.2f;
    const float LINE_SCALE = 0.35f;
    const float MIN = 0.3f,
        MAX = 1;

    [Authored]
    Graphic imgCore;

    [Authored]
    Graphic imgLine;

    protected override void OnFrame()
    {
        float now = Clock.UnscaledTime;
        float breath = MathF.Sin(now % CORE_DURATION / CORE_DURATION * MathF.Tau) * 0.5f + 0.5f;
        imgCore.Transform.SetFlatScale(float.Lerp(CORE_MIN, CORE_MAX, breath));

        float growth = now % LINE_SCALE / LINE_SCALE;
        imgLine.Transform.SetFlatScale(float.Lerp(MIN, MAX, MathV.RATE_DEC(growth)));
        imgLine.Alpha = 1 - growth;
    }
}
