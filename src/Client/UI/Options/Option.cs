/*
 * Binds one setting to its control. OnCreated puts the current value into the control, and
 * OnStarted then opens the way for OnChanged, which writes the new value to memory and calls
 * Apply. OnDestroyed stores a changed value in Preferences and tells those who depend on it. The
 * values themselves are static, so they outlive the component.
 */
namespace Tarnvale.Client.UI;

/// <summary>
/// The player's settings. As a component it ties one of them to a toggle or a slider: a change acts at once, and is
/// stored when the control goes away.
/// </summary>
public sealed partial class Option : Component
{
    [Authored]
    public Type type = Type.None;

    [Authored]
    public Toggle? toggle;

    [Authored]
    public Slider? slider;

    /// <summary>
    /// Keeps OnChanged from treating the value that OnCreated puts into the control as the player's
    /// own change.
    /// </summary>
    bool ready;
    bool isDirty;

    public void OnChanged()
    {
        if (!ready)
            return;
        isDirty = true;
        if (toggle)
            _Write(type, toggle.IsOn ? 1 : 0);
        else if (slider)
            _Write(type, (int)MathF.Round(slider.Value));
        else
            Log.Error("Option : Can not cahnge Value");
        Apply();
    }

    protected override void OnCreated()
    {
        if (toggle)
            toggle.IsOn = IsOn(type);
        else if (slider)
            slider.Value = _Read(type);
    }

    protected override void OnStarted() => ready = true;

    protected override void OnDestroyed()
    {
        // A control that was only looked at stores nothing.
        if (!isDirty)
            return;
        // Stored before the notice goes out, so that a listener reading Preferences finds the new
        // value.
        Preferences.SetInt(KEY(type), _Read(type));
        SaveNotice?.Invoke();
    }

    /// <summary>Who must hear that the option was stored.</summary>
    Action? SaveNotice =>
        type switch
        {
            Type.Sound => () => BroadCaster.OnRefreshSoundOption?.Invoke(),
            Type.Alarm_Skill => AccountData.RefreshSkillAlarm,
            Type.Alarm_Mission => AccountData.RefreshMissionAlarm,
            Type.Alarm_Shop => AccountData.RefreshShopAlarm,
            Type.Alarm_PVP => AccountData.RefreshPVPAlarm,
            Type.Alarm_Survival => AccountData.RefreshSurvivalAlarm,
            Type.Alarm_RurivUdere => AccountData.RefreshRurivUdereAlarm,
            Type.Alarm_Attend => AccountData.RefreshAttendAlarm,
            Type.Alarm_Friend => AccountData.RefreshFriendAlarm,
            Type.Alarm_Achievement => AccountData.RefreshAchievementAlarm,
            Type.Alarm_Mail => AccountData.RefreshMailAlarm,
            Type.Alarm_Upgrade => AccountData.RefreshLaboratoryAlarm,
            Type.Alarm_WorldBoss => AccountData.RefreshWorldBossAlarm,
            _ => null,
        };

    /// <summary>
    /// Must follow _Write, since the cases read the new value back through saveBattery and music. A
    /// type without a case changes only its number in memory.
    /// </summary>
    void Apply()
    {
        switch (type)
        {
            case Type.SaveBattery:
                Clock.FrameCap = saveBattery ? ThisApp.FPS_SAVE : ThisApp.FPS_NORMAL;
                break;
            // Comes before the next case, which is thus reached only with music on; without a
            // world, turning music on starts nothing here.
            case Type.Music when !music:
                Music.Stop();
                break;
            case Type.Music when World.single:
                World.single.PlayBasicMusic();
                break;
            case Type.LowResolution:
                PageMgr.Add<PageMsgBox>()?.SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("UI0783"));
                break;
            case Type.Bloom when World.single:
                World.single.viewer.ToggleBloomByOption();
                break;
            case Type.Graphics:
                // The general shadow setup comes first, then the units already in the world are
                // brought into line with it.
                ThisApp.SetupShadowByOption();
                if (World.single)
                    RefreshSimpleShadows();
                break;
        }
    }

    /// <summary>
    /// Inactive units and NPCs are included, so that one hidden now does not come back with the
    /// shadow of the former level.
    /// </summary>
    static void RefreshSimpleShadows()
    {
        foreach (var unit in SceneObject.FindAllOfType<UnitAction>(includeInactive: true))
            unit.RefreshSimpleShadow();
        foreach (var npc in SceneObject.FindAllOfType<UnitNPC>(includeInactive: true))
            npc.RefreshSimpleShadow();
    }
}
