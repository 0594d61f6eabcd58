/*
 * Shows one member and moves its row by itself. The panel sets owner, isMyElt, idxInData and
 * showTime, and then Init fills in the member's data. On each frame the row eases towards an x
 * chosen by the war's state and its visible buttons, and a y taken from the panel's
 * PreferredIndex. Changes in info go through methods that also refresh the texts and the buttons,
 * and a new win is celebrated only once the row has come to rest in view.
 */
namespace Tarnvale.Client.Modes;

/// <summary>A member's row in the war's line-up: its hero, its chain of wins and hearts, and its place in the list.</summary>
public sealed class LeagueWarMemberElt : UIComponent
{
    public const float MEMBER_TOP = -32;
    public const float MEMBER_GAP = 70;
    public const float MEMBER_INIT_X = 322;
    public const float MEMBER_HIDE = 82;
    const float MEMBER_SHOW_GAP = 0.1f;
    const float X_DURATION = 0.2f;
    const float Y_DURATION = 0.1f;

    static readonly Color dimmedFirst = Color.FromBytes(100, 40, 0, 255);
    static readonly Color dimmedOther = Color.FromBytes(190, 90, 0, 255);
    static readonly Color handleIdle = Color.FromBytes(94, 167, 186, 255);

    [Authored]
    SceneObject objDrag;

    [Authored]
    SceneObject objHandsUp;

    [Authored]
    SceneObject objResult;

    [Authored]
    SceneObject objShadow;

    [Authored]
    SceneObject objDragging;

    [Authored]
    SceneObject objWaiting;

    [Authored]
    SceneObject objLines;

    [Authored]
    Text resultDesc;

    [Authored]
    Text level;

    [Authored]
    Text victoryRate;

    [Authored]
    Text nickname;

    [Authored]
    Text heartCnt;

    [Authored]
    RawImage portrait;

    [Authored]
    Button btnHandsUp;

    [Authored]
    ButtonHelper helperHandsUp;

    [Authored]
    Graphic[] handsUpGraphics;

    [Authored]
    Graphic imgDragBtn;

    [Authored]
    SceneObject winUpEffGenerator;

    public LeagueWarInfo owner = null!;
    public VLeagueWarMemberInfo info = null!;
    public bool isMyElt;
    /// <summary>
    /// The row's place in info.members, written by the panel whenever that list is reordered.
    /// </summary>
    public int idxInData = -1;
    /// <summary>
    /// The real time from which the row may move sideways; the largest float keeps it off to the
    /// side until the panel gives it a turn.
    /// </summary>
    public float showTime = float.MaxValue;
    float velocityX;
    float velocityY;
    bool showEffect;

    public bool showsWaiting => objWaiting.ActiveSelf;

    public void Init(VLeagueWarMemberInfo member)
    {
        info = member;
        nickname.Value = member.nickname;
        ShowUserData();
        heartCnt.Value = $"{member.heartCnt}";
        if (isMyElt)
            owner.RepeatMine(level.Value, heartCnt.Value, nickname.Value);
        RefreshUI();
        if (!isMyElt)
            DimHandsUp();
        // A count of -1 means that the member has not fought, so there is no result to write.
        if (member.victoryCount >= 0)
            resultDesc.Value = STR.Get("UI1074", $"{member.victoryCount}");
    }

    void ShowUserData()
    {
        level.Value = $"LV {info.lv}";
        victoryRate.Value = $"{info.pvpRate}%";
        portrait.Texture = GuildLook.Portrait(info.unitId);
    }

    void DimHandsUp()
    {
        btnHandsUp.Enabled = false;
        helperHandsUp.Enabled = false;
        for (int i = 0; i < handsUpGraphics.Length; i++)
            handsUpGraphics[i].Color = i == 0 ? dimmedFirst : dimmedOther;
    }

    /// <summary>A member can act while it is here and has not fought.</summary>
    bool canAct => info.isConnected && info.victoryCount == -1;

    public void RefreshUI()
    {
        objShadow.SetActive(!info.isConnected);
        objResult.SetActive(info.victoryCount >= 0);
        OnChangeIAmCommander();
    }

    public void RefreshIamCommander() => RefreshUI();

    public void OnChangeIAmCommander()
    {
        // The commander gets the drag handle and the others the raised hand, so a row shows at
        // most one of them, and neither once its member has fought or left.
        objDrag.SetActive(owner.iAmCommander && canAct);
        objHandsUp.SetActive(!owner.iAmCommander && canAct);
    }

    public void OnConnect(byte unitId, byte lv, byte pvpRate)
    {
        (info.isConnected, info.unitId, info.lv, info.pvpRate) = (true, unitId, lv, pvpRate);
        ShowUserData();
        RefreshUI();
    }

    public void OnDisconnect()
    {
        // The lock goes first: EndDrag sets the shadow from a member still connected, and
        // RefreshUI then sets it for one who has left.
        owner.ReleaseIfLocked(this);
        (info.isConnected, info.isAutoLineUp) = (false, false);
        RefreshUI();
    }

    public void OnChangeVictory(sbyte victoryCount, bool withEff)
    {
        sbyte old = info.victoryCount;
        info.victoryCount = victoryCount;
        // A new win keeps the old count on show until Celebrate writes the new one: from 1 to 2
        // the text stays at 1. A first win has no earlier text, so it begins with 0. Other results
        // are written at once.
        if (victoryCount > 0 && victoryCount != old && withEff)
        {
            showEffect = true;
            if (victoryCount == 1)
                resultDesc.Value = STR.Get("UI1074", "0");
        }
        else if (victoryCount >= 0)
            resultDesc.Value = STR.Get("UI1074", $"{victoryCount}");
        RefreshUI();
    }

    public void AddHeart(int amounts)
    {
        if (amounts == 0)
            return;
        info.heartCnt = LeagueWarHearts.Added(info.heartCnt, amounts);
        heartCnt.Value = $"{info.heartCnt}";
    }

    public void UseHeart(int amounts)
    {
        if (amounts == 0)
            return;
        // The subtraction is done in int, so spending 5 of 3 hearts gives -2 and then 0, where a
        // byte would wrap round.
        info.heartCnt = (byte)Math.Max(0, info.heartCnt - amounts);
        heartCnt.Value = $"{info.heartCnt}";
    }

    public string heartText => heartCnt.Value;

    public void OnHandsUp()
    {
        // The player's own signal has already played its effect in OnTryHandsUp, so the server's
        // echo is passed over.
        if (!isMyElt)
            owner._OnHandsUp();
    }

    public void OnTryHandsUp()
    {
        owner._OnHandsUp();
        VBattleClient.Obj.OnBS_LEAGUE_WAR_HANDS_UP_REQ();
    }

    public void BeginDrag()
    {
        objDragging.SetActive(true);
        imgDragBtn.Color = Color.White;
    }

    public void WaitDrag()
    {
        objLines.SetActive(false);
        objWaiting.SetActive(true);
        objShadow.SetActive(true);
    }

    public void EndDrag()
    {
        objLines.SetActive(true);
        objShadow.SetActive(false);
        objWaiting.SetActive(false);
        objDragging.SetActive(false);
        imgDragBtn.Color = handleIdle;
        // WaitDrag turned the shadow on for the wait; its lasting state follows the connection.
        objShadow.SetActive(!info.isConnected);
    }

    public int preferredIdx => owner.PreferredIndex(this);

    /// <summary>
    /// Outside the line-up a row belongs at 322. In the line-up it comes in to 0 if it has a result
    /// or a button to show, and otherwise stops at 82.
    /// </summary>
    float _RecommendedX() =>
        owner.state != LeagueWarState.SelectLineUp ? MEMBER_INIT_X
        : objResult.ActiveSelf || objDrag.ActiveSelf || objHandsUp.ActiveSelf ? 0
        : MEMBER_HIDE;

    float _RecommendedY() => SlotY(preferredIdx);

    /// <summary>
    /// Slot 0 lies at -32 and slot 3 at -242; y falls as the index grows.
    /// </summary>
    public static float SlotY(int index) => MEMBER_TOP - MEMBER_GAP * index;

    public void SyncTargetPos() => UIRect.AnchoredPosition = new Vector2(_RecommendedX(), _RecommendedY());

    float ContentY => owner.ListContentY;

    /// <summary>
    /// True when the row has been scrolled out above the view: with the content at 70, slot 0
    /// stands at 38, past the limit of 32.
    /// </summary>
    public bool isUpperRect => UIRect.AnchoredPosition.Y + ContentY >= -MEMBER_TOP;

    public bool isInRect
    {
        get
        {
            float y = UIRect.AnchoredPosition.Y + ContentY;
            return MEMBER_TOP - owner.ViewportHeight < y && y < -MEMBER_TOP;
        }
    }

    /// <summary>
    /// Rows start 0.1 s apart from the top of the view down: with the content at 0, slot 0 waits
    /// about 0.09 s and slot 1 about 0.19 s.
    /// </summary>
    public float recommendedTime =>
        Clock.RealTime + (UIRect.AnchoredPosition.Y + ContentY + MEMBER_TOP) / -MEMBER_GAP * MEMBER_SHOW_GAP;

    protected override void OnFrame()
    {
        var (x, y) = (UIRect.AnchoredPosition.X, UIRect.AnchoredPosition.Y);
        float targetX = _RecommendedX();
        if (showTime < Clock.RealTime && x != targetX)
            x = MathV.SmoothDamp(x, targetX, ref velocityX, X_DURATION, Clock.Delta);
        float targetY = _RecommendedY();
        // The panel writes the y of a held row itself, in FollowFinger and at the drop, so easing
        // it here would pull against that.
        if (!owner.IsHeld(this) && y != targetY)
            y = MathV.SmoothDamp(y, targetY, ref velocityY, Y_DURATION, Clock.Delta);
        var next = new Vector2(x, y);
        // Less than 0.00001 units of movement counts as rest. Until then the method returns early,
        // so the celebration waits for the row to settle, and x below 82 means that it has come
        // fully in.
        if (Vector2.DistanceSquared(next, UIRect.AnchoredPosition) >= 1e-10f)
        {
            UIRect.AnchoredPosition = next;
            return;
        }
        if (x < MEMBER_HIDE && showEffect)
            Celebrate();
    }

    void Celebrate()
    {
        // Cleared first, so that each win is celebrated once.
        showEffect = false;
        resultDesc.Value = STR.Get("UI1074", $"{info.victoryCount}");
        PrefabGenerator.Generate(winUpEffGenerator, "uileaguewarvictory");
        Sound.PlayFX("dequip", 3);
    }
}
