namespace Tarnvale.Sandbox.Tests;

public sealed partial class HostileRequestTests
{
    int cubicsBefore;

    /// <summary>
    /// A ticket whose price rises with each bought: the last that may be bought is for sale, at its price, and one
    /// more is refused, so that a purchase sent twice at once pays that price once or not at all.
    /// </summary>
    /// <param name="lobby">The list that starts the period of the counted purchases, when the purchase has one.</param>
    /// <param name="sold">How many the tables sell, and the price of the last of them.</param>
    Case Ticket(
        EEventID request,
        EEventID? lobby,
        Sold sold,
        Func<Account, byte> bought,
        Action<Account, byte> setBought
    )
    {
        byte last = (byte)(sold.Most - 1);
        return new(
            request,
            () =>
            {
                if (lobby is { } list)
                    Mine.Ask(list);
                Change(Me, account => setBought(account, last));
                cubicsBefore = Cubics(Stored(Me));
            },
            () => [],
            eFRET_BUY_TICKET_NOT,
            Bound: account =>
            {
                Assert.InRange(bought(account), last, sold.Most);
                int paid = bought(account) == sold.Most ? sold.LastPrice : 0;
                Assert.Equal((request, paid), (request, cubicsBefore - Cubics(account)));
            },
            Shown: answer => answer.Get<VItemList>()
        );
    }

    readonly record struct Sold(byte Most, int LastPrice);

    static int Cubics(Account account) =>
        (int)(account.Count(EItemType.CubicFree) + account.Count(EItemType.CubicCash));

    static VUnitInfo HeroOf(Account account) => account.Heroes[account.Visit.Hero!.Value].Info;
}
