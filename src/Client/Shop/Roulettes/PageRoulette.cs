/*
 * Runs the roulette page from request to reward. OnTryStart checks the coins and sends the
 * request; OnStart takes the answered sector and runs _Roll, which turns the wheel, opens the
 * reward screen, rests and frees the page again. The field elapsed is the clock of the running
 * spin, shared so that OnSkip can move it. OnQuit works only while introduced and enableQuit are
 * both true, that is, after the opening and outside a spin. Derived pages reuse _Roll and replace
 * the prizes and the price check.
 */
namespace Tarnvale.Client.Shop;

/// <summary>
/// A wheel of twelve sectors of 30°. The server names the sector and its prize; a spin turns the wheel for 10.5 s to
/// rest in that sector, with a needle that the pins between sectors push aside.
/// </summary>
public partial class PageRoulette : Page
{
    public enum ERouletteType
    {
        eBasic,
        eLuckey,
    }

    const float FINAL_TOP = 148;
    const float FINAL_TOP_SHADOW = -59;
    const float FINAL_OVER = -32;
    const float FINAL_LEFT = -220;
    const float FINAL_RIGHT = 170;
    const float HORIZON_SHOW = 0.3f;
    const float VERTICAL_SLEEP = 0.15f;
    const float VERTICAL_DOWN = 0.25f;
    const float VERTICAL_SHOW = 0.5f;
    const float BASIC_ROLL = 4;
    const float ROLL_TIME = 10.5f;
    const float TOTAL_TIME = 11;
    const float REST_TIME = 0.5f;
    /// <summary>
    /// The needle is in contact from 4.5° down to 0° and from 30° down to 20° within a sector, so
    /// TOTAL_CONTACT must stay 4.5 + (30 - 20) = 14.5.
    /// </summary>
    const float CONTACT_S = 4.5f;
    const float CONTACT_E = 20;
    const float TOTAL_CONTACT = 14.5f;
    const float MAX_NEED_ANGLE = 60;
    /// <summary>
    /// A skipped spin still plays its last 0.35 s, up to ROLL_TIME, so the wheel is seen coming to
    /// rest.
    /// </summary>
    const float SkipTo = 10.15f;
    const float CloserAlpha = 0.7f;
    const float NeedleSmoothTime = 0.1f;

    [Authored]
    public ERouletteType eType;

    [Authored]
    UIRect rtTop;

    [Authored]
    UIRect rtTopShadow;

    [Authored]
    UIRect rtLeft;

    [Authored]
    UIRect rtRight;

    [Authored]
    RawImage closer;

    [Authored(Optional = true)]
    Text? cntHave;

    [Authored(Optional = true)]
    Text? cntUse;

    [Authored]
    Transform rtRoll;

    [Authored]
    Transform rtNeedle;

    [Authored]
    ButtonHelper btnStart;

    [Authored]
    SceneObject objStart;

    [Authored]
    SceneObject objSkip;

    [Authored]
    protected RawImage[] icons = [];

    float rollAngle = -15;
    float needleAngle;
    float needleVelocity;
    Vector2 originLeft;
    Vector2 originRight;
    Vector2 originTop;
    Vector2 originShadow;
    bool introduced;
    bool enableQuit = true;
    float elapsed;

    /// <summary>Whether a spin and its rest are over.</summary>
    protected bool IsIdle => enableQuit;

    public virtual void OnTryStart()
    {
        if (AccountData.GetItemCount(EItemType.SnatcherCoin) >= DictStatic.snatcherRouletteNeedCoin)
            VGameClient.Obj.OnGS_ROULETTE_REWARD_REQ();
        else
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(EItemType.SnatcherCoin)));
    }

    /// <summary>
    /// Not virtual: PageLuckyRoulette hides it with a method of its own, so the declared type of
    /// the reference decides which of the two runs.
    /// </summary>
    public void OnStart(int answer, VItemList vCurItemList)
    {
        ShowCoins();
        StartRoutine(_Roll(answer, vCurItemList));
    }

    public void OnSkip()
    {
        objStart.SetActive(true);
        objSkip.SetActive(false);
        // The loop in _Roll reads this field on its next frame and goes on from here. The start
        // object is back in view, but btnStart stays disabled until EndSpin.
        elapsed = SkipTo;
    }

    public void OnQuit()
    {
        if (!introduced || !enableQuit)
            return;
        StartRoutine(_HideCloser());
        StartRoutine(_HideHorizontal());
        StartRoutine(_HideVertical());
    }

    public override void Back() => OnQuit();

    /// <summary>A wheel closed in its turn, by a change of scene, still leaves the counts true.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MoneyInfo.ShowWithheld();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        objStart.SetActive(true);
        objSkip.SetActive(false);
        // A random first angle replaces the field's initial value; the wheel and the needle are
        // then both drawn from it, so they agree before the first spin.
        rollAngle = Random.Shared.NextSingle() * -360;
        TurnWheel();
        _AnimateNeedle();
        (originLeft, originRight) = (rtLeft.AnchoredPosition, rtRight.AnchoredPosition);
        (originTop, originShadow) = (rtTop.AnchoredPosition, rtTopShadow.AnchoredPosition);
        // The origins above must be read before the routines below move the parts, because both
        // opening and closing measure from them.
        closer.Alpha = 0;
        StartRoutine(_ShowCloser());
        StartRoutine(_ShowHorizontal());
        StartRoutine(_ShowVertical());
        ShowPrizes();
        ShowCoins();
    }

    /// <summary>Pictures each sector's prize on the wheel.</summary>
    protected virtual void ShowPrizes()
    {
        // Without a box the icons keep the textures they have; with one, the loop stops at the
        // shorter of the two lists.
        if (DictRandomBox.Get(DictStatic.snatcherRouletteRandomBox) is not { } box)
            return;
        for (int sector = 0; sector < icons.Length && sector < box.rewardInfo.Count; sector++)
            icons[sector].Texture = UIAssets.GetTexture(CommonUI.GetItemIcon(box.rewardInfo[sector].m_byType));
    }

    /// <summary>Runs a spin and its rest; the reward screen opens between them.</summary>
    protected IEnumerator _Roll(int answer, VItemList? vCurItemList)
    {
        BeginSpin(answer);
        // The prize is the account's already, but the counts show it only once the wheel has stopped on it.
        if (vCurItemList is not null)
            MoneyInfo.Withhold(vCurItemList);
        float start = rollAngle;
        // DeltaAngle gives the shortest way to the stopping angle, and four full turns are then
        // taken off, so the angle always falls. From -100 to a stop at -75 the target is -100 + 25
        // - 1440 = -1515, which is -75 again after four turns.
        float target = rollAngle + VirtualQorin.MathX.DeltaAngle(rollAngle, StopAngle(answer)) - BASIC_ROLL * 360;
        for (elapsed = 0; elapsed < ROLL_TIME; )
        {
            elapsed = Math.Min(ROLL_TIME, elapsed + Clock.UnscaledDelta);
            rollAngle = VirtualQorin.MathX.LerpUnclamped(
                start,
                target,
                MathV.RATE_DEC(MathV.RATE_DEC(elapsed / ROLL_TIME))
            );
            TurnWheel();
            _AnimateNeedle();
            yield return null;
        }
        Log.Info("End of Roll");
        // The counts are released before the reward screen opens. OnDestroyed makes the same call
        // for a page that closes before the spin gets here.
        MoneyInfo.ShowWithheld();
        if (vCurItemList is not null)
            PageMgr.Add<PageMultipleReward>().SetReward(vCurItemList, STR.Get("UI0239"), isMustNotImportant: false);
        // The rest reuses elapsed, and only the needle moves in it, so that it can swing back if
        // the wheel stopped clear of a pin.
        for (elapsed = 0; elapsed < REST_TIME; )
        {
            elapsed = Math.Min(REST_TIME, elapsed + Clock.UnscaledDelta);
            _AnimateNeedle();
            yield return null;
        }
        EndSpin();
    }

    void ShowCoins()
    {
        if (eType != ERouletteType.eBasic)
            return;
        cntHave?.Value = $"{AccountData.GetItemCount(EItemType.SnatcherCoin)}";
        cntUse?.Value = $"{DictStatic.snatcherRouletteNeedCoin}";
    }

    void BeginSpin(int answer)
    {
        // Blocks OnQuit, and so Back, until EndSpin; each spin has to reach EndSpin for the page
        // to be closed by the player.
        enableQuit = false;
        btnStart.DisableAndGreyScale(GreyScaleType.GreyScale);
        objStart.SetActive(false);
        objSkip.SetActive(true);
        Music.Play("jackstart");
        Log.Info($"JackStart {answer}");
    }

    void EndSpin()
    {
        objStart.SetActive(true);
        objSkip.SetActive(false);
        enableQuit = true;
        if (World.single)
            World.single.PlayBasicMusic();
        btnStart.EnableAndRecover();
        elapsed = 0;
    }

    /// <summary>Past the pin that let the needle go, or just before the next one presses it.</summary>
    static float StopAngle(int answer)
    {
        // For sector 0 the needle springs free at -10° and again at -40°. The first range stops
        // just after the one release, the second just before the other, with the needle still
        // pushed; the middle, from -30° to -20°, is left out. Each further sector lies 30° lower,
        // so sector 2 stops in -80 to -71 or -99 to -90.
        float offset = Random.Shared.Next(2) == 1 ? Between(-20, -11) : Between(-39, -30);
        return offset - 30 * answer;
    }

    static float Between(float from, float to) => from + Random.Shared.NextSingle() * (to - from);

    void TurnWheel() => rtRoll.LocalEulerAngles = new(0, 0, rollAngle);

    void _AnimateNeedle()
    {
        // The wheel's angle falls during a spin, so r runs from 30 down to 0 in each sector and
        // the push grows across the wrap: 0 at r = 4.5, 4.5 / 14.5 = 0.31 at r = 0 or 30, and
        // nearly 1 just above r = 20, where the pin lets go.
        float r = VirtualQorin.MathX.Repeat(rollAngle, 30);
        float? rate =
            r < CONTACT_S ? (CONTACT_S - r) / TOTAL_CONTACT
            : r > CONTACT_E ? (30 - r + CONTACT_S) / TOTAL_CONTACT
            : null;
        // While pressed, the needle follows the pin directly. Its velocity is cleared so that the
        // damped return starts from rest and not with speed left from an earlier swing.
        if (rate is { } pressed)
            (needleVelocity, needleAngle) = (0, MAX_NEED_ANGLE * MathV.RATE_DEC(MathV.RATE_DEC(pressed)));
        else
            needleAngle = MathV.SmoothDamp(needleAngle, 0, ref needleVelocity, NeedleSmoothTime, Clock.Delta);
        rtNeedle.LocalEulerAngles = new(0, 0, needleAngle);
    }
}
