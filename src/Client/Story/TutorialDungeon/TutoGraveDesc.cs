/*
 * Walks the player through the steps of ESTEP. OnStartMove leads out of AWAKE, OnFrame opens the
 * fighting lesson once enough enemies are there, and from then on OnTouchToNext goes one step
 * further for each card read. Every change passes through OnToggleUI, which stores the step and
 * has Present widen the HUD, light up new controls, open the card and stop the game. Before the
 * first fight MeetTheEnemy delays Present until the talk is over. At MAX no card is left, and
 * Leave switches the component off.
 */
namespace Tarnvale.Client.Story;

/// <summary>Reveals the HUD piece by piece in the tutorial dungeon, and pauses the game for a card on each control.</summary>
public sealed class TutoGraveDesc : Component
{
    /// <summary>
    /// The order counts: steps are compared, raised by one, and turned into card indexes by
    /// subtracting NORMAL_ATK.
    /// </summary>
    public enum ESTEP
    {
        AWAKE,
        START_MOVE,
        NORMAL_ATK,
        USE_ROLL,
        USE_DEF,
        USE_SKILL,
        SOUL_GAUGE,
        MAX,
    }

    /// <summary>So many enemies start the lesson in fighting.</summary>
    const int WaveSize = 5;
    const float ClickVolumeRate = 2;
    /// <summary>
    /// No shorter than a card's own fade of 0.5 seconds, or Leave would cut the last one off.
    /// </summary>
    const float FarewellTime = 0.5f;
    const string PauseReason = "TutoGraveDesc";

    static TutoGraveDesc? _single;

    /// <summary>The touch area that leads to the next card.</summary>
    [Authored]
    SceneObject closer;

    [Authored]
    Template lookCamAnimator;

    [Authored]
    TutoGraveDescElt eltAtkGuide,
        eltRollGuide,
        eltDefGuide,
        eltSkillGuide,
        eltSGaugeGuide;

    /// <summary>In the order of their steps.</summary>
    TutoGraveDescElt[] elts = null!;

    public ESTEP step { get; private set; }

    public static void OnStartMove()
    {
        // Ignored once enemies have pushed the step past AWAKE, so a late call cannot turn the
        // lesson back.
        if (_single is { step: ESTEP.AWAKE })
            _single.OnToggleUI(ESTEP.START_MOVE);
    }

    public static void SetWorldPad(bool inputEnable)
    {
        if (!World.single)
            return;
        World.single.pad.OnRelease();
        World.single.pad.Enabled = inputEnable;
        // Hidden buttons keep their setting, which is why Present switches the HUD before it calls
        // this.
        foreach (var button in World.single.actionBtns.Where(button => button.SceneObject.ActiveSelf))
            button.GetComponent<CanvasGroup>()?.BlocksInput = inputEnable;
    }

    /// <summary>
    /// Up to USE_SKILL the step's mask replaces the caller's altogether; from SOUL_GAUGE on the
    /// caller's comes back unchanged.
    /// </summary>
    public int GetUIMask(int ori_mask) =>
        step switch
        {
            ESTEP.AWAKE => UIMaskUtility.UI_TUTORIAL_AWAKE,
            ESTEP.START_MOVE => UIMaskUtility.UI_TUTORIAL_MOVING,
            ESTEP.NORMAL_ATK => UIMaskUtility.UI_TUTORIAL_ATK,
            ESTEP.USE_ROLL => UIMaskUtility.UI_TUTORIAL_ATK_ROLL,
            ESTEP.USE_DEF => UIMaskUtility.UI_TUTORIAL_ATK_ROLL_DEF,
            ESTEP.USE_SKILL => UIMaskUtility.UI_TUTORIAL_BATTLE,
            _ => ori_mask,
        };

    public void OnToggleUI(ESTEP step)
    {
        // Set before MeetTheEnemy starts to wait, so that OnFrame does not open the fight again on
        // the next frame.
        this.step = step;
        if (step == ESTEP.NORMAL_ATK)
            StartRoutine(MeetTheEnemy());
        else
            Present();
        if (step == ESTEP.MAX)
            StartRoutine(Leave());
    }

    public void OnTouchToNext()
    {
        // A touch counts only once a card is fully typed, and the mark set below keeps a second
        // touch during the fade from skipping a step.
        var read = Array.FindAll(elts, card => card.completed && !card.disapear);
        if (read.Length == 0)
            return;
        foreach (var card in read)
            card.disapear = true;
        World.single.RemoveTimer(PauseReason);
        PlayClick();
        OnToggleUI(step + 1);
    }

    protected override void OnCreated()
    {
        _single = this;
        elts = [eltAtkGuide, eltRollGuide, eltDefGuide, eltSkillGuide, eltSGaugeGuide];
    }

    protected override void OnFrame()
    {
        if (step <= ESTEP.START_MOVE && UnitManager.countEnemy >= WaveSize)
            OnToggleUI(ESTEP.NORMAL_ATK);
    }

    protected override void OnDestroyed()
    {
        // A newer instance may have taken the field in its own OnCreated, and must keep it.
        if (_single == this)
            _single = null;
    }

    /// <summary>Sounds follow the game's speed, which is still zero.</summary>
    static void PlayClick()
    {
        float scale = Clock.Scale;
        Clock.Scale = 1;
        Sound.PlayFX("click", ClickVolumeRate);
        Clock.Scale = scale;
    }

    /// <summary>
    /// The enum's values serve as positions in actionBtns, so the two orders must agree.
    /// </summary>
    static Graphic IconOf(ActionButtonType type) => World.single.actionBtns[(int)type].icon;

    IEnumerable<Graphic> NewControls() =>
        step switch
        {
            ESTEP.START_MOVE => [World.single.pad.GetComponentInChildren<Graphic>(includeInactive: true)!],
            ESTEP.NORMAL_ATK => [World.single.actionBtns[(int)ActionButtonType.Attack].GetComponent<Graphic>()!],
            ESTEP.USE_ROLL => [IconOf(ActionButtonType.Roll)],
            ESTEP.USE_DEF => [IconOf(ActionButtonType.Defence)],
            ESTEP.USE_SKILL => World.single.actionBtns.Where(button => button.skill).Select(button => button.icon),
            _ => [],
        };

    void Present()
    {
        // Past USE_SKILL, GetUIMask would only hand the 0 back, so the HUD is left as it is.
        if (step is >= ESTEP.START_MOVE and <= ESTEP.USE_SKILL)
            World.single.OnToggleUI(GetUIMask(0));
        foreach (var control in NewControls())
            ShiningGraphic.Start(control);

        // USE_ROLL gives index 1, the roll card; START_MOVE gives -1 and MAX gives 5, for which
        // there is no card.
        var card = elts.ElementAtOrDefault(step - ESTEP.NORMAL_ATK);
        card?.SceneObject.SetActive(true);
        closer.SetActive(card);
        SetWorldPad(!card);
        if (card)
            World.single.AddTimer(0, PauseReason);
    }

    IEnumerator MeetTheEnemy()
    {
        var world = World.single;
        SetWorldPad(false);
        world.waitPlay = world.noIdle = true;
        if (UnitManager.myUnit is { } me)
        {
            me.Transform.LocalRotation = Quaternion.Identity;
            me.animator.Play(AniCat.Normal);
            world.viewer.AddAnimator(lookCamAnimator, me.animator);
        }
        world.viewer.lockAnimator = true;
        while (RemoteTalk.activated)
            yield return null;

        world.waitPlay = world.viewer.lockAnimator = false;
        Present();
    }

    /// <summary>Gives the last card time to fade.</summary>
    IEnumerator Leave()
    {
        yield return Wait.RealSeconds(FarewellTime);
        foreach (var card in elts)
            card.SceneObject.SetActive(false);
        Enabled = false;
    }
}
