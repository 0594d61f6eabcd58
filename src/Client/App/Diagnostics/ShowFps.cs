namespace Tarnvale.Client.App;

/// <summary>Writes the HUD's frame rate into a label.</summary>
public sealed class ShowFps : Component
{
    [Authored]
    Text fps;

    protected override void OnFixedStep()
    {
        if (PageBattle.single && PageBattle.single.fpsChecker is { } checker)
            fps.Value = FormattableString.Invariant($"{1 / checker.deltaTime:0.0} <size='18'>fps</size>");
    }
}
