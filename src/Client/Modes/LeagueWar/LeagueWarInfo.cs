namespace Tarnvale.Client.Modes;

/// <summary>The panel of a guild war, which alternates between choosing the next fighter and a bout of two.</summary>
public sealed partial class LeagueWarInfo : Component
{
    const float MenuInCorner = -38;
    const float MenuBesideOpponent = -180;

    /// <summary>The running war, once the room has described it.</summary>
    public static VLeagueWarInfo? info;

    public bool firstToggleUi = true;

    LeagueWarState state;

    static World world => World.single;

    public void Initialize(VLeagueWarInfo leaguewarInfo)
    {
        if (info is not null)
            return;
        info = leaguewarInfo;
        _AutoState(leaguewarInfo);
    }

    /// <summary>Arranges the camera and the HUD for the present state.</summary>
    public void OnToggleUI()
    {
        firstToggleUi = false;
        if (state != LeagueWarState.SelectLineUp)
        {
            SlideMenuTo(MenuBesideOpponent, delay: 2);
            return;
        }
        world.DisableOppInfo();
        world.viewer.StartLeagueWarStandby(immediate: !world.play, delay: world.play ? 0 : 1);
        SlideMenuTo(MenuInCorner, delay: 1);
    }

    protected override void OnFrame()
    {
        if (info is { inSelectLineUp: false } war)
            _UpdateBattle(war);
    }

    protected override void OnDestroyed() => info = null;

    static void SlideMenuTo(float x, float delay)
    {
        var menu = PageBattle.single.btnMenu;
        menu.showDelay = delay;
        menu.ChangeFinalPos(x);
        menu.SceneObject.SetActive(true);
    }

    void _AutoState(VLeagueWarInfo war)
    {
        if (war.inSelectLineUp)
            state = LeagueWarState.SelectLineUp;
        else if (war.members.Find(member => member.victoryCount < 0 || member.isAutoLineUp) is { } fighter)
            state = StateInBattle(isMyFight: fighter.uid == AccountData.AccountUID);
    }

    static LeagueWarState StateInBattle(bool isMyFight) =>
        isMyFight ? LeagueWarState.BattleAsFighter : LeagueWarState.BattleAsObserver;
}
