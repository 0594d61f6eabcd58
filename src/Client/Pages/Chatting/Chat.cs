/*
 * Shows chat lines in one of three visible sizes, through the one window held in single. A new
 * line arrives from BroadCaster as a channel and an index, is looked up in AccountData and goes to
 * the ticker or the open panel; opening a panel refills it from the stored lines instead. Size,
 * tab and send channel are copied to static fields as they change, and the next window reads them
 * back once the battle UI is complete.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The HUD's chat window: a ticker, or a medium or large panel, over the lines that the account copy keeps.</summary>
public sealed partial class Chat : Component
{
    const float BATTLE_Y = 225;
    const float EMOTHION_Y = 430;

    public static Chat? single;

    // Each play scene's window comes back as the last one was left.
    static EChatSize cachedSize = EChatSize.eSingle;
    static EChatType cachedType = EChatType.eAll;

    [Authored]
    BattleUI myBattleUI;

    [Authored]
    SceneObject iconPlus;

    [Authored]
    SceneObject iconMinus;

    [Authored]
    ChatSingle chatSingle;

    [Authored]
    ChatPanel chatMidium;

    [Authored]
    ChatPanel chatLarge;

    [Authored]
    SceneObject inputBar;

    /// <summary>The tabs, by channel.</summary>
    [Authored]
    ChatCategory[] categorys;

    EChatSize size = EChatSize.eSingle;
    EChatType type = EChatType.eAll;

    public enum EChatSize
    {
        eWait = -1,
        eSingle,
        eMidium,
        eLarge,
    }

    public bool IsOn => size != EChatSize.eWait;

    public bool IsMidium => size == EChatSize.eMidium;

    public bool IsLarge => size == EChatSize.eLarge;

    /// <summary>
    /// Also the index into categorys, so the tabs must stand in the order of the channel values.
    /// </summary>
    public byte byType => (byte)type;

    /// <summary>A channel has the colour of its tab's label.</summary>
    public static Color GetChatColor(byte channel) =>
        single && channel < single.categorys.Length ? single.categorys[channel].text.Color : Color.White;

    /// <summary>
    /// Steps eSingle, eMidium, eLarge and round to eSingle. From eWait it returns to the last
    /// visible size; the cycle never leads into eWait.
    /// </summary>
    public void OnChangeSize() =>
        OnChangeSize(
            size switch
            {
                EChatSize.eWait => cachedSize,
                EChatSize.eLarge => EChatSize.eSingle,
                _ => size + 1,
            }
        );

    public void OnChangeSize(EChatSize change) => _OnChangeSize(change, isShining: true);

    public void OnChangeBackCachedSize() => _OnChangeSize(cachedSize, isShining: false);

    public void SetShowWeaponUI(bool showWeapon)
    {
        // The ticker fits itself to its text and the large panel keeps its height, so only the
        // medium one gives way.
        if (IsMidium)
            chatMidium.SetHeight(showWeapon ? BATTLE_Y : EMOTHION_Y);
    }

    public void SetChangeChatCategory(EChatType channel)
    {
        if (channel != type)
            _SetChangeChatCategory(channel);
    }

    protected override void OnCreated()
    {
        // A second window destroys itself and returns before subscribing, so single and the
        // handler stay with the first.
        if (single)
        {
            Destroy(SceneObject);
            return;
        }
        single = this;
        BroadCaster.OnAddNewChat += _AddNewChat;
    }

    protected override void OnStarted() => StartRoutine(RestoreOnceInPlace());

    protected override void OnDestroyed()
    {
        BroadCaster.OnAddNewChat -= _AddNewChat;
        // A rejected duplicate must not clear the first window's reference when it goes; removing
        // its handler, which was never added, does nothing.
        if (single == this)
            single = null;
    }

    IEnumerator RestoreOnceInPlace()
    {
        yield return Wait.Until(() => myBattleUI.complete);
        // Taken before the tab is restored, because that may overwrite cachedSendType. With tab
        // eGuild and send channel eArea remembered, the tab step switches sending to eGuild, and
        // the last call puts eArea back.
        var lastSendType = cachedSendType;
        OnChangeSize(cachedSize);
        _SetChangeChatCategory(cachedType);
        _SetChangeSendChat(lastSendType, isOverwrite: true);
    }

    void _AddNewChat(byte channel, int index)
    {
        // A line that comes before the battle UI is complete, or while the window is hidden, is
        // not drawn now; a panel can still show it from the stored lines at its next refill.
        if (
            !myBattleUI.complete
            || !SceneObject.ActiveInHierarchy
            || !IsOn
            || AccountData.GetChatMsg(channel, index) is not { } line
        )
            return;
        // The ticker takes lines of each channel whatever the tab, while a panel takes only those
        // its tab shows.
        if (size == EChatSize.eSingle)
            chatSingle.AddChat($"{ChatElt.SenderOf(line)} {line.m_strMsg}", GetChatColor(line.m_byChatType));
        else if (type == EChatType.eAll || byType == line.m_byChatType)
            (IsLarge ? chatLarge : chatMidium).AddNewChat(line, byType);
    }

    void _OnChangeSize(EChatSize change, bool isShining)
    {
        // Read before size is assigned, since IsLarge is worked out from size.
        bool wasLarge = IsLarge;
        size = change;
        // Hidden at each change, even to eSingle; AddChat turns the ticker on again with the next
        // line.
        chatSingle.SceneObject.SetActive(false);
        chatMidium.SceneObject.SetActive(IsMidium);
        chatLarge.SceneObject.SetActive(IsLarge);
        inputBar.SetActive(IsMidium || IsLarge);
        iconPlus.SetActive(!IsLarge);
        iconMinus.SetActive(IsLarge);
        // Must follow the new size, as the call acts only on a medium window. Without a World the
        // weapon height is used.
        SetShowWeaponUI(!World.single || !UIMaskUtility.HasFlag(World.single.currentUIMask, UIMask.Emotion));
        if (IsMidium || IsLarge)
            Rebuild(IsLarge ? chatLarge : chatMidium, isShining);
        else if (IsOn && wasLarge)
            AccountData.AddChatSystemMsg(STR.Get("UI0450"));
        // eWait is not remembered, so the window reopens at a size that shows something.
        if (IsOn)
            cachedSize = size;
    }

    void Rebuild(ChatPanel panel, bool isShining)
    {
        panel.RefreshCategory(type);
        if (isShining)
            panel.Shining();
    }

    void _SetChangeChatCategory(EChatType channel)
    {
        // Has to run before type changes, while byType still points at the old tab.
        categorys[byType].objSelected.SetActive(false);
        cachedType = type = channel;
        categorys[byType].objSelected.SetActive(true);
        // eAll and eSystem are only for reading, so choosing them leaves the send channel as it
        // was.
        if (channel is not (EChatType.eAll or EChatType.eSystem))
            _SetChangeSendChat(channel, isOverwrite: false);
        chatLarge.RefreshCategory(channel);
    }

    /// <summary>A channel's tab.</summary>
    public sealed class ChatCategory
    {
        [Authored]
        public SceneObject objSelected;

        [Authored]
        public Text text;
    }
}
