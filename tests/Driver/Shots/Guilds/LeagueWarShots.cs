using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// The guild war's room five minutes into the war, entered from the lobby: the line-up with the captain who followed
/// the player in, the captain's bout that the player watches, and the result page.
/// </summary>
sealed class LeagueWarShots : ShotGroup
{
    static ScriptedPlayer? captain;

    public override IEnumerable<Shot> Shots =>
        [
            new("league-war-lineup", SeeTheLineUpAsTheCommander),
            new("league-war-lineup-member", SeeTheLineUpAsAMember),
            new("league-war-chat-typed", player => player.FillsPastItsRoom("WarChatInput")),
            new("league-war-bout", WatchTheBout),
            new("league-war-cheer-one", CheerWithTenHearts),
            new("league-war-cheer-spent", CheerTheLastHearts),
            new("league-war-result", player => ShowResult(player, won: true)),
            new("league-war-lost", player => ShowResult(player, won: false)),
        ];

    public override float SettleSeconds => 1.5f;

    public override void Enter(Player player)
    {
        captain = player.EnterTheWar();
        player.WaitFor("BtnConfirm");
        player.Wait(1);
    }

    public override void Return(Player player) => PageMgr.Remove<PageLeagueWarResult>();

    /// <summary>The commander drags the rows and confirms the next fighter, which the captain does in the room.</summary>
    static void SeeTheLineUpAsTheCommander(Player player)
    {
        GiveTheCommandTo(player, AccountData.AccountUID);
        player.Expect(ConfirmButton().Interactable, "the commander's Confirm is lit");
        SaysWhoFightsNextBesideTheFrame(player);
    }

    /// <summary>The words before the frame of whom fights next stand clear of its border and of the countdown.</summary>
    static void SaysWhoFightsNextBesideTheFrame(Player player)
    {
        var words = player.WaitFor("prepareDesc").ScreenRect;
        foreach (string part in (string[])["prepareFrm", "rtTimeBox"])
        {
            var other = player.WaitFor(part).ScreenRect;
            player.Expect(
                words.Intersect(other) is not { Width: > 0, Height: > 0 },
                $"the words {words} stand clear of {part} {other}"
            );
        }
    }

    /// <summary>A member who does not command raises its hand on its own row, beside its hearts.</summary>
    static void SeeTheLineUpAsAMember(Player player)
    {
        GiveTheCommandTo(player, captain!.Account.m_nAccountUID);
        foreach (var row in SceneObject.FindAllOfType<LeagueWarMemberElt>())
            DrawsTheRaisedHandInItsColour(player, row);
        player.Expect(!ConfirmButton().Interactable, "the Confirm of a member who does not command is dimmed");
    }

    /// <summary>
    /// Hands the command to a member who is already in the room, as the room's record would name it; an arrival's
    /// notice would say a second time in the chat that the member has joined.
    /// </summary>
    static void GiveTheCommandTo(Player player, long uid)
    {
        World.single.leagueWarInfo!.ChangeCommander(uid);
        player.Wait(1);
        SaysEachArrivalOnce(player);
    }

    static void SaysEachArrivalOnce(Player player)
    {
        string[] arrivals =
        [
            .. SceneObject
                .FindAllOfType<LeagueWarChat>()
                .SelectMany(chat => chat.GetComponentsInChildren<Text>())
                .Select(line => line.Value)
                .Where(line => line.Contains(STR.Get("UI1101", ""))),
        ];
        player.Expect(
            arrivals.Distinct().Count() == arrivals.Length,
            $"the war chat tells each arrival once: {string.Join(" | ", arrivals)}"
        );
    }

    static Button ConfirmButton() => SceneObject.Find("BtnConfirm")!.GetComponent<Button>()!;

    /// <summary>
    /// A raised hand's disc is drawn in the colour that its row gives it, the player's own bright and another's dimmed,
    /// and not darkened again by its picture.
    /// </summary>
    static void DrawsTheRaisedHandInItsColour(Player player, LeagueWarMemberElt row)
    {
        if (row.Transform.FindDeep("objHandsUp") is not { SceneObject.ActiveInHierarchy: true } button)
            return;
        var disc = button.GetComponent<Image>()!;
        var texture = disc.Sprite!.Texture;
        var picture = texture.GetPixel(texture.Width / 2, texture.Height / 2);
        var drawn = new Color(disc.Color.R * picture.R, disc.Color.G * picture.G, disc.Color.B * picture.B);
        player.Expect(
            Lightness(drawn) >= 0.9f * Lightness(disc.Color),
            $"the raised hand of {row.info.nickname}, given {disc.Color}, is drawn in it, not {drawn}"
        );
    }

    static float Lightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

    static void WatchTheBout(Player player)
    {
        player.WaitFor(() => World.single.leagueWarInfo?.state == LeagueWarState.BattleAsObserver, 40);
        player.WaitFor("BtnCheer");
        player.Wait(3);
    }

    /// <summary>With hearts for one cheer only, its box holds that choice and Cancel, and no empty rows below.</summary>
    static void CheerWithTenHearts(Player player)
    {
        WatchTheBout(player);
        LeagueWarSteps.Me.heartCnt = 10;
        player.Tap("BtnCheer");
        var cancel = player.WaitFor("BtnCancelCheer");
        player.Expect(!player.CanTap("Cheer20"), "ten hearts pay for one cheer");
        var choices = cancel.Transform.Parent!.SceneObject.GetComponent<UIRect>()!;
        var box = choices.Transform.Parent!.SceneObject.GetComponent<UIRect>()!;
        float needed = choices.PreferredHeightAt(choices.Width) + box.GetComponent<Layout>()!.Padding.Total.Y;
        player.Expect(box.Height <= needed + 1, $"the cheer box is {box.Height} high for {needed} of choices");
    }

    /// <summary>A cheer that spends the last hearts leaves the button unlit once the league's cool-down is over.</summary>
    static void CheerTheLastHearts(Player player)
    {
        WatchTheBout(player);
        LeagueWarSteps.Me.heartCnt = 10;
        player.Tap("BtnCheer");
        player.Tap("Cheer10");
        player.WaitFor(() => LeagueWarSteps.Me.heartCnt == 0, what: "the hearts spent");
        player.Wait(DictStatic.leagueWarSendHeartCoolTime);
        player.Expect(player.Sees("BtnCheer/unableCheers"), "the cheer stays unlit with no hearts");
    }

    /// <summary>The page as the war's end fills it, for the guild's members in the room.</summary>
    static void ShowResult(Player player, bool won)
    {
        var result = new VLeagueWarCompleteInfo
        {
            additionalLeaguePoint = won ? 3 : 1,
            leagueWarResult = (byte)(won ? 1 : 2),
        };
        (bool Fought, byte Wins, float Reward)[] outcomes =
        [
            (true, 2, 100),
            (true, 0, 32),
            (false, 0, 12),
            (false, 0, 11),
        ];
        var members = LeagueWarInfo.info!.members;
        for (int i = 0; i < members.Count && i < outcomes.Length; i++)
            result.userRewards[members[i].uid] = new VLeagueWarUserRewardInfo
            {
                nickname = members[i].nickname,
                isPvp = outcomes[i].Fought,
                pvpVictoryCnt = outcomes[i].Wins,
                heartCnt = members[i].heartCnt,
                rewardCnt = outcomes[i].Reward,
            };
        PageMgr.Add<PageLeagueWarResult>()?.Set(result);
        player.Wait(3.5f);
        if (!won)
            LeaveWithTheCaptain(player);
    }

    /// <summary>
    /// The captain's fighter leaves the field while a rival may still run at it, which the rival's AI logs as a lost
    /// target; the war and its result play on.
    /// </summary>
    static void LeaveWithTheCaptain(Player player) =>
        player.AllowingError(
            "target = null in AIMoving",
            () =>
            {
                captain?.Dispose();
                player.Wait(1);
            }
        );
}
