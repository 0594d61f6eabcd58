/*
 * Messages about members, command and confirmation change the war's data first, and the _Reset
 * methods then redraw what depends on it. The _Update methods follow what moves, namely the
 * sliding rows and the remaining time, and mostly write only values that differ. lastPreparePos
 * ties the two together: _ResetPrepareUI stores the slot of the next fighter, and the frame and
 * the commander's arrow are matched to the row in that slot. Nearly all of it reads info without a
 * null test, so a war must be set before these methods run.
 */
namespace Tarnvale.Client.Modes;

// The prepare frame, the countdown, the commander's marker and the confirmation; members who come and go.
partial class LeagueWarInfo
{
    const int BIG_TIME_FONT = 28;
    const int SMALL_TIME_FONT = 23;
    static readonly Vector2 CMD_POS = new(-100, -32);
    const float CMD_PUSH = 70;
    const int WarningFrom = 12;
    const float FrameBesideRow = 110;

    [Authored]
    UIRect trPrepare;

    [Authored]
    CanvasGroup cgPrepare;

    [Authored]
    Graphic prepareFrm;

    [Authored]
    SceneObject grpAutoLineUp;

    [Authored]
    SceneObject grpDetermineLineUp;

    [Authored]
    Button tglDeterminLineUp;

    [Authored]
    ButtonHelper helperDeterminLineUp;

    [Authored]
    SceneObject lineUpConfirm;

    [Authored]
    UIRect grpPrepareDesc;

    [Authored]
    Text prepareDesc;

    [Authored]
    UIRect rtTimeBox;

    [Authored]
    Text remainSec;

    [Authored]
    Graphic[] timeImages = [];

    [Authored]
    UIRect trCommander;

    [Authored]
    UIRect trCommanderArrow;

    [Authored]
    CanvasGroup cgCommander;

    int lastPreparePos = -1;
    int lastRemainSec = -1;
    bool lastBigTimeFont = true;
    float lastTimeBoxPos = -218;

    /// <summary>
    /// Gives the uid of the next fighter only while that member is connected, and -1 otherwise.
    /// </summary>
    long _FindLineUp() =>
        info!.members.Find(member => member.isConnected && LeagueWarLineUp.FightsNext(member))?.uid ?? -1;

    void _ResetPrepareUI()
    {
        var members = info!.members;
        int p = LeagueWarLineUp.NextFighter(members);
        // A negative index means that there is no next fighter, which is shown in the same way as
        // one who is not connected.
        bool conn = p >= 0 && members[p].isConnected;
        bool auto = p >= 0 && members[p].isAutoLineUp;
        if (p != lastPreparePos)
        {
            lastPreparePos = p;
            trPrepare.AnchoredPosition = new Vector2(trPrepare.AnchoredPosition.X, LeagueWarMemberElt.SlotY(p));
        }
        grpAutoLineUp.SetActive(conn && auto);
        grpDetermineLineUp.SetActive(conn && !auto);
        grpPrepareDesc.SceneObject.SetActive(!(conn && auto));
        prepareFrm.Enabled = conn;
        grpPrepareDesc.AnchoredPosition = new Vector2(conn ? -94 : 34, grpPrepareDesc.AnchoredPosition.Y);
        // The time box has three places: -37 beside the automatic line-up, -218 beside the confirm
        // button, and -90 when the next fighter is absent. The place is stored because the warning
        // shake moves the box around it and returns it there.
        lastTimeBoxPos =
            conn && auto ? -37
            : conn ? -218
            : -90;
        rtTimeBox.AnchoredPosition = new Vector2(lastTimeBoxPos, 0);
        prepareDesc.Value =
            !conn ? STR.Get("UI1099")
            : info.nextFixedOppenent.Length > 0 ? STR.Get("UI1055", info.nextFixedOppenent)
            : STR.Get("UI1054");
    }

    void _UpdatePrepareUI()
    {
        var row = memberElts.Values.FirstOrDefault(each => each.preferredIdx == lastPreparePos);
        // Without a row in the prepared slot the frame is hidden, and the countdown below is not
        // refreshed either.
        if (row is null)
        {
            cgPrepare.Alpha = 0;
            return;
        }
        float x = row.UIRect.AnchoredPosition.X;
        if (trPrepare.AnchoredPosition.X != x - FrameBesideRow)
        {
            trPrepare.AnchoredPosition = new Vector2(x - FrameBesideRow, trPrepare.AnchoredPosition.Y);
            // The frame fades in with its row: invisible while the row is at MEMBER_INIT_X, and
            // opaque once it has slid MEMBER_HIDE to the left.
            cgPrepare.Alpha = Math.Clamp((LeagueWarMemberElt.MEMBER_INIT_X - x) / LeagueWarMemberElt.MEMBER_HIDE, 0, 1);
        }
        if (!info!.inSelectLineUp)
            return;
        // Rounding up means that 11.2 seconds show as 12. The comparison with the last shown
        // second lets the text change, and the warning start, once per second and not on every
        // update.
        int s = (int)MathF.Ceiling(info.remainSecRealTime);
        if (s == lastRemainSec)
            return;
        lastRemainSec = s;
        remainSec.Value = $"{s}";
        if (s <= WarningFrom)
            WarningRemainTime();
        // Three digits need the smaller font: 100 is drawn at 23 and 99 at 28.
        bool big = s < 100;
        if (big != lastBigTimeFont)
        {
            lastBigTimeFont = big;
            remainSec.FontSize = big ? BIG_TIME_FONT : SMALL_TIME_FONT;
        }
    }

    public void WarningRemainTime() => StartRoutine(_WarningRemainTime());

    IEnumerator _WarningRemainTime()
    {
        Sound.PlayFX("count", 1.5f);
        bool red = true;
        Tint(red);
        float life = 0.4f;
        float nextSwitch = 0.3f;
        while (life > 0)
        {
            // The colour flips as life falls below 0.3, 0.2 and 0.1, so the box goes red, white,
            // red, white within 0.4 seconds.
            if (life < nextSwitch)
            {
                red = !red;
                nextSwitch -= 0.1f;
                Tint(red);
            }
            life = Math.Max(0, life - Clock.UnscaledDelta);
            // The shake shrinks with life, from a factor of nearly 12.8 at the start to 6.4 at
            // 0.2. The resting place is read anew each frame, so a change of layout during the
            // shake is followed.
            rtTimeBox.AnchoredPosition = new Vector2(lastTimeBoxPos, 0) + Rng.InDisc() * life * 32;
            yield return null;
        }
        Tint(false);
        rtTimeBox.AnchoredPosition = new Vector2(lastTimeBoxPos, 0);

        void Tint(bool warning)
        {
            foreach (var image in timeImages)
                image.Color = warning ? Color.Red : Color.White;
        }
    }

    void _ResetCommanderUI(bool iAmCommanderChanged)
    {
        // The marker becomes a child of the commander's row and so moves with it. If the commander
        // has no row, it stays where it was.
        if (memberElts.TryGetValue(info!.commanderUid, out var row))
            trCommander.SetParent(row.Transform, keepWorld: false);
        if (!iAmCommanderChanged)
            return;
        foreach (var each in memberElts.Values)
            each.OnChangeIAmCommander();
        EnableConfirmation();
    }

    /// <summary>Only the commander confirms; the others see the button dimmed, since it does nothing for them.</summary>
    void EnableConfirmation()
    {
        tglDeterminLineUp.Enabled = helperDeterminLineUp.Enabled = iAmCommander;
        tglDeterminLineUp.Interactable = iAmCommander;
    }

    void _UpdateCommanderUI()
    {
        if (!memberElts.TryGetValue(info!.commanderUid, out var row))
            return;
        var pos = CMD_POS;
        var member = row.info;
        if (member.isConnected && LeagueWarLineUp.FightsNext(member))
        {
            // Pushes the marker down to clear the prepare frame, by less the further the row lies
            // below it. A row level with the frame gives d = 70 and a marker at -102; a row 30
            // lower gives 40 and -72; from 70 lower there is no push.
            float d = row.UIRect.AnchoredPosition.Y - (trPrepare.AnchoredPosition.Y - CMD_PUSH);
            if (d > 0)
                pos.Y -= d;
        }
        if (trCommander.AnchoredPosition != pos)
            trCommander.AnchoredPosition = pos;
        bool fightsNext = row.preferredIdx == lastPreparePos;
        var arrow = fightsNext ? new Vector2(-50, -4) : new Vector2(-1, 0);
        if (trCommanderArrow.AnchoredPosition != arrow)
        {
            trCommanderArrow.AnchoredPosition = arrow;
            trCommanderArrow.LocalEulerAngles = new Vector3(0, 0, fightsNext ? 90 : 0);
        }
        // The marker reaches full opacity when the row has slid 322 units from its starting X; at
        // 161 it is half visible.
        float alpha = Math.Clamp((LeagueWarMemberElt.MEMBER_INIT_X - row.UIRect.AnchoredPosition.X) / 322, 0, 1);
        if (cgCommander.Alpha != alpha)
            cgCommander.Alpha = alpha;
    }

    static void _UpdateLineUpMusic()
    {
        // Music that is still playing is left alone, and the basic music starts only after it has
        // stopped.
        if (!Music.isPlaying)
            world.PlayBasicMusic();
    }

    public void OnLineUpConfirm()
    {
        // Asks the server for the opposite of what is shown. The mark itself changes only in
        // OnLineUpConfirmFromServer.
        if (iAmCommander)
            VBattleClient.Obj.OnBS_LEAGUE_WAR_LINE_UP_REQ(!lineUpConfirm.ActiveSelf);
    }

    public void OnLineUpConfirmFromServer(bool determined)
    {
        info!.determineLineUp = determined;
        _ResetDetermineLineUp();
        if (!iAmCommander)
            helperDeterminLineUp.Twinkle();
    }

    void _ResetDetermineLineUp()
    {
        lineUpConfirm.SetActive(info!.determineLineUp);
        EnableConfirmation();
    }

    public void OnConnectMember(long uid, int idx, byte unitId, byte lv, byte pvpRate, bool thisIsCommander)
    {
        if (_FindMemberElt(uid) is not { } row)
            return;
        // The row is connected and moved before the prepare frame is redrawn, because the frame
        // depends on who fights next and on whether that member is connected.
        row.OnConnect(unitId, lv, pvpRate);
        _OnMoveMember(row.info, idx);
        _ResetPrepareUI();
        if (thisIsCommander)
            ChangeCommander(uid);
        AccountData.AddChatSystemMsg(STR.Get(thisIsCommander ? "UI1102" : "UI1101", row.info.nickname));
    }

    public void OnDisconnectMember(long uid, int idx, long newCommanderUid)
    {
        if (_FindMemberElt(uid) is not { } row)
            return;
        // This has to be read before the row is disconnected, since _FindLineUp passes over
        // members who are not connected and would miss the leaver.
        long next = _FindLineUp();
        row.OnDisconnect();
        _OnMoveMember(row.info, idx);
        _ResetPrepareUI();
        // A confirmed line-up does not outlive its fighter: if the next fighter leaves, the
        // confirmation is withdrawn here and the button twinkles to show it.
        if (uid == next && info!.determineLineUp)
        {
            info.determineLineUp = false;
            _ResetDetermineLineUp();
            helperDeterminLineUp.Twinkle();
        }
        // A uid of -1 means that the command stays where it is, so only the departure is reported.
        if (newCommanderUid == -1)
        {
            AccountData.AddChatSystemMsg(STR.Get("UI1103", row.info.nickname));
            return;
        }
        HandCommandTo(newCommanderUid, row.info.nickname);
    }

    /// <summary>
    /// A successor who is not among the members keeps its uid, so that the player's own rights follow the server, but
    /// has no row for the marker and no name for the chat line.
    /// </summary>
    void HandCommandTo(long newCommanderUid, string leaver)
    {
        ChangeCommander(newCommanderUid);
        if (info!.members.Find(member => member.uid == newCommanderUid) is not { } successor)
        {
            Log.Error($"The new commander {newCommanderUid} is not a member of the war");
            AccountData.AddChatSystemMsg(STR.Get("UI1103", leaver));
            return;
        }
        AccountData.AddChatSystemMsg(STR.Get("UI1104", leaver, successor.nickname));
    }

    /// <summary>Moves the commander's mark, and the player's rights to drag and confirm when they change hands.</summary>
    public void ChangeCommander(long uid)
    {
        // The old right must be read before the uid is replaced; comparing it with the new one
        // shows whether the player gained or lost command, and only then are the rows and the
        // button refreshed.
        bool was = iAmCommander;
        info!.commanderUid = uid;
        _ResetCommanderUI(was != iAmCommander);
    }
}
