/*
 * Plays one client against a scripted second player joined to the same sandbox. The steps depend
 * on their order: the request and its acceptance make the friendship that the gifts need, and the
 * removal at the end undoes it. What the client sends is checked by what the scripted player
 * hears, and what it receives by the screen or by AccountData.
 */
using System.Globalization;
using Kestrano;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>Two players become friends, exchange gifts and whispers, and the mail brings something.</summary>
sealed class SocialJourney : Journey
{
    public override Action<Player>[] Sittings => [MakesAFriend];

    static void MakesAFriend(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        // Joins only after the client is in the game, and is disposed when the sitting ends.
        using var other = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        AsksForFriendship(player, other);
        ExchangesGifts(player, other);
        Whispers(player, other);
        TakesTheMail(player);
        RemovesTheFriend(player, other);
    }

    static void AsksForFriendship(Player player, ScriptedPlayer other)
    {
        player.OpenFromMenu(EContentsType.eFriends);
        player.Tap("@FRIEND_SEARCH");
        player.Type("inputSearch", other.Nick);
        player.Tap("BtnSearch");
        player.Tap("@FRIEND_ADD");
        player.WaitForGone("@FRIEND_ADD");
        // The notice shows that the request has gone out, so the scripted player has an applicant
        // to accept. The gifts it then sends are what ExchangesGifts collects.
        player.WaitFor(Target.Saying(STR.Get("FRIEND_REQUEST_SENT", other.Nick)));
        other.AcceptApplicants();
        other.SendGifts();
    }

    static void ExchangesGifts(Player player, ScriptedPlayer other)
    {
        int points = AccountData.GetItemCount(EItemType.FriendPoint);
        player.Tap("SideTabs/@CONTENT_FRIENDS");
        player.Tap(player.FriendControl(other.Nick, "btnGift"));
        // The exact sum is awaited, so the points must be read before the first tap on btnGift.
        player.WaitFor(() =>
            AccountData.GetItemCount(EItemType.FriendPoint) == points + DictStatic.friendGiftReceivePoint
        );
        player.BackTo<PageFriend>();
        // The same button is tapped a second time, now for the notice awaited below; the entry is
        // looked up again for it.
        player.Tap(player.FriendControl(other.Nick, "btnGift"));
        player.WaitFor("@UI0459");
        player.Picture("friends");

        player.Tap(player.FriendControl(other.Nick, "btnRequest"));
        // The greeting is chosen by its text on screen, and the scripted player must hear the
        // WHISPER_HELLO text with its own nickname filled in.
        player.Tap(Target.Saying($"Well met, {other.Nick}"));
        player.Expect(other.HearWhisper().m_strMsg == STR.Get("WHISPER_HELLO", other.Nick));
        player.BackTo<Client.Hud.PageBattle>();
    }

    static void Whispers(Player player, ScriptedPlayer other)
    {
        player.Tap("BtnChatSize");
        // The tag is part of the message and must appear on screen as typed.
        other.Whisper(AccountData.Nick, "<size=99>Psst");
        player.WaitFor(Target.Saying("<size=99>Psst"));

        // Noted before typing, because W is also held while the chat field has the input: the hero
        // must not walk, and the message must still read "wasd".
        var place = UnitManager.myUnit!.Transform.Position;
        player.Tap("SendChannel");
        player.Tap("optionWHISPER");
        player.Type("inputWhipser", other.Nick);
        player.Type("ChatInput", "wasd");
        player.Hold(Key.W, 0.5f);
        player.Press(Key.Enter);
        player.Expect(other.HearWhisper().m_strMsg == "wasd");
        player.Expect(Vector3.Distance(place, UnitManager.myUnit.Transform.Position) < 0.1f);
        player.Picture("whisper");
        WhispersALongPastedLine(player, other);
    }

    /// <summary>A line pasted past the limit goes out as far as the field holds it, with one Enter.</summary>
    static void WhispersALongPastedLine(Player player, ScriptedPlayer other)
    {
        // Six times 54 characters make 324. The text must stay at least MAX_CHAT_LENGTH long, or
        // the slice below would throw.
        string line = string.Concat(Enumerable.Repeat("Meet me by the old mill when the bell has rung twice. ", 6));
        // Whispers has already set the channel and the addressee, so only the line itself is
        // entered here.
        player.Tap("ChatInput");
        player.Desktop.Clipboard = line;
        player.Holding([Key.Control], () => player.Press(Key.V));
        player.Press(Key.Enter);
        string heard = other.HearWhisper().m_strMsg;
        player.Expect(heard == line[..DictStatic.MAX_CHAT_LENGTH], $"the whole field whispered, not \"{heard}\"");
        // The word that the message is as long as it can be floats on for a while.
        player.WaitForGone("SystemMsg/MsgBar");
    }

    /// <summary>The friend is removed after the question, and the count of friends follows at once.</summary>
    static void RemovesTheFriend(Player player, ScriptedPlayer other)
    {
        player.BackTo<Client.Hud.PageBattle>();
        player.OpenFromMenu(EContentsType.eFriends);
        var remove = player.FriendControl(other.Nick, "BtnDelete");
        // Read before the removal, and again only once the entry has gone. From "(3/50)", say,
        // Count takes the 3, and "(2/50)" is expected.
        string before = player.Read("textFriendCount");
        player.Tap(remove);
        player.Tap("PageMsgBox/@TEXT_YES");
        player.WaitForGone($"PageFriend/{other.Nick}");
        string after = player.Read("textFriendCount");
        player.Expect(
            after == $"({Count(before) - 1}/{DictStatic.friendListMax})",
            $"the count of friends follows the removal: {before}, then {after}"
        );

        // Takes the digits between the opening bracket and the slash; a text of another form makes
        // it throw.
        static int Count(string shown) => int.Parse(shown[1..shown.IndexOf('/')], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Needs account mail that holds gold: the first slot must appear, and a rise in gold shows
    /// that the mail was received. Going back to the mail page then uncovers its empty list.
    /// </summary>
    static void TakesTheMail(Player player)
    {
        int gold = AccountData.GetGold();
        player.OpenFromMenu(EContentsType.eMail);
        player.Tap("@MAIL_ACCOUNT");
        player.WaitFor("rtSlots/Elt0");
        player.Picture("mail");
        player.Tap("btnAllReceive");
        player.WaitFor(() => AccountData.GetGold() > gold);
        player.BackTo<PagePost>();
        player.WaitFor("@MAIL_NONE");
    }
}
