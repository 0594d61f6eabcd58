namespace Tarnvale.Client.App;

/// <summary>
/// The hidden way to the debug page, for staff accounts and for a developer who started straight in the play scene: a
/// large Z, drawn in one stroke.
/// </summary>
public sealed class CheckPattern : Component
{
    /// <summary>The length of a stroke along each axis that it runs on, as a share of the screen's height.</summary>
    const float Stroke = 0.25f;

    /// <summary>The direction of each stroke; 0 leaves an axis free.</summary>
    static readonly Vector2[] pattern = [new(1, 0), new(-1, -1), new(1, 0)];

    readonly List<Vector2> approval = [];

    [Authored]
    public Signal callback = new();

    // A direct start has no account, and its developer needs the page for the world picker.
    protected override void OnStarted() => Enabled = AccountData.Status != 0 || ThisApp.runInBattleScene;

    protected override void OnFrame()
    {
        if (Touches.All is not [var touch, ..])
            return;
        if (touch.State == TouchState.Pressed)
        {
            approval.Clear();
            approval.Add(touch.Position);
        }
        else if (touch.IsDown && approval.Count > 0)
            Follow(touch.Position);
    }

    void Follow(Vector2 point)
    {
        var direction = pattern[approval.Count - 1];
        var travelled = (point - approval[^1]) * direction;
        var needed = Vector2.Abs(direction) * Stroke * Screen.Height;
        if (travelled.X < needed.X || travelled.Y < needed.Y)
            return;
        approval.Add(point);
        if (approval.Count > pattern.Length)
            Finish();
    }

    void Finish()
    {
        var endsBelowItsStart = approval[^1].Y < approval[0].Y;
        approval.Clear();
        if (!endsBelowItsStart)
            return;
        Log.Info("Received Pattern Event!");
        callback.Invoke();
    }
}
