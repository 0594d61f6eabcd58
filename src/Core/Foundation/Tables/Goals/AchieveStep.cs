namespace Tarnvale.Core.Foundation;

/// <summary>One step of an achievement. Each is worth one star.</summary>
public sealed record AchieveStep(int goal, VItemInfo rewardInfo, int point = 1);
