/*
 * Shows the guild's notice, with a writing board for managers and a reading board for the others,
 * chosen once in OnCreated. SetNotice fills both boards, and OnChangeGuildNotice sends the edited
 * text.
 */
namespace Tarnvale.Client.Modes;

/// <summary>The guild's notice: read by everybody, written by managers.</summary>
public sealed class PageGuildNotice : Page
{
    public const int MAX_LENGHT = GuildTextLimits.LongestNotice;

    [Authored]
    Text txtTitle;

    [Authored]
    Text textNoticeLength;

    [Authored]
    Text textLength;

    [Authored]
    Text txtView;

    [Authored]
    InputField input;

    [Authored]
    SceneObject objWriteBoard;

    [Authored]
    SceneObject objViewBoard;

    [Authored]
    SceneObject objBtn;

    /// <summary>
    /// Both boards get the text, whichever is visible; OnValueChanged then brings the length
    /// counter into line with it.
    /// </summary>
    public void SetNotice(string strNotice)
    {
        input.Limit = MAX_LENGHT;
        input.Value = strNotice;
        txtView.Value = strNotice;
        textNoticeLength.Value = STR.Get("UI0970", $"{MAX_LENGHT}");
        OnValueChanged();
    }

    public void OnValueChanged() => GuildTexts.Limit(input, textLength, MAX_LENGHT);

    public void OnChangeGuildNotice()
    {
        // A null refusal means the text may be sent. An empty notice is allowed, so a manager can
        // clear it; a refused text is wiped from the input.
        if (GuildTexts.Refusal(input.Value, MAX_LENGHT, mayBeEmpty: true) is { } refusal)
        {
            SystemMsg.Add(refusal);
            input.Value = "";
            return;
        }
        VGameClient.Obj.OnGS_GUILD_NOTICE_CHANGE_REQ(input.Value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        bool manager = AccountData.IsGuildManager;
        txtTitle.Value = STR.Get(manager ? "UI0598" : "UI0999");
        objWriteBoard.SetActive(manager);
        objBtn.SetActive(manager);
        objViewBoard.SetActive(!manager);
    }
}
