/*
 * Turns a story or daily mission into one list entry: both SetMission overloads end in Fill, which
 * sets the text, colours, background and width from the mission's state and attribute. A click
 * hands the stored ID to the open PageTalk.
 */
namespace Tarnvale.Client.Story;

/// <summary>A mission in the talk page's list.</summary>
public sealed class TalkMissionElt : UIComponent
{
    const float MinWidth = 345;
    const float RightPadding = 55;

    [Authored]
    Image icon,
        imgBack;

    [Authored]
    Text title;

    [Authored]
    Color storyColor,
        subColor,
        dailyColor;

    /// <summary>The second is that of daily missions.</summary>
    [Authored]
    Sprite[] spBackGrounds;

    short missionID;
    /// <summary>
    /// Set by the daily overload alone; TalkMissionList makes a new entry for each mission, so a
    /// story entry keeps false.
    /// </summary>
    bool daily;

    public static string EffectOf(bool daily) => daily ? "uiquestselected_blue" : "uiquestselected";

    public void SetMission(DictMission mission, short nowNpc) =>
        Fill(mission.id, mission.name, (DictMission.Attr)mission.attr, mission.reqlevel, nowNpc);

    public void SetMission(DictMissionDaily mission, short nowNpc)
    {
        daily = true;
        Fill(mission.id, mission.name, (DictMission.Attr)mission.attr, req_level: 1, nowNpc);
    }

    public void CreateEffect()
    {
        Sound.PlayFX("skillactivate", 1.5f);
        PrefabGenerator.Generate(this, Page.Obj<PageTalk>()?.Transform, EffectOf(daily));
    }

    public void OnClick() => Page.Obj<PageTalk>()?.OnMissionSelect(missionID);

    static string NoteOn(EMissionState state) =>
        state switch
        {
            EMissionState.OnGoing => STR.Get("UI0313"),
            EMissionState.Complete => STR.Get("UI0314"),
            _ => "",
        };

    void Fill(short id, string name, DictMission.Attr attr, short req_level, short nowNpc)
    {
        missionID = id;
        var state = AccountData.Mission.GetStateNpc(id, nowNpc);
        // A hero at level 9 sees the red note on a mission that requires 10, but not on one that
        // requires 9.
        string needs = AccountData.currentUnitLv < req_level ? " " + STR.RED(STR.Get("UI0578", req_level)) : "";
        title.Value = name + NoteOn(state) + needs;
        // An ongoing mission is gray whatever its attribute.
        title.Color = icon.Color = state == EMissionState.OnGoing ? Color.Gray : ColorOf(attr);
        imgBack.Sprite = spBackGrounds[attr == DictMission.Attr.Daily ? 1 : 0];
        // Measured after the title is set, since the width follows its text. A title ending at 300
        // is raised to 345 and gives 400; one ending at 460 gives 515.
        UIRect.Width = Math.Max(MinWidth, title.UIRect.AnchoredPosition.X + title.PreferredWidth) + RightPadding;
    }

    Color ColorOf(DictMission.Attr attr) =>
        attr switch
        {
            DictMission.Attr.Daily => dailyColor,
            DictMission.Attr.Story => storyColor,
            _ => subColor,
        };
}
