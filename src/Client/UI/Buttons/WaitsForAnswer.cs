namespace Tarnvale.Client.UI;

/// <summary>
/// Holds a button that spends or risks something shut from the click that sent its request until the answer has come,
/// and for the rest of a double click's time: a near server answers before a double click's second press, which would
/// otherwise pay, upgrade or enter a second time.
/// </summary>
public sealed class WaitsForAnswer : Component, IClickGate
{
    /// <summary>Two clicks this close together are one double click.</summary>
    public const float DoubleClickSeconds = 0.5f;

    bool awaiting;
    double heldUntil = double.NegativeInfinity;

    public bool IsShut => (awaiting &= IsAnswerAwaited) || Clock.PreciseRealTime < heldUntil;

    /// <summary>A request that waits for its answer holds the screen: the waiting page, or the overlay that waits.</summary>
    static bool IsAnswerAwaited => Page.Obj<PageWaiting>() is not null || SceneChanger.single;

    public void Passed()
    {
        if (!IsAnswerAwaited)
            return;
        awaiting = true;
        heldUntil = Clock.PreciseRealTime + DoubleClickSeconds;
    }
}
