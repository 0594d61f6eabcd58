namespace Tarnvale.Client.Pages;

/// <summary>The words for a friend request's refusal where the code's own text would mean something else.</summary>
public static class FriendRefusals
{
    const string WaitAfterTurnDown = "FRIEND_TURNED_DOWN_WAIT";

    /// <summary>A player who turned the asker down takes no request from it again until a day has passed.</summary>
    public static string? Words(EEventID answer, VError error) =>
        answer == EEventID.eGS_FRIEND_APPLY_ACK && error == VError.eFRET_TIME_NOT ? STR.Get(WaitAfterTurnDown) : null;
}
