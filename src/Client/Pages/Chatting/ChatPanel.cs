namespace Tarnvale.Client.Pages;

/// <summary>A scrolling list of chat lines, with one reused row for each slot of a channel's ring.</summary>
public sealed class ChatPanel : UIComponent
{
    readonly Dictionary<int, ChatElt> dictChatElt = [];

    [Authored]
    Graphic imgPanel;

    [Authored]
    ScrollView sr;

    [Authored]
    ChatElt objChatElt;

    /// <summary>A reader who has scrolled back stays there; otherwise the new line comes into view.</summary>
    public void AddNewChat(VChatMsg line, byte shownChannel) => AddChatAt(AccountData.GetLastIndex(shownChannel), line);

    /// <summary>
    /// Adds a line in its own slot of the channel's ring, which for a line caught up with after it came is not the
    /// newest slot: every line of a catch-up put there took the one row, and only the last of them showed.
    /// </summary>
    public void AddChatAt(int slot, VChatMsg line)
    {
        bool atBottom = sr.VerticalPosition < 0.01f || sr.Content.Rect.Height <= sr.Viewport.Rect.Height;
        ShowLine(slot, line);
        if (atBottom)
            sr.VerticalPosition = 0;
    }

    public void RefreshCategory(EChatType channel)
    {
        foreach (var row in dictChatElt.Values)
            row.SceneObject.SetActive(false);
        var ring = AccountData.GetAllChatMsgByType((byte)channel);
        int oldest = AccountData.GetLastIndex(channel) + 1;
        for (int i = 0; i < ring.Length; i++)
            if ((oldest + i) % ring.Length is var slot && ring[slot] is { } line)
                ShowLine(slot, line);
        sr.VerticalPosition = 0;
    }

    public void SetHeight(float height) => UIRect.Height = height;

    public void Shining() => ShiningGraphic.Start(imgPanel);

    void ShowLine(int slot, VChatMsg line)
    {
        if (!dictChatElt.TryGetValue(slot, out var row))
            dictChatElt[slot] = row = Instantiate(objChatElt, sr.Content);
        row.SceneObject.SetActive(true);
        row.SetChat(line);
        row.Transform.MoveToLast();
    }
}
