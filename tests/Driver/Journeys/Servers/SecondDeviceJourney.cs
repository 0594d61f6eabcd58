using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The player's account signs in on a second device while the player is in town: the first is told so, and once the
/// second has closed, it is let back into the town by itself, with no restart.
/// </summary>
sealed class SecondDeviceJourney : Journey
{
    const string Other = "other device";

    /// <summary>The profile's key of the id that a guest signs in with.</summary>
    const string DeviceKey = "DeviceId";

    public override Action<Player>[] Sittings => [IsToldAndComesBack];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Other] = SignsInAsTheSamePlayer };

    static void IsToldAndComesBack(Player player)
    {
        using var other = player.ReachGameWith(Other);
        long account = AccountData.AccountUID;
        other.Tell("device", Device.Id);
        player.AllowingError(
            "Net Accident",
            () =>
                player.AllowingError(
                    nameof(VError.eFRET_ACCOUNT_ALREADY_EXIST),
                    () => IsToldUntilTheOtherLeaves(player, other)
                )
        );
        player.WaitFor(
            () => GamePlayInfo.worldType == WorldType.Town && VTownClient.Obj.isConnected && Net.enteredRoom,
            60
        );
        player.WaitForOverlayGone();
        player.Expect(AccountData.logined && AccountData.AccountUID == account, "the same account is signed in again");
        player.Tap("BtnMenu");
    }

    /// <summary>The rescue says why it cannot get back in, and keeps trying until it can.</summary>
    static void IsToldUntilTheOtherLeaves(Player player, Partner other)
    {
        other.Await("in", 3 * Player.Patience);
        player.WaitFor(Target.Saying(STR.Get("RESCUE_ELSEWHERE").Split('\n')[0]), 30);
        player.Picture("signed-in-elsewhere");
        // The rescue tries again every few seconds, and its page alone says why each try is turned away.
        for (int tenths = 0; tenths < 80; tenths++)
        {
            player.Expect(!player.Sees("SystemMsg/MsgBar"), "no passing message over the rescue's own words");
            player.Wait(0.1f);
        }
        player.Expect(Page.Obj<PageNetRescue>() is not null, "the page waits while the other device plays");
        other.Tell("leave");
        other.Finish();
        player.WaitForGone<PageNetRescue>(30);
    }

    static void SignsInAsTheSamePlayer(Player other)
    {
        other.RealTime = true;
        other.ReachTitle();
        Secrets.Set(DeviceKey, other.Host!.Await("device"));
        other.LogIn();
        other.EnterGame();
        other.Host.Tell("in");
        other.Host.Await("leave", 3 * Player.Patience);
    }
}
