namespace Tarnvale.Client.Modes;

/// <summary>The war's chat: it slides up beside the line-up and the watchers' panel, and sends to the guild or the room.</summary>
public sealed class LeagueWarChat : UIComponent
{
    const float HEIGHT = 220;

    [Authored]
    ChatPanel chatPanel;

    [Authored]
    InputField inputField;

    [Authored]
    SceneObject[] allOrLeagueOnly = [];

    bool leagueOnly = true;
    bool moving;
    bool isShow;

    public bool sendLeagueOnly
    {
        get => leagueOnly;
        set
        {
            leagueOnly = value;
            allOrLeagueOnly[0].SetActive(!value);
            allOrLeagueOnly[1].SetActive(value);
        }
    }

    public void OnToggleChannel() => sendLeagueOnly = !sendLeagueOnly;

    /// <summary>The newest line of all channels when the war's screen was made, from before the chat first showed.</summary>
    int lastLineBefore = -1;

    protected override void OnMade() => lastLineBefore = AccountData.GetLastIndex(EChatType.eAll);

    /// <summary>
    /// The chat is first created when it first shows, a moment after the player has entered, so it begins with the
    /// lines that came meanwhile, such as the player's own arrival.
    /// </summary>
    protected override void OnCreated()
    {
        BroadCaster.OnAddNewChat += _AddNewChat;
        for (int line = lastLineBefore; line != AccountData.GetLastIndex(EChatType.eAll); )
        {
            line = (line + 1) % AccountData.CHAT_MAX_COUNT;
            if (Shown(AccountData.GetChatMsg((byte)EChatType.eAll, line)) is { } msg)
                chatPanel.AddChatAt(line, msg);
        }
    }

    protected override void OnDestroyed() => BroadCaster.OnAddNewChat -= _AddNewChat;

    public void Show()
    {
        if (SceneObject.ActiveSelf)
            return;
        isShow = true;
        SceneObject.SetActive(true);
        if (!moving)
            StartRoutine(_Moving());
    }

    public void Hide()
    {
        isShow = false;
        if (!moving && SceneObject.ActiveInHierarchy)
            StartRoutine(_Moving());
    }

    IEnumerator _Moving()
    {
        moving = true;
        float r = 0;
        while (true)
        {
            float goal = isShow ? 1 : 0;
            if (r == goal)
                break;
            r = Math.Clamp(r + Math.Sign(goal - r) * 2 * Clock.UnscaledDelta, 0, 1);
            UIRect.AnchoredPosition = new Vector2(UIRect.AnchoredPosition.X, -HEIGHT + HEIGHT * MathV.RATE_DEC(r));
            yield return null;
        }
        moving = false;
        if (!isShow)
            SceneObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        (moving, isShow) = (false, false);
        UIRect.AnchoredPosition = new Vector2(UIRect.AnchoredPosition.X, -HEIGHT);
    }

    void _AddNewChat(byte addType, int addIndex)
    {
        if (Shown(AccountData.GetChatMsg(addType, addIndex)) is { } msg)
            chatPanel.AddNewChat(msg, 0);
    }

    /// <summary>Every line but the server-wide ones, which the war's chat leaves to the town's.</summary>
    static VChatMsg? Shown(VChatMsg? msg) =>
        msg is { } line && line.m_byChatType != (byte)EChatType.eServer ? line : null;

    public void OnInputEndEdit(string text)
    {
        string line = inputField.Value;
        if (string.IsNullOrWhiteSpace(line))
            return;
        STR.ReplaceBanChat(ref line);
        if (sendLeagueOnly)
            VChatClient.Obj.OnCS_GUILD_CHAT_NOT(line);
        else
            Net.worldClient?.OnChat_NOT(line);
        inputField.Value = "";
    }
}
