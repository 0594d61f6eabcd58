/*
 * Keeps the single condition that the cutscene waits for. _Wait records it and replaces the
 * running routine by one that tests IsWaitOver once a frame and then sets waitState back to None;
 * disabling the component resets it at once.
 */
namespace Tarnvale.Client.Story;

// What a script can wait for.
partial class Cinematic
{
    /// <summary>On the ground plane.</summary>
    public Vector2 arrivalPos { get; private set; }

    /// <summary>The heading in which the arrival point lies once it has been passed.</summary>
    float arrivalPitch;
    Routine? waiting;

    public WaitState waitState { get; private set; } = WaitState.None;

    bool IsWaitOver =>
        waitState switch
        {
            WaitState.Arrival => UnitManager.myUnit is { } me && HasArrived(me.GetPos),
            WaitState.CamAnimator => !View.isAnimating,
            WaitState.Curtain => !Curtain.onWait,
            WaitState.Clear => UnitManager.countEnemy == 0,
            _ => true,
        };

    protected override void OnDisabled() => waitState = WaitState.None;

    void _Wait(WaitState idxWait, string command, Vector3 pos, float pitch)
    {
        waitState = idxWait;
        if (idxWait == WaitState.Arrival)
            (arrivalPos, arrivalPitch) = (pos.XZ, pitch);
        else if (command == "Pad")
            Curtain.Show(World.single.pad);
        else if (command == "Attack")
            Curtain.Show(World.single.actionBtns[0]);
        StopRoutine(waiting);
        waiting = StartRoutine(AwaitEnd());
    }

    IEnumerator AwaitEnd()
    {
        while (!IsWaitOver)
            yield return null;
        waitState = WaitState.None;
    }

    /// <summary>
    /// Tests the side, not the distance: the hero has arrived when the heading from him to the
    /// point is less than 90 degrees off arrivalPitch. With a pitch of 350 and a heading of 10, 340
    /// wraps to -20, so he has.
    /// </summary>
    bool HasArrived(Vector2 at) =>
        MathF.Abs(MathV.WrapAngle180(arrivalPitch - MathV.DirDegree((arrivalPos - at).Normalized))) < 90;
}
