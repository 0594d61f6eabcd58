/*
 * Turns presses on a row's handle into calls on the panel and animates the handle's size. A press
 * locks the row, movement is passed on as a change in y, and the release either drops the row or,
 * if the handle is disabled first, cancels the drag. down marks a press that was accepted, and
 * locked one that also holds the row. One Scaling routine at a time follows makeBigger.
 */
namespace Tarnvale.Client.Modes;

/// <summary>The handle by which the commander drags a member's row to another slot.</summary>
public sealed class LeagueWarMemberDrag : Component, IPressListener, IDragListener
{
    const float SCALE_BIG = 1.2f;

    LeagueWarMemberElt owner = null!;

    [Authored]
    Graphic[] shiningGraphics = [];

    bool down;
    bool locked;
    bool scaling;
    bool makeBigger;

    LeagueWarInfo panel => owner.owner;

    protected override void OnCreated() => owner = GetComponentInParent<LeagueWarMemberElt>()!;

    public void OnPointerDown(Pointer pointer)
    {
        if (down || panel.memberLockState != LeagueWarInfo.MemberLockState.Free)
            return;
        down = true;
        Shine();
        Scale(bigger: true);
        Sound.PlayFX("click", 2);
        // With the line-up determined, or no war known, the press only shines and grows the
        // handle, and no row moves.
        locked = LeagueWarInfo.info is { determineLineUp: false };
        if (locked)
            panel.LockMember(owner);
    }

    public void OnDrag(Pointer pointer)
    {
        if (down && locked)
            panel.DragMember(owner, pointer.Delta.Y);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (!down)
            return;
        down = false;
        // The release comes before Scale, as it may put the row into waiting, which a newly
        // started Scaling checks in order to stay big until the answer.
        if (locked)
        {
            locked = false;
            panel.ReleaseMember(owner);
        }
        Scale(bigger: false);
    }

    protected override void OnDisabled()
    {
        Transform.LocalScale = Vector3.One;
        // Cleared here so that the next press can start a new routine.
        scaling = false;
        if (!down)
            return;
        down = false;
        if (locked)
        {
            locked = false;
            panel.ReleaseMemberByCancel(owner);
        }
    }

    void Shine()
    {
        foreach (var graphic in shiningGraphics)
            ShiningGraphic.Start(graphic);
    }

    void Scale(bool bigger)
    {
        makeBigger = bigger;
        // A running routine reads makeBigger each frame and turns round by itself, so a second one
        // is not started.
        if (!scaling)
            StartRoutine(Scaling());
    }

    IEnumerator Scaling()
    {
        scaling = true;
        float s = Transform.LocalScale.X;
        if (!makeBigger && owner.showsWaiting)
        {
            while (owner.showsWaiting)
                yield return null;
            Shine();
        }
        while (true)
        {
            float target = makeBigger ? SCALE_BIG : 1;
            if (s == target)
                break;
            // The step covers 1.1 of the distance per 1/60 s. At 60 frames a second the size jumps
            // straight to its target; at 120 it goes from 1 to 1.11 first. Landing exactly on the
            // target ends the loop.
            float step = (target - s) * 1.1f * Clock.UnscaledDelta * 60;
            s = Math.Abs(step) >= Math.Abs(target - s) ? target : s + step;
            Transform.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        scaling = false;
    }
}
