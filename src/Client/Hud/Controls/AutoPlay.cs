/*
 * Keeps the auto-play choice in the preferences under a key picked from the current world and
 * dungeon type. Creation restores the choice and start-up reports it to the room; later toggles
 * save, report and redraw it. With a world client the choice goes out as a message, and without
 * one the unit is switched directly.
 */
namespace Tarnvale.Client.Hud;

/// <summary>The toggle that lets my unit fight by itself. It remembers its state for each kind of content.</summary>
public sealed class AutoPlay : IconRotate
{
    const string UnknownKey = "unknown_auto_state";

    [Authored]
    SceneObject on,
        off;

    public bool isOn { get; private set; }

    public static string key => KEY(GamePlayInfo.worldType, GamePlayInfo.curDunType);

    /// <summary>Whether the toggle exists and is on.</summary>
    public static implicit operator bool(AutoPlay? toggle) => (bool)(Component?)toggle && toggle!.isOn;

    public static string KEY(WorldType worldType, EDunType dunType) =>
        worldType switch
        {
            WorldType.Dungeon => KEY_DUNGEON(dunType),
            WorldType.PVP => "pvp_auto_state",
            WorldType.RurivUdere => "rurivudere_auto_state",
            _ => UnknownKey,
        };

    /// <summary>
    /// Normal and elite dungeons share one key, so a choice made in either holds for both.
    /// </summary>
    public static string KEY_DUNGEON(EDunType dunType) =>
        dunType switch
        {
            EDunType.eNormal or EDunType.eElite => "dungeon_auto_state",
            EDunType.eWeekly => "weekly_auto_state",
            EDunType.eGold => "gold_auto_state",
            EDunType.eWorldBoss => "wboss_auto_state",
            EDunType.eRaid => "raid_auto_state",
            _ => UnknownKey,
        };

    public void OnToggle()
    {
        // Only switching on is refused without a weapon; switching off still works.
        if (!isOn && UnitManager.myUnit is { } unit && unit.lostWeapon)
        {
            ExplainLostWeapon();
            return;
        }
        isOn = !isOn;
        Preferences.SetInt(key, isOn ? 1 : 0);
        Net.worldClient?.AutoPlay_NOT(isOn);
        Refresh();
    }

    protected override void OnCreated()
    {
        isOn = Preferences.GetInt(key, 0) > 0;
        Refresh();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The toggle otherwise reports only changes, so a restored "on" must be sent here.
        if (isOn)
            Net.worldClient?.AutoPlay_NOT(true);
    }

    void Refresh()
    {
        // While auto-play is disabled the toggle looks off, but isOn and the saved choice stay as
        // they were.
        bool plays = isOn && !GamePlayInfo.disableAutoPlay;
        on.SetActive(plays);
        off.SetActive(!plays);
        if (Net.worldClient is null)
            UnitManager.myUnit?.Automatic(plays);
    }

    void ExplainLostWeapon()
    {
        Transform.LocalScale = Vector3.One;
        if (ToolTip.Show((UIRect)Transform, Transform.Parent as UIRect, STR.Get("UI0886")) is not { } tip)
            return;
        tip.AddLine();
        tip.AddDesc(STR.Get("UI0887"));
        tip.Submit();
    }
}
