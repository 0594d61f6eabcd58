namespace Tarnvale.Sandbox.Tests;

/// <summary>What players type for others to read: names, guild notices, mail and chat lines.</summary>
public sealed class TypedTextTests() : SandboxFixture(PreparedAccount.MidGame)
{
    /// <summary>A tab, NUL, an escape, a turn to right-to-left writing, a zero-width space and a noncharacter.</summary>
    static readonly string[] hidden = ["\t", "\0", "\u001b", "\u202e", "\u200b", "\uFFFF"];

    [Fact]
    public void NamesWithHiddenCharactersAreRefusedAndTextsLoseThem()
    {
        var master = Scripted("master").Join();
        foreach (string character in hidden)
            AssertRefused(
                master,
                eGS_GUILD_CREATE_REQ,
                body => body.Put($"Ot{character}ters").Put("").Put((short)1).Put(false),
                eFRET_FAILED
            );
        // Hangul fillers, which show as nothing, and a space.
        foreach (string name in (string[])["\u3164\u3164\u3164", "\uFFA0\uFFA0", "Ot ters"])
            AssertRefused(
                master,
                eGS_GUILD_CREATE_REQ,
                body => body.Put(name).Put("").Put((short)1).Put(false),
                eFRET_FAILED
            );
        long guild = master.FoundGuild("Otters");

        string typed = "Meet\tat the\u001b pier\0\u202e\nat\u200b da\uFFFFwn\uFDD0";
        const string kept = "Meetat the pier\nat dawn";
        master.Game.Ask(eGS_GUILD_NOTICE_CHANGE_REQ, body => body.Put(typed));
        Assert.Equal(kept, StoredGuild(guild)!.Notice);
        master.Game.Ask(eGS_GUILD_POST_ALL_SEND_REQ, body => body.Put("Dawn\u202e\n").Put(typed));
        var (title, _, text) = Stored(master.Account.m_nAccountUID).Mail[^1].Written!.Value;
        Assert.Equal(("Dawn", kept), (title, text));

        var listener = Scripted("listener").Join("Sorrel");
        master.Say("hello\t\u001b[2J\u202ethere\n");
        Assert.Equal("hello[2Jthere", listener.Hear().m_strMsg);
    }

    /// <summary>
    /// A line names its speaker and shows the hero that it played last, with that hero's experience, whispered too, to
    /// a nickname in any letter case, whose answer names the listener as the account has it.
    /// </summary>
    [Fact]
    public void ALineShowsItsSpeakersLastHero()
    {
        var speaker = Scripted("speaker").Join();
        var listener = Scripted("listener").Join("Sorrel");
        foreach (var hero in speaker.Account.m_dictUnitInfo.Values.TakeLast(2))
        {
            speaker.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(hero.idUnit));
            speaker.Say("hello");
            var said = listener.Hear();
            var whispered = speaker.Chat.Ask(
                eCS_WHISPER_CHAT_REQ,
                body => body.Put(listener.Nick.ToUpperInvariant()).Put("psst")
            );
            var (line, to) = (whispered.Get<VChatMsg>(), whispered.Get<string>());
            Assert.All(
                [said, line, listener.HearWhisper()],
                seen =>
                    Assert.Equal(
                        (speaker.Nick, hero.idUnit, hero.exp),
                        (seen.m_strNick, seen.m_sUnitID, seen.m_nUnitExp)
                    )
            );
            Assert.Equal(listener.Nick, to);
        }
    }

    /// <summary>
    /// Hangul fillers show as nothing: a notice or a recruiting text of them alone is none, and a letter or a line of
    /// them alone is not sent.
    /// </summary>
    [Fact]
    public void TextsOfHangulFillersAloneAreEmpty()
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        const string fillers = "\u3164\u115F \u1160\n\uFFA0";
        master.Game.Ask(eGS_GUILD_NOTICE_CHANGE_REQ, body => body.Put("Meet at the pier"));
        master.Game.Ask(eGS_GUILD_NOTICE_CHANGE_REQ, body => body.Put(fillers));
        master.Game.Ask(eGS_GUILD_RECRUIT_TEXT_REQ, body => body.Put(fillers));
        Assert.Equal(("", ""), (StoredGuild(guild)!.Notice, StoredGuild(guild)!.RecruitText));
        AssertRefused(master, eGS_GUILD_POST_ALL_SEND_REQ, body => body.Put("Dawn").Put(fillers), eFRET_FAILED);

        var listener = Scripted("listener").Join("Sorrel");
        Assert.False(master.Chat.Try(eCS_SERVER_CHAT_REQ, body => body.Put(fillers)).IsOK());
        master.Say("hello");
        Assert.Equal("hello", listener.Hear().m_strMsg);
    }

    [Fact]
    public void BytesThatAreNotUtf8EndTheConnectionAndNothingIsKept()
    {
        var master = Scripted("master").Join();
        long guild = master.FoundGuild("Otters");
        var listener = Scripted("listener").Join("Sorrel");

        // A broken pair, then half of a surrogate pair as UTF-8 would write it if it could.
        master.Chat.Send(eCS_SERVER_CHAT_REQ, body => body.Put((short)3).PutRaw([0x61, 0xc3, 0x28]));
        master.Chat.AwaitClosed();
        master.Game.Send(eGS_GUILD_NOTICE_CHANGE_REQ, body => body.Put((short)3).PutRaw([0xed, 0xa0, 0x80]));
        master.Game.AwaitClosed();

        Assert.Equal("", StoredGuild(guild)!.Notice);
        Assert.Empty(listener.Chat.TakeAll(eCS_SERVER_CHAT_NOT));
    }
}
