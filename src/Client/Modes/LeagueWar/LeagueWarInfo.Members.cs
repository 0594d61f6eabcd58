/*
 * Builds one row per member, lets the commander carry a row to another slot, and applies the order
 * the server sends. The order of info.members is what counts; idxInData mirrors it in each row,
 * and rows glide to PreferredIndex on their own frames. LockMember, DragMember and ReleaseMember
 * carry a drag, while _UpdateLineUp moves the held row and ends overdue drags and waits. A drop
 * only sends a request; the list is reordered when OnMoveMember arrives.
 */
namespace Tarnvale.Client.Modes;

// The member list: its rows, the commander's drag and the server's moves.
partial class LeagueWarInfo
{
    const float MEMBER_OVER_SCROLL = 28;
    const float AUTO_SCROLL_SPD = 180;
    const float DRAG_TIME_OUT = 6;
    /// <summary>
    /// Compared with info.remainSecRealTime: a drag still held with under 3 seconds left is
    /// cancelled, while a row already dropped goes on waiting.
    /// </summary>
    const float DragEndsBeforeLineUp = 3;

    /// <summary>
    /// Runs from Free to Dragging to Waiting and back. lockedMember is null in Free and set in the
    /// other two; FreeLock changes both together to keep that so.
    /// </summary>
    public enum MemberLockState
    {
        Free,
        Dragging,
        Waiting,
    }

    [Authored]
    UIRect trMemberList;

    [Authored]
    LeagueWarMemberElt memberSample;

    [Authored]
    Transform trEffect;

    [Authored]
    Text myLevel;

    [Authored]
    Text myHeartCnt;

    [Authored]
    Text myNickname;

    readonly Dictionary<long, LeagueWarMemberElt> memberElts = [];
    LeagueWarMemberElt? myElt;
    public MemberLockState memberLockState { get; private set; } = MemberLockState.Free;
    LeagueWarMemberElt? lockedMember;
    /// <summary>
    /// Where the finger wants the row, without limits. FollowFinger clamps a copy, so a finger that
    /// overshot the end must come back as far before the row moves again.
    /// </summary>
    float lockedMemberPos;
    int lockedMemberDragIdx;
    /// <summary>
    /// Holds the moment of the drop, not the deadline: a drop at 100 s is given up after 106 s.
    /// </summary>
    float dragTimeOut;

    public float ListContentY => trMemberList.AnchoredPosition.Y;

    public float ViewportHeight => scrollRect.Viewport.Height;

    public void RepeatMine(string level, string hearts, string nickname) =>
        (myLevel.Value, myHeartCnt.Value, myNickname.Value) = (level, hearts, nickname);

    void _InitMember()
    {
        var members = info!.members;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var row = Instantiate(memberSample, trMemberList);
            row.UIRect.AnchoredPosition = new Vector2(LeagueWarMemberElt.MEMBER_INIT_X, LeagueWarMemberElt.SlotY(i));
            row.Transform.SiblingIndex = trEffect.SiblingIndex;
            row.SceneObject.Name = $"Member({member.nickname})";
            // owner and isMyElt must be set before Init, which reads both to choose the buttons
            // and to copy the player's own texts.
            row.owner = this;
            if (member.uid == AccountData.AccountUID)
                (myElt, row.isMyElt) = (row, true);
            (row.showTime, row.idxInData) = (float.MaxValue, i);
            row.SceneObject.SetActive(true);
            row.Init(member);
            memberElts[member.uid] = row;
        }
        trMemberList.Height = members.Count * LeagueWarMemberElt.MEMBER_GAP;
        _ResetPrepareUI();
        _ResetCommanderUI(true);
        _ResetDetermineLineUp();
    }

    void _ShowMembers()
    {
        grpLineUp.SetActive(true);
        foreach (var row in memberElts.Values)
            if (row.isUpperRect)
                row.SyncTargetPos();
            else
                row.showTime = row.recommendedTime;
    }

    void _HideMembers()
    {
        LeagueWarMemberElt? last = null;
        foreach (var row in memberElts.Values)
            if (row.isInRect)
                (row.showTime, last) = (row.recommendedTime, row);
            else
                row.SyncTargetPos();
        StartRoutine(_WaitHideMembers(last));
    }

    IEnumerator _WaitHideMembers(LeagueWarMemberElt? last)
    {
        while (last is not null && Clock.RealTime < last.showTime + 1)
            yield return null;
        // The war may have returned to the line-up during the wait, and then the group must stay
        // visible.
        if (state != LeagueWarState.SelectLineUp)
            grpLineUp.SetActive(false);
    }

    /// <summary>The slot that a row heads for: the others open a gap under the dragged row.</summary>
    public int PreferredIndex(LeagueWarMemberElt row)
    {
        if (memberLockState == MemberLockState.Free || lockedMember is null)
            return row.idxInData;
        if (row == lockedMember)
            return lockedMemberDragIdx;
        // With row 1 held over slot 3, rows 2 and 3 head for 1 and 2; with row 3 held over slot 1,
        // rows 1 and 2 head for 2 and 3.
        var (i, held, over) = (row.idxInData, lockedMember.idxInData, lockedMemberDragIdx);
        return i < held && i >= over ? i + 1
            : i > held && i <= over ? i - 1
            : i;
    }

    public bool IsHeld(LeagueWarMemberElt row) => row == lockedMember && memberLockState != MemberLockState.Free;

    public void LockMember(LeagueWarMemberElt row)
    {
        if (memberLockState != MemberLockState.Free)
            return;
        (lockedMember, lockedMemberPos, lockedMemberDragIdx) = (row, row.UIRect.AnchoredPosition.Y, row.idxInData);
        row.BeginDrag();
        memberLockState = MemberLockState.Dragging;
        row.Transform.SiblingIndex = trEffect.SiblingIndex - 1;
        scrollRect.StopMovement();
    }

    public void DragMember(LeagueWarMemberElt row, float delta)
    {
        if (memberLockState == MemberLockState.Dragging && row == lockedMember)
            lockedMemberPos += scr2Canvas.Y * delta;
    }

    public void ReleaseMember(LeagueWarMemberElt row)
    {
        if (memberLockState != MemberLockState.Dragging || row != lockedMember)
            return;
        if (row.idxInData == lockedMemberDragIdx)
        {
            ReleaseMemberByCancel(row);
            return;
        }
        // The lock outlives the drag, so PreferredIndex keeps the gap open under the dropped row
        // until a move from the server, a refusal, the time-out or the member's leaving frees it.
        row.WaitDrag();
        memberLockState = MemberLockState.Waiting;
        row.UIRect.AnchoredPosition = new Vector2(
            row.UIRect.AnchoredPosition.X,
            LeagueWarMemberElt.SlotY(lockedMemberDragIdx)
        );
        dragTimeOut = Clock.RealTime;
        VBattleClient.Obj.OnBS_LEAGUE_WAR_MOVE_MEMBER_REQ(row.info.uid, lockedMemberDragIdx);
    }

    public void ReleaseMemberByCancel(LeagueWarMemberElt row)
    {
        if (memberLockState != MemberLockState.Dragging)
            return;
        row.EndDrag();
        FreeLock();
    }

    /// <summary>A row that leaves while it is held lets go of the lock.</summary>
    public void ReleaseIfLocked(LeagueWarMemberElt row)
    {
        if (row == lockedMember && memberLockState != MemberLockState.Free)
        {
            FreeLock();
            row.EndDrag();
        }
    }

    void FreeLock() => (lockedMember, memberLockState) = (null, MemberLockState.Free);

    /// <summary>Ends a drag or a wait that the line-up or the server has overtaken.</summary>
    void CancelDrag()
    {
        Sound.PlayFX("equip", 1.5f);
        LetGo();
    }

    /// <summary>The held row lets go, and glides back to its slot.</summary>
    void LetGo()
    {
        var row = lockedMember;
        FreeLock();
        row?.EndDrag();
    }

    /// <summary>The room refused the move that the commander dropped: its wait ends at once, as after no answer.</summary>
    public void OnMoveRefused()
    {
        if (memberLockState == MemberLockState.Waiting)
            LetGo();
    }

    void _UpdateLineUp()
    {
        bool waited = memberLockState == MemberLockState.Waiting;
        // Cancelling frees the lock, and the state is read again below, so FollowFinger runs only
        // with a held row.
        if (memberLockState == MemberLockState.Dragging && info!.remainSecRealTime < DragEndsBeforeLineUp)
            CancelDrag();
        if (memberLockState == MemberLockState.Dragging)
            FollowFinger();
        if (waited && Clock.RealTime > dragTimeOut + DRAG_TIME_OUT)
            LetGo();
    }

    /// <summary>The held row follows the finger within the slots it may take, and the list scrolls at its edges.</summary>
    void FollowFinger()
    {
        var members = info!.members;
        // The first member with a victoryCount of -1 marks the highest slot the row may take, or
        // the slot after it once the line-up is determined.
        int first = members.FindIndex(member => member.victoryCount == -1);
        if (first < 0)
            first = members.Count;
        int lastConnected = members.FindLastIndex(member => member.isConnected);
        int last = lastConnected > first ? lastConnected : 0;
        float top = LeagueWarMemberElt.SlotY(info.determineLineUp ? first + 1 : first);
        // Slots run downwards, so a later slot has a smaller y: first 2 and last 5 keep y between
        // -382 and -172. The Min makes both bounds equal to top when last lies above it, as
        // Math.Clamp throws if its minimum exceeds its maximum.
        float y = Math.Clamp(lockedMemberPos, Math.Min(LeagueWarMemberElt.SlotY(last), top), top);

        float contentY = ListContentY;
        float v =
            y + contentY > -MEMBER_OVER_SCROLL ? -AUTO_SCROLL_SPD
            : y + contentY < MEMBER_OVER_SCROLL - scrollRect.UIRect.Height ? AUTO_SCROLL_SPD
            : 0;
        if (v != 0)
        {
            // The content and the held position move by opposite amounts, so the row stays under
            // the finger: 0.1 s at the top edge gives c = -18, which lowers the content by 18 and
            // raises the position by 18.
            float c = v * Clock.UnscaledDelta;
            lockedMemberPos -= c;
            trMemberList.AnchoredPosition += new Vector2(0, c);
        }
        var held = lockedMember!;
        held.UIRect.AnchoredPosition = new Vector2(held.UIRect.AnchoredPosition.X, y);
        // Half a gap is added so that the floor picks the nearest slot: y = -130 gives 133 / 70,
        // slot 1, and y = -137 gives 140 / 70, slot 2.
        lockedMemberDragIdx = (int)
            MathF.Floor(
                (LeagueWarMemberElt.MEMBER_TOP - y + LeagueWarMemberElt.MEMBER_GAP / 2) / LeagueWarMemberElt.MEMBER_GAP
            );
    }

    public void OnMoveMember(long uid, int idx)
    {
        // A move from the server ends a held drag or a wait. The renumbering follows in the same
        // call, so a row that was moved as asked does not first glide back.
        if (memberLockState != MemberLockState.Free)
            CancelDrag();
        if (_FindMember(uid) is { } member)
            _OnMoveMember(member, idx);
    }

    /// <summary>Puts a member at the server's slot, kept inside the list, and renumbers the rows.</summary>
    void _OnMoveMember(VLeagueWarMemberInfo member, int idx)
    {
        var members = info!.members;
        if (MoveWithin(members, member, idx) != idx)
            Log.Warning($"Move of member {member.uid} to slot {idx} kept inside the list of {members.Count}");
        for (int i = 0; i < members.Count; i++)
            if (memberElts.TryGetValue(members[i].uid, out var row))
                row.idxInData = i;
    }

    /// <summary>Moves an item of a list to an index held inside it; the index that it took.</summary>
    public static int MoveWithin<T>(List<T> list, T item, int index)
    {
        // The index counts places after the removal: A moved to 2 in A B C D gives B C A D, and an
        // index of 9 becomes 3. The item must be in the list; on an empty one Math.Clamp throws.
        int slot = Math.Clamp(index, 0, list.Count - 1);
        list.Remove(item);
        list.Insert(slot, item);
        return slot;
    }

    public void OnHandsUpMember(long uid) => _FindMemberElt(uid)?.OnHandsUp();

    public void _OnHandsUp()
    {
        PrefabGenerator.Generate(trEffect.SceneObject, "uiskillfire");
        Sound.PlayFX("shotlazerb", 1);
    }

    VLeagueWarMemberInfo? _FindMember(long uid)
    {
        var member = info?.members.Find(each => each.uid == uid);
        if (member is null)
            Log.Error($"Can not found VLeagueWarMemberInfo (Uid:{uid})");
        return member;
    }

    LeagueWarMemberElt? _FindMemberElt(long uid)
    {
        if (memberElts.TryGetValue(uid, out var row))
            return row;
        Log.Error($"Can not found LeagueMemberElt (Uid:{uid})");
        return null;
    }
}
