/*
 * Pictures the friends page and the mail box of a mid-game account in a sandbox, with scripted
 * players as the other side. Enter makes one lasting friend by a request that the hero accepts
 * through the page; other shots bring in a player of their own for a request or a refusal. Asks
 * builds on Searches, and both expect the friends page to be open already. Between shots, Return
 * closes the pages and goes back to the battle page, from which each shot opens its own.
 */
using Tarnvale.Client.Hud;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>The friends page and the mail box, in town.</summary>
sealed class SocialShots : ShotGroup
{
    /// <summary>
    /// Set by Enter and kept for the whole group, since SearchesForAFriend needs the nickname of
    /// someone already befriended.
    /// </summary>
    ScriptedPlayer? friend;

    public override IEnumerable<Shot> Shots =>
        [
            new("friends", ShowsTheTabsDots),
            Opened("friends-requests", EContentsType.eFriends, "@FRIEND_REQUESTS"),
            Opened("friends-suggested", EContentsType.eFriends, "@FRIEND_SUGGESTED"),
            Opened("friends-search", EContentsType.eFriends, "@FRIEND_SEARCH"),
            Opened("friends-whisper", EContentsType.eFriends, "btnRequest"),
            new("friends-search-long", SearchesPastTheField),
            new("friends-search-friend", SearchesForAFriend),
            new("friends-search-asked", SearchesForOneWhoAsked),
            new("friends-reask-refused", AsksAgainWhereTurnedDown),
            Opened("mail", EContentsType.eMail, "@MAIL_ACCOUNT"),
            new("mail-empty", EmptiesTheHerosMail),
        ];

    /// <summary>
    /// The shots made by Opened do not wait after their last tap, so this longer settling time is
    /// what lets their pages finish.
    /// </summary>
    public override float SettleSeconds => 1;

    public override void Enter(Player player)
    {
        // The account is prepared before the client reaches the game, so that it is the one the
        // client enters with.
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        friend = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        // The hero's nickname is read from the client's account data, so the request can be sent
        // only once the game has been reached.
        friend.ApplyTo(Client.Session.AccountData.Nick);
        player.OpenFromMenu(EContentsType.eFriends);
        player.Tap("@FRIEND_REQUESTS");
        // Accepting on the requests tab turns the request into a friendship. The control is looked
        // up by nickname, as other requests may be listed too.
        player.Tap(player.FriendControl(friend.Nick, "btnAccept"));
        Return(player);
    }

    public override void Return(Player player)
    {
        PageMgr.CloseAllPage();
        player.BackTo<PageBattle>();
    }

    static void SearchesPastTheField(Player player)
    {
        player.OpenFromMenu(EContentsType.eFriends);
        player.Tap("@FRIEND_SEARCH");
        player.FillsPastItsRoom("inputSearch");
    }

    /// <summary>A gift and a request light the dots of their tabs, each whole within its tab.</summary>
    static void ShowsTheTabsDots(Player player)
    {
        player.OpenFromMenu(EContentsType.eFriends);
        List<MiniAlarm> dots = [];
        // Each try assigns the list again, so after the wait it holds the dots of the try that
        // found exactly two. An alarm counts when its dot is active and it sits inside a toggle,
        // which leaves out alarms elsewhere on the screen.
        player.WaitFor(
            () =>
                (
                    dots = SceneObject
                        .FindAllOfType<MiniAlarm>()
                        .Where(alarm =>
                            alarm.Dot is { ActiveInHierarchy: true } && alarm.GetComponentInParent<Toggle>()
                        )
                        .ToList()
                ).Count == 2,
            what: "the friends' and the requests' tabs lit"
        );
        foreach (var alarm in dots)
        {
            var tab = alarm.GetComponentInParent<Toggle>()!.UIRect.ScreenRect;
            var ring = alarm.Dot!.GetComponentsInChildren<Graphic>().Select(dot => dot.UIRect.ScreenRect);
            // A dot is made of several graphics, and each one's edges are compared with the tab's,
            // so a ring that sticks out fails even when the dot's centre is inside.
            player.Expect(
                ring.All(box => box.X >= tab.X && box.XMax <= tab.XMax && box.Y >= tab.Y && box.YMax <= tab.YMax),
                $"the dot of {alarm.SceneObject.Path} within its tab {tab}"
            );
        }
    }

    /// <summary>
    /// Makes a shot from a menu entry and taps done in order. With no taps it would picture the
    /// page as it opens.
    /// </summary>
    static Shot Opened(string name, EContentsType entry, params string[] taps) =>
        new(
            name,
            player =>
            {
                player.OpenFromMenu(entry);
                foreach (string target in taps)
                    player.Tap(target);
            }
        );

    /// <summary>A player who was turned down asks again at once, and is told how long the refusal holds.</summary>
    static void AsksAgainWhereTurnedDown(Player player)
    {
        // This player exists just for the shot and is disposed when the method ends, also when a
        // step throws.
        using var heron = new ScriptedPlayer(player.Sandbox.Options.Ports, "heron").Join("Heron");
        player.OpenFromMenu(EContentsType.eFriends);
        Asks(player, heron.Nick);
        // The add button goes once the first request has been made; turning it down any sooner
        // could find no request to refuse.
        player.WaitForGone("@FRIEND_ADD");
        heron.TurnDown(Client.Session.AccountData.AccountUID);
        // The second request is meant to be refused, and just this error is allowed. The wait for
        // the message is inside the block so that the answer arrives while the error is still
        // expected.
        player.AllowingError(
            $"Dispatch Error: {VError.eFRET_TIME_NOT}",
            () =>
            {
                Asks(player, heron.Nick);
                player.WaitFor(Target.Saying(STR.Get("FRIEND_TURNED_DOWN_WAIT")));
            }
        );
    }

    /// <summary>The search finds nobody to ask for a friend's name, and says that it is a friend's.</summary>
    void SearchesForAFriend(Player player)
    {
        player.OpenFromMenu(EContentsType.eFriends);
        Searches(player, friend!.Nick);
        player.WaitFor(STR.Get("FRIEND_ALREADY", friend.Nick));
    }

    /// <summary>The search lists nobody who has asked the player already, and says that the request waits.</summary>
    static void SearchesForOneWhoAsked(Player player)
    {
        using var marten = new ScriptedPlayer(player.Sandbox.Options.Ports, "marten").Join("Marten");
        // The request is sent before the search, and the hero leaves it unanswered, so the search
        // meets one that is still waiting.
        marten.ApplyTo(Client.Session.AccountData.Nick);
        player.OpenFromMenu(EContentsType.eFriends);
        Searches(player, marten.Nick);
        player.WaitFor(STR.Get("FRIEND_ASKED_YOU", marten.Nick));
    }

    static void Asks(Player player, string nick)
    {
        Searches(player, nick);
        player.Tap("@FRIEND_ADD");
    }

    /// <summary>
    /// Taps the search tab first, so it works from whichever tab of the friends page is showing,
    /// including a second search in the same shot.
    /// </summary>
    static void Searches(Player player, string nick)
    {
        player.Tap("@FRIEND_SEARCH");
        player.Type("inputSearch", nick);
        player.Tap("BtnSearch");
    }

    /// <summary>
    /// Receiving the mail changes the account, so this shot stands last in the group.
    /// </summary>
    static void EmptiesTheHerosMail(Player player)
    {
        player.OpenFromMenu(EContentsType.eMail);
        player.Tap("@MAIL_HERO");
        player.Tap("btnReceive");
        // Goes back to the mail page from whatever receiving has opened above it, so that the
        // emptied list is what gets pictured.
        player.BackTo<Client.Pages.PagePost>();
    }
}
