/*
 * Shows one mail as a row and passes clicks on it to the page. SetInfo has to run before GetUID,
 * which reads the mail stored there.
 */
namespace Tarnvale.Client.Pages;

/// <summary>One mail in the mail box's list.</summary>
public sealed class PostElt : Component
{
    const int HoursADay = 24;
    const int MostDaysShown = 30;

    [Authored]
    Text txtNick;

    [Authored]
    Text txtRemain;

    [Authored]
    Text txtTitle;

    [Authored]
    SceneObject objNew;

    [Authored]
    SceneObject objSelect;

    [Authored]
    Button btn;

    VPostInfo vInfo = null!;

    public long GetUID() => vInfo.m_nPostUID;

    /// <summary>
    /// Call this once per row, because each call adds another click listener.
    /// </summary>
    public void SetInfo(VPostInfo mail, PagePost page)
    {
        vInfo = mail;
        (txtNick.Value, txtTitle.Value) = (mail.m_strSenderNick, mail.m_strTitle);
        // Days are rounded down and capped: 23 hours stay hours, 47 hours show as 1 day, and 1000
        // hours, which make 41 days, show as 30.
        int hours = mail.m_nExpireRemainHour;
        txtRemain.Value =
            hours < HoursADay
                ? $"{hours}{STR.Get("HOUR")}"
                : $"{Math.Min(hours / HoursADay, MostDaysShown)}{STR.Get("DAY")}";
        objNew.SetActive(!mail.m_bRead);
        btn.OnClick.AddListener(() => page.ClickPost(GetUID()));
    }

    public void SetSelected(bool selected) => objSelect.SetActive(selected);

    public void HideNewMark() => objNew.SetActive(false);
}
