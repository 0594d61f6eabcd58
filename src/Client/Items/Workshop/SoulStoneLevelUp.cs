namespace Tarnvale.Client.Items;

/// <summary>The level-up of soul stones, which takes stones of the target's category only.</summary>
public sealed class SoulStoneLevelUp : GemLevelUp
{
    protected override GemKind Kind => GemKind.SoulStone;

    protected override int MaterialLimit => MaterialSlotCount;

    protected override bool RefusesCapped => true;

    protected override bool IsFullForAutoChoice(Gem target, int previewExp) => Kind.IsCapped(target);

    protected override bool StopsAutoChoice(Gem target, int runningExp) =>
        Kind.LevelOf(runningExp, target.Grade) >= Kind.MaxLevel;
}
