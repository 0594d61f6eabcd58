namespace Tarnvale.Client.Tests;

public sealed class ChatWindowTests : ItemTest
{
    readonly Chat chat;

    public ChatWindowTests()
    {
        chat = Template.Load("Chat").Instantiate(root.Transform).GetComponentInChildren<Chat>()!;
        Pass(1);
        chat.OnChangeSize(Chat.EChatSize.eLarge);
        chat.SetChangeChatCategory(EChatType.eAll);
    }

    IEnumerable<string> Lines => chat.GetComponentsInChildren<ChatElt>().Select(row => TextsOf(row).Last());

    [Fact]
    public void APanelKeepsTheFiftyNewestLinesOfItsChannelInOrder()
    {
        chat.SetChangeChatCategory(EChatType.eGuild);
        for (int line = 1; line <= 60; line++)
            Hear($"{line}");
        Assert.Empty(Lines);

        chat.SetChangeChatCategory(EChatType.eServer);
        Hear("61");

        Assert.Equal(Enumerable.Range(12, 50).Select(line => $"{line}"), Lines);
    }

    [Fact]
    public void TheTickerShowsTheLatestLineForAWhile()
    {
        chat.OnChangeSize();
        Assert.Contains(TextsOf(chat), text => text.EndsWith(STR.Get("UI0450")));

        Hear("Ahoy");
        Pass(5.9f);
        Assert.Contains("[Otter] Ahoy", TextsOf(chat));
        Pass(0.7f);
        Assert.DoesNotContain("[Otter] Ahoy", TextsOf(chat));
    }

    static void Hear(string text) =>
        AccountData.AddChat(
            new()
            {
                m_byChatType = (byte)EChatType.eServer,
                m_strNick = "Otter",
                m_strMsg = text,
            }
        );
}
