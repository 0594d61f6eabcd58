/*
 * Gives names to the text keys that the game handlers pass to ShowReward and ShowProduct as the
 * page title. A key may serve several answers: Received titles achievement, attendance, random box
 * and shop sale rewards, so changing its value retitles them all.
 */
namespace Tarnvale.Client.Session;

/// <summary>The text keys of the titles that the reward page is opened with.</summary>
static class RewardTitle
{
    public const string Promoted = "UI0006";
    public const string Composed = "UI0008";
    public const string Decomposed = "UI0009";
    public const string Transcended = "UI0010";
    public const string Transplanted = "UI0011";
    public const string Swept = "UI0030";
    public const string OptionsConverted = "UI0038";
    public const string Received = "UI0057";
    public const string Pvp = "UI0098";
    public const string PvpTickets = "UI0099";
    public const string Reward = "UI0239";
    public const string Video = "UI0267";
    public const string Mail = "UI0355";
    public const string Mission = "UI0378";
    public const string Sold = "UI0442";
    public const string Bought = "UI0504";
}
