using System.Globalization;
using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The war's room, entered from the guild war lobby. The guild's line-up holds its captain, the two who asked to join
/// and the player. The player arrives first and commands until the captain, the guild's master, follows it in.
/// </summary>
public static class LeagueWarSteps
{
    /// <summary>The countdown warns from this many seconds on.</summary>
    const int Warning = 12;

    static VLeagueWarInfo War => LeagueWarInfo.info ?? throw new StepFailure("No war room is open.");

    /// <summary>Where the watchers' panel stands across once it has slid in.</summary>
    const float WatchersPanelIn = -82;

    static LeagueWarInfo Panel =>
        World.single is { leagueWarInfo: { } panel } ? panel : throw new StepFailure("No war panel is shown.");

    /// <summary>The player's slot in the line-up.</summary>
    public static int MySlot => War.members.FindIndex(member => member.uid == AccountData.AccountUID);

    public static VLeagueWarMemberInfo Me => War.members.Find(member => member.uid == AccountData.AccountUID)!;

    public static bool IsOver => Page.Obj<PageLeagueWarResult>();

    extension(Player player)
    {
        /// <summary>
        /// A member of a guild whose war has been on for five minutes enters it from the lobby, and the captain follows.
        /// </summary>
        public ScriptedPlayer EnterTheWar()
        {
            player.JoinAGuildAtWar(TimeSpan.FromMinutes(5));
            player.OpenTheWarLobby();
            player.WaitFor("@UI1070");
            player.RealTime = true;
            player.Tap("@UI1008");
            player.WaitFor(() => LeagueWarInfo.info is not null && World.single && World.single.play, 60);
            // The war's chat tells the player of its own arrival, as it tells the others.
            player.WaitFor(Target.Saying(STR.Get("UI1102", AccountData.Nick)));
            var captain = new ScriptedPlayer(player.Sandbox.Options.Ports, GuildWarSteps.Captain).Join();
            captain.EnterLeagueWar();
            player.WaitFor(() => War.commanderUid == captain.Account.m_nAccountUID, what: "the captain's command");
            player.WaitFor(Target.Saying(STR.Get("UI1102", captain.Nick)));
            return captain;
        }

        /// <summary>The captain puts the player behind itself, and confirms its own bout, which the player sees.</summary>
        public void LinesUp(ScriptedPlayer captain)
        {
            player.IsPutBehindTheCaptain(captain);
            captain.ConfirmLineUp();
            player.WaitFor(() => War.determineLineUp, what: "the confirmation");
            player.Expect(War.remainSecRealTime > Warning, "the line-up was confirmed before the warning");
            player.WaitFor("lineUpConfirm");
        }

        /// <summary>
        /// The captain, who commands, moves the player's row up to follow its own; the player, who does not, may only
        /// offer itself.
        /// </summary>
        public void IsPutBehindTheCaptain(ScriptedPlayer captain)
        {
            string row = $"Member({AccountData.Nick})";
            player.WaitFor(() => War.members[0].uid == captain.Account.m_nAccountUID && War.members[0].isConnected);
            player.Expect(MySlot > 1, "the player waits behind the guild's others");
            player.WaitFor($"{row}/objHandsUp");
            player.Expect(!player.Sees($"{row}/objDrag"), "the player, who does not command, has no drag handle");
            captain.MoveInLineUp(AccountData.AccountUID, 1);
            player.WaitFor(() => MySlot == 1, what: "the captain's move of the player to the second slot");
            player.WaitForTheRowsAtRest();
        }

        /// <summary>
        /// Waits until every row stands still in its slot, drawn out or tucked aside: a line-up slides its rows in one
        /// after another.
        /// </summary>
        public void WaitForTheRowsAtRest()
        {
            Dictionary<LeagueWarMemberElt, Vector2> lastSeen = [];
            player.WaitFor(
                () => SceneObject.FindAllOfType<LeagueWarMemberElt>().All(row => RestsInItsSlot(row) & Stays(row)),
                what: "the rows at rest in their slots"
            );

            bool Stays(LeagueWarMemberElt row)
            {
                var now = row.UIRect.AnchoredPosition;
                bool stayed = lastSeen.TryGetValue(row, out var before) && before == now;
                lastSeen[row] = now;
                return stayed;
            }
        }

        /// <summary>Waits for the next line-up, once the watchers' panel has slid away and the rows have come to rest.</summary>
        public void WaitForTheLineUpAtRest()
        {
            player.WaitFor(() => War.inSelectLineUp, 60, "the line-up");
            player.WaitFor(
                () => SceneObject.Find("grpObserve") is not { ActiveInHierarchy: true },
                what: "the watchers' panel gone"
            );
            player.WaitForTheRowsAtRest();
        }

        /// <summary>Watches a bout of the guild's captain, thinks better of a first cheer, and then spends hearts on it.</summary>
        public void WatchesAndCheers()
        {
            player.WaitFor(() => Panel.state == LeagueWarState.BattleAsObserver, 30);
            int hearts = Me.heartCnt;
            player.Tap("BtnCheer");
            player.Tap("BtnCancelCheer");
            player.WaitForGone("Cheer10");
            player.Expect(Me.heartCnt == hearts, "a cancelled cheer spends nothing");
            player.Tap("BtnCheer");
            player.Tap("Cheer10");
            player.WaitFor(() => Me.heartCnt == hearts - 10, what: "the hearts spent");
            player.Expect(player.Read("myHeartCnt") == $"{hearts - 10}", "the panel shows the hearts left");
            player.SeesTheCheerCard(Me.nickname);
        }

        /// <summary>Opens the box of cheers and waits until its choices have grown and faded in.</summary>
        public void OpensTheCheers()
        {
            player.WaitFor(() => Panel.state == LeagueWarState.BattleAsObserver, 30);
            player.WaitForTheWatchersPanelIn();
            player.Tap("BtnCheer");
            var box = player.WaitFor("cheerGroup");
            player.WaitFor(
                () => !box.GetComponentsInChildren<UITween>().Any(tween => tween.IsTweening()),
                what: "the cheers at rest"
            );
            player.WaitForTheWatchersPanelIn();
        }

        /// <summary>
        /// Waits for the watchers' panel to stand in its place: each time the screen is arranged for watching, as when
        /// a player who came back hears of the bout again, it slides in anew from beyond the screen's edge.
        /// </summary>
        void WaitForTheWatchersPanelIn() =>
            player.WaitFor(
                () => SceneObject.Find("trObserve")?.GetComponent<UIRect>()?.AnchoredPosition.X == WatchersPanelIn,
                what: "the watchers' panel in its place"
            );

        /// <summary>
        /// Waits for the card of our league's cheer and for its shine, which covers the sender's portrait in white for
        /// a moment once the card has slid out, to be over.
        /// </summary>
        public void SeesTheCheerCard(string sender)
        {
            const string shine = "CheerUp(Our)/portrait (Shining)";
            player.WaitFor(Target.Saying(STR.Get("UI1092", sender)));
            player.WaitFor(shine);
            player.WaitForGone(shine);
        }

        /// <summary>Says a line to the room and another to the guild, which the captain hears.</summary>
        public void Chats(ScriptedPlayer captain)
        {
            player.Tap("BtnChannel");
            player.WaitFor("@CHAT_TAB_AREA");
            player.SaysInTheWar("Hold the line");
            player.WaitFor(Target.Saying("Hold the line"));
            player.Tap("BtnChannel");
            player.WaitFor("@CHAT_TAB_GUILD");
            player.SaysInTheWar("Nearly there");
            player.Expect(captain.HearGuild().m_strMsg == "Nearly there", "the captain hears the guild's line");
            player.WaitFor(Target.Saying("Nearly there"));
        }

        void SaysInTheWar(string line)
        {
            player.Type("WarChatInput", line);
            player.Press(Key.Enter);
        }

        /// <summary>Waits for the running bout's result: the score box counts it, and the watchers earn hearts.</summary>
        public void SeesTheResult(int bout)
        {
            var watchers = War
                .members.Where(member => member.isConnected && member.uid != FighterUid())
                .ToDictionary(member => member.uid, member => member.heartCnt);
            player.WaitFor(() => War.scoreInfo.results.Count == bout, 4 * 60, "the bout's result");
            var score = War.scoreInfo;
            player.Expect(score.ourScore + score.oppScore <= bout);
            player.Expect(
                watchers.All(each =>
                    War.members.Find(member => member.uid == each.Key)!.heartCnt
                    == Math.Min(DictStatic.leagueWarMaxHeart, each.Value + DictStatic.leagueWarNormalBonusHeart)
                ),
                "every watcher earned the bout's hearts"
            );
            player.WaitFor(Target.Saying($"{score.ourScore}:{score.oppScore}"));
        }

        /// <summary>The player's own bout, fought by the keys until it is decided.</summary>
        public void FightsItsBout()
        {
            player.WaitFor(() => Panel.state == LeagueWarState.BattleAsFighter, 30);
            player.WaitFor(() => UnitManager.Find(War.ourUnitUidInBattle) is not null, what: "the player's fighter");
            player.WaitFor("BtnAttack");
            using var newcomer = new Newcomer(UnitManager.Find(War.ourUnitUidInBattle)!);
            // The client's units log this when a fighter leaves the field while a rival still runs at it; the war
            // plays on.
            player.AllowingError(
                "target = null in AIMoving",
                () =>
                {
                    for (float seconds = 0; !War.inSelectLineUp && !IsOver; seconds += Player.FrameSeconds)
                    {
                        player.Expect(seconds < 4 * 60, "the bout is decided");
                        newcomer.Play();
                        player.Frames(1);
                    }
                }
            );
        }

        /// <summary>Plays on, fighting its own bouts and watching the others, until the war is decided.</summary>
        public void PlaysOnToTheEnd()
        {
            for (float seconds = 0; !IsOver; seconds += 1)
            {
                player.Expect(seconds < 15 * 60, "the war ends");
                if (!War.inSelectLineUp && Panel.state == LeagueWarState.BattleAsFighter)
                    player.FightsItsBout();
                else
                    player.Wait(1);
            }
        }

        /// <summary>The result page pays every player of the guild; its button leads back to town.</summary>
        public void TakesTheReward(int boxesBefore)
        {
            player.WaitFor<PageLeagueWarResult>();
            player.WaitFor("BtnReturnTown");
            int paid = RewardBoxes(player) - boxesBefore;
            player.Expect(paid > 0, "the war paid its reward");
            player.WaitFor(Target.Saying($"{paid}"));
            string hearts = ResultRow(AccountData.Nick)[1];
            player.Expect(
                int.Parse(hearts, CultureInfo.InvariantCulture) >= DictStatic.leagueWarNormalBonusHeart,
                $"the player, who watched the captain's bout, is shown the hearts that it earned ({hearts})"
            );
            // The league's points show once the board has faded in and the result's stamp has come down.
            player.WaitFor("objLeaguePointDesc");
            player.Picture("result");
            player.Tap("BtnReturnTown");
            player.WaitFor(() => GamePlayInfo.worldType == WorldType.Town && !SceneChanger.single, 60);
        }
    }

    /// <summary>The texts of a member's row on the result page from its name on: name, hearts, fought, wins, reward.</summary>
    static string[] ResultRow(string nick)
    {
        var texts = SceneObject
            .FindAllOfType<LeagueWarResultUserRewardElt>()
            .Select(row => row.GetComponentsInChildren<Text>().Select(text => text.Value).ToArray())
            .First(texts => texts.Contains(nick));
        return texts[Array.IndexOf(texts, nick)..];
    }

    static bool RestsInItsSlot(LeagueWarMemberElt row)
    {
        var at = row.UIRect.AnchoredPosition;
        bool inLine =
            !War.inSelectLineUp || MathF.Abs(at.X) < 0.5f || MathF.Abs(at.X - LeagueWarMemberElt.MEMBER_HIDE) < 0.5f;
        return inLine && MathF.Abs(at.Y - LeagueWarMemberElt.SlotY(row.preferredIdx)) < 0.5f;
    }

    /// <summary>The boxes that a war pays, as the sandbox keeps them.</summary>
    public static int RewardBoxes(Player player) =>
        StoredAccount.Consumables(
            player.Sandbox.Options,
            AccountData.AccountUID,
            DictStatic.leagueWarRewardRandomBoxId
        );

    static long FighterUid() => War.members.Find(member => member.victoryCount < 0 || member.isAutoLineUp)?.uid ?? -1;
}
