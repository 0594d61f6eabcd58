using System.Text.Json;

namespace Tarnvale.Sandbox.Tests;

/// <summary>Prepared accounts are copied from a model, and store what preparing each afresh would.</summary>
public sealed class PreparedAccountTests() : SandboxFixture(PreparedAccount.Rich)
{
    [Theory]
    [InlineData(PreparedAccount.Rich, true)]
    [InlineData(PreparedAccount.MidGame, true)]
    [InlineData(PreparedAccount.Rich, false)]
    public void ACopyOfTheModelIsTheAccountThatPreparingWouldMake(PreparedAccount kind, bool funded)
    {
        var now = DateTimeOffset.UnixEpoch.AddDays(20_000);
        var classes = funded ? DictUnit.GetList() : [DictUnit.Get(3)!];
        var prepared = Newcomers.Start(new Account { Uid = 42 }, now);
        EstablishedAccount.Establish(prepared, Outfit.Of(kind), classes, funded);
        var copied = Newcomers.Start(new Account { Uid = 42 }, now);
        EstablishedAccount.Of(kind, classes, funded).CopyTo(copied);

        Assert.Equal(Document(prepared), Document(copied));
        Assert.Contains("\"uidUnit\":420000002", Document(copied));
    }

    static string Document(Account account) => JsonSerializer.Serialize(account, Transaction.Format);
}
