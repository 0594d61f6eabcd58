/*
 * Sets up GemLevelUp for broaches: both automatic-choice checks compare experience with the
 * maximum for the target's grade, and reaching it exactly is enough.
 */
namespace Tarnvale.Client.Items;

/// <summary>The level-up of broaches.</summary>
public sealed class BroachLevelUp : GemLevelUp
{
    protected override GemKind Kind => GemKind.Broach;

    protected override int MaterialLimit => CommonUI.LIMIT_MULTI_SELECT_BROACH;

    protected override bool IsFullForAutoChoice(Gem target, int previewExp) => previewExp >= Kind.MaxExp(target.Grade);

    protected override bool StopsAutoChoice(Gem target, int runningExp) => runningExp >= Kind.MaxExp(target.Grade);
}
