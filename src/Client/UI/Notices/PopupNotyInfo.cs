/*
 * Turns a queued type with its id or server text into what a view shows. PopupNoty picks the view
 * by fromServer and isSimple, and the view then reads the title, description, colour choice and
 * stars. These are worked out on each read, so names are looked up when the notice shows and not
 * when it is queued.
 */
using Kind = Tarnvale.Client.UI.PopupNoty.Type;

namespace Tarnvale.Client.UI;

/// <summary>A notice in the queue. A text notice has the id -1; <paramref name="ohNo"/> picks a consoling title.</summary>
public sealed record PopupNotyInfo(Kind type, short id, short step = 0, string serverMsg = "", bool ohNo = false)
{
    public bool fromServer => type is Kind.Notice or Kind.Congratulation;

    public bool isSimple => type is Kind.DailyMission or Kind.Mission;

    public bool isYellow => type is Kind.Achieve or Kind.Mission or Kind.Notice or Kind.EventMission;

    public int Star => type == Kind.Achieve ? step : 0;

    /// <summary>
    /// The id names a content only for NewContents; for the other types 0 is cast, so that an
    /// achievement's id is not taken for a content.
    /// </summary>
    public EContentsType contentType => (EContentsType)(type == Kind.NewContents ? id : 0);

    /// <summary>
    /// An id without an entry gives an empty name, since interpolating null yields no text.
    /// </summary>
    public string Title =>
        type switch
        {
            Kind.NewContents => STR.Get("UI0731"),
            Kind.Achieve => STR.Get("UI0729"),
            Kind.DailyMission => MissionTitle($"{DictMissionDaily.Get(id)?.name}"),
            Kind.Mission => MissionTitle($"{DictMission.Get(id)?.name}"),
            Kind.Notice => STR.Get("UI0799"),
            Kind.Congratulation => STR.Get(ohNo ? "UI0824" : "UI0800"),
            Kind.EventMission => STR.Get("UI0909"),
            Kind.RescueMission => STR.Get("UI1161"),
            _ => "",
        };

    /// <summary>
    /// Types without a case here fall back on serverMsg, which is empty for a notice queued by id.
    /// </summary>
    public string Desc =>
        type switch
        {
            Kind.NewContents => STR.Get(
                DictContents.GetCheckLaboratoryContents(id) ? "UI0822" : "UI0791",
                $"{DictContents.Get(id)?.name}"
            ),
            Kind.Achieve => $"{DictAchieve.Get(id)?.name}",
            Kind.EventMission => $"{DictEventMission.Get(id)?.title}",
            _ => serverMsg,
        };

    static string MissionTitle(string name) => $"{STR.Get("MENU_MISSION")} '{name}' {STR.Get("UI0309")}";
}
