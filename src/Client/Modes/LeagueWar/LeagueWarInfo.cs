/*
 * Holds the war's state and turns it into what is on screen. Initialize stores the description,
 * builds the rows and the scores from it, and lets _AutoState pick the first state. OnToggleUI
 * then arranges the camera, the menu, the chat, the list and the watchers' panel for that state,
 * so the state must be set before it is called. OnFrame runs the updates of the groups that are
 * showing. The static info is shared with the rows' drag handles and lasts until the panel is
 * destroyed.
 */
namespace Tarnvale.Client.Modes;

/// <summary>
/// The panel of a guild war, which alternates between choosing the next fighter and a bout of two that the others
/// watch and cheer. It keeps the room's description, switches the HUD between the line-up and the bout, and slides the
/// watchers' panel in and out.
/// </summary>
public sealed partial class LeagueWarInfo : UIComponent
{
    const float MenuInCorner = -38;
    const float MenuBesideOpponent = -180;
    const float OBSERVER_DURATION = 0.5f;
    const float CHEER_SHOW = -82;
    const float CHEER_HIDE = 240;

    /// <summary>The running war, once the room has described it.</summary>
    public static VLeagueWarInfo? info;

    [Authored]
    SceneObject grpLineUp;

    [Authored]
    SceneObject grpScore;

    [Authored]
    SceneObject grpObserve;

    [Authored]
    SceneObject cheerGroup;

    [Authored]
    UIRect trObserve;

    [Authored]
    ScrollView scrollRect;

    [Authored]
    LeagueWarChat chat;

    /// <summary>
    /// Starts true and is cleared by OnToggleUI.
    /// </summary>
    public bool firstToggleUi = true;
    bool initialized;

    /// <summary>Screen pixels to the panel's units, which follows the window's size.</summary>
    Vector2 scr2Canvas = Vector2.One;
    /// <summary>
    /// Kept so that a new slide can stop the one still running; otherwise both would write the same
    /// position. It is null once the slide has ended.
    /// </summary>
    Routine? animatingObserver;
    Routine? animatingScore;

    public LeagueWarState state { get; private set; }

    public bool iAmCommander => info is { } war && war.commanderUid == AccountData.AccountUID;

    static World world => World.single;

    protected override void OnCreated()
    {
        MeasureScreen();
        if (World.single && World.single.mainPortrait is { } portrait)
            StopTouches(portrait);
        FillCheerAmounts();
    }

    /// <summary>The fighter's portrait on the HUD is for looking at only, here.</summary>
    static void StopTouches(Component portrait)
    {
        if (portrait.GetComponent<Button>() is { } button)
            button.Enabled = false;
        if (portrait.GetComponent<ButtonHelper>() is { } helper)
            helper.Enabled = false;
    }

    void MeasureScreen() => scr2Canvas = new Vector2(UIRect.Width / Screen.Width, UIRect.Height / Screen.Height);

    public void Initialize(VLeagueWarInfo leaguewarInfo)
    {
        if (initialized)
            return;
        // Must be set before the rows are built: _InitMember and _InitScore read it, and each row
        // asks iAmCommander, which is false without it.
        info = leaguewarInfo;
        initialized = true;
        _InitMember();
        _InitScore();
        _AutoState(leaguewarInfo);
    }

    /// <summary>Arranges the camera and the HUD for the present state.</summary>
    public void OnToggleUI()
    {
        firstToggleUi = false;
        bool lineUp = state == LeagueWarState.SelectLineUp;
        // The group stays active while its rows slide out, so this compares what is shown, not the
        // former state, with what is wanted.
        if (lineUp != grpLineUp.ActiveSelf)
        {
            if (!lineUp)
                _HideMembers();
            else
            {
                _ShowMembers();
                world.DisableOppInfo();
                world.viewer.StartLeagueWarStandby(immediate: !world.play, delay: world.play ? 0 : 1);
                SlideMenuTo(MenuInCorner, delay: 1);
            }
        }
        if (!lineUp)
            SlideMenuTo(MenuBesideOpponent, delay: 2);
        if (state == LeagueWarState.BattleAsFighter)
            chat.Hide();
        else
            chat.Show();
        scrollRect.Enabled = lineUp;
        if (state == LeagueWarState.BattleAsObserver)
            _ShowObserver();
        else
            _HideObserver();
        // Needed at each toggle, as the score panel's place and height both depend on the state.
        _RefreshScore();
        cheerGroup.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (info is not { } war)
            return;
        // A window without size would make the factor infinite, so the last good one is kept and
        // drags go on using it.
        if (Screen.Width > 0 && Screen.Height > 0)
            MeasureScreen();
        // Still true for a while after a bout begins, until _WaitHideMembers switches the group
        // off, so a pending drag keeps its time-out.
        if (grpLineUp.ActiveSelf)
        {
            _UpdateLineUp();
            _UpdatePrepareUI();
            _UpdateCommanderUI();
            _UpdateLineUpMusic();
        }
        if (!war.inSelectLineUp)
            _UpdateBattle(war);
        if (grpObserve.ActiveSelf)
            _UpdateObserve();
    }

    /// <summary>
    /// The field is static and would outlive the panel, leaving the next one with the old war
    /// before Initialize.
    /// </summary>
    protected override void OnDestroyed() => info = null;

    static void SlideMenuTo(float x, float delay)
    {
        var menu = PageBattle.Current.btnMenu;
        menu.showDelay = delay;
        menu.ChangeFinalPos(x);
        menu.SceneObject.SetActive(true);
    }

    void _AutoState(VLeagueWarInfo war)
    {
        // During a bout the first member that FightsNext accepts decides between fighting and
        // watching. If there is none, the state stays as it was.
        if (war.inSelectLineUp)
            state = LeagueWarState.SelectLineUp;
        else if (war.members.Find(LeagueWarLineUp.FightsNext) is { } fighter)
            state = StateInBattle(isMyFight: fighter.uid == AccountData.AccountUID);
    }

    static LeagueWarState StateInBattle(bool isMyFight) =>
        isMyFight ? LeagueWarState.BattleAsFighter : LeagueWarState.BattleAsObserver;

    void _ShowObserver()
    {
        grpObserve.SetActive(true);
        StopRoutine(animatingObserver);
        animatingObserver = StartRoutine(_AnimateShowObserver());
    }

    void _HideObserver()
    {
        StopRoutine(animatingObserver);
        animatingObserver = StartRoutine(_AnimateHideObserver());
    }

    IEnumerator _AnimateShowObserver()
    {
        // The watchers' panel comes in only after the last rows have left and their group is off.
        while (grpLineUp.ActiveSelf)
            yield return null;
        yield return SlideObserver(CHEER_HIDE, CHEER_SHOW);
        animatingObserver = null;
    }

    IEnumerator _AnimateHideObserver()
    {
        yield return SlideObserver(CHEER_SHOW, CHEER_HIDE);
        animatingObserver = null;
        // Switched off after the slide, so the panel is seen leaving; OnFrame then stops updating
        // it.
        grpObserve.SetActive(false);
    }

    IEnumerator SlideObserver(float from, float to)
    {
        // The height is read once and held for the whole slide, while x is mixed between the ends:
        // from 240 to -82, an eased rate of 0.5 gives 79.
        float y = trObserve.AnchoredPosition.Y;
        return Ramp.Over(
            OBSERVER_DURATION,
            rate => trObserve.AnchoredPosition = new Vector2(from + (to - from) * MathV.RATE_DEC(rate), y)
        );
    }
}
