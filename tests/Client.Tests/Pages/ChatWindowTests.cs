/*
 * Tests the chat window: which lines a panel keeps, how long the small ticker shows a line, and
 * which request a sent line becomes. The constructor loads the real template and starts each test
 * with the large window on the combined channel. Incoming lines are fed through the account data
 * as server chat, while outgoing ones are read back from a test chat server.
 */
using static Kestrano.EEventID;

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

    /// <summary>
    /// The message is the last text in a row, after whatever else the row shows.
    /// </summary>
    IEnumerable<string> Lines => chat.GetComponentsInChildren<ChatElt>().Select(row => TextsOf(row).Last());

    [Fact]
    public void APanelKeepsTheFiftyNewestLinesOfItsChannelInOrder()
    {
        // Lines arrive for the server channel while the guild panel is open, so they must be
        // stored without being shown.
        chat.SetChangeChatCategory(EChatType.eGuild);
        for (int line = 1; line <= 60; line++)
            Hear($"{line}");
        Assert.Empty(Lines);

        chat.SetChangeChatCategory(EChatType.eServer);
        Hear("61");

        // Of 61 lines the oldest 11 are dropped, leaving 12 to 61.
        Assert.Equal(Enumerable.Range(12, 50).Select(line => $"{line}"), Lines);
    }

    [Fact]
    public void TheTickerShowsTheLatestLineForAWhile()
    {
        chat.OnChangeSize();
        Assert.Contains(TextsOf(chat), text => text.EndsWith(STR.Get("UI0450"), StringComparison.Ordinal));

        Hear("Ahoy");
        // The line is still up after 5.9 seconds and gone by 6.6.
        Pass(5.9f);
        Assert.Contains("[Otter] Ahoy", TextsOf(chat));
        Pass(0.7f);
        Assert.DoesNotContain("[Otter] Ahoy", TextsOf(chat));
    }

    [Fact]
    public void ALineGoesOutOnTheChosenChannelAndAWhisperWaitsForItsAddressee()
    {
        var chatServer = Connect(VChatClient.Obj, new());
        var (message, addressee) = (Field("ChatInput"), Field("inputWhipser"));
        VEventBuff Said(EEventID id)
        {
            // Counting first means that an earlier send with the same ID cannot satisfy the wait.
            int before = chatServer.Count(id);
            chat.OnSend();
            Assert.True(SpinWait.SpinUntil(() => chatServer.Count(id) > before, 5000), $"No {id} was sent.");
            Assert.Equal("", message.Value);
            return chatServer.BodyOf(id);
        }

        chat.SetChangeChatCategory(EChatType.eGuild);
        // The combined view has no channel of its own to send on, so the guild channel chosen
        // before it stays in use.
        chat.SetChangeChatCategory(EChatType.eAll);
        message.Value = "Ahoy";
        Assert.Equal("Ahoy", Said(eCS_GUILD_CHAT_NOT).Get<string>());

        chat.SetChangeSendChat(EChatType.eWhisper);
        message.Value = "Ahoy";
        // Without an addressee nothing is sent and the text stays in the field, ready for when a
        // name is given.
        chat.OnSend();
        Assert.Equal("Ahoy", message.Value);
        addressee.Value = "Heron";
        var whisper = Said(eCS_WHISPER_CHAT_REQ);
        Assert.Equal(("Heron", "Ahoy"), (whisper.Get<string>(), whisper.Get<string>()));

        chat.SetChangeSendChat(EChatType.eServer);
        message.Value = "Ahoy";
        Assert.Equal("Ahoy", Said(eCS_SERVER_CHAT_REQ).Get<string>());
        VChatClient.Obj.Shutdown();
    }

    InputField Field(string id) => chat.Transform.FindDeep(id)!.GetComponent<InputField>()!;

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
