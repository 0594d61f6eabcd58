/*
 * Checks which gem category an experience consumable feeds under the broach and the soul stone
 * rules. Feeds pairs each rule set with its own kinds and with foreign ones, which must give 0,
 * and Material builds the consumable.
 */
using Kestrano;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class GemRulesTests
{
    /// <summary>
    /// The id is the same for each kind, so only Type can change the result.
    /// </summary>
    static DictConsumeItem Material(EConsumeItemID kind) => new(TableRows.Row($"ID=40 Type={(short)kind}"));

    public static TheoryData<bool, EConsumeItemID, byte> Feeds =>
        new()
        {
            // broach (else soul stone), experience consumable, category fed (0: none)
            { true, EConsumeItemID.BroachExpAtk, 1 },
            { true, EConsumeItemID.BroachExpDef, 2 },
            { true, EConsumeItemID.BroachExpUpg, 3 },
            { true, EConsumeItemID.StoneExpAtk, 0 },
            { true, EConsumeItemID.WeaponExp, 0 },
            { false, EConsumeItemID.StoneExpAtk, 1 },
            { false, EConsumeItemID.StoneExpDef, 2 },
            { false, EConsumeItemID.BroachExpAtk, 0 },
        };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void AnExperienceConsumableFeedsTheCategoryOfItsKind(bool broach, EConsumeItemID kind, byte category) =>
        Assert.Equal(category, (broach ? GemRules.Broach : GemRules.SoulStone).CategoryFed(Material(kind)));
}
