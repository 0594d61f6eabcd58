/*
 * Fixes ids 22 to 49 as the costume packages by testing both edges, and requires IsCostumePackage
 * and CostumePackages to agree.
 */
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class ChargeIdTests
{
    [Theory]
    [InlineData(ChargeId.LevelPackage, false)]
    [InlineData(21, false)]
    [InlineData(22, true)]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void TheCostumePackagesAreOneRunOfRows(int id, bool costume)
    {
        Assert.Equal(costume, ChargeId.IsCostumePackage(id));
        Assert.Equal(costume, ChargeId.CostumePackages.Contains((byte)id));
    }
}
