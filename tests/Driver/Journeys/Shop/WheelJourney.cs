/*
 * Spins the wheel once and samples what the screen shows until the reward page opens. Two sets
 * gather the distinct readings: the cubic counts of the money displays and the held line of the
 * wheel's own page. They are then compared with the texts expected before and after the price is
 * taken, so a prize that shows too early leaves a reading that fits neither. Afterwards the screen
 * must show the balance with the prize.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>
/// The lucky wheel takes its price at once, and its prize shows in the cubic counts only once it has stopped on it.
/// </summary>
sealed class WheelJourney : Journey
{
    public override Action<Player>[] Sittings => [SpinsTheLuckyWheel];

    static void SpinsTheLuckyWheel(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.WaitForTown();
        player.Tap(PackagesJourney.Icon(player, EventIconType.LuckyRoulette));
        player.WaitFor<PageLuckyRoulette>();
        player.Wait(1);
        player.Expect(player.Read("txtStep") == "<size=30>1</size>/" + DictDureriv.maxStep, "the first spin is next");
        player.Picture("before");

        // The step's row and the balance are read before the spin, as both may change with it.
        var row = DictDureriv.Get(AccountData.LuckyRouletteStep)!;
        int before = AccountData.GetItemCount(EItemType.CubicCash);
        var paid = Shown(before - row.requireCount);
        player.Tap("BtnSpin");
        var seen = new HashSet<(EItemType, string)>();
        var held = new HashSet<string>();
        // The condition does the sampling: each time it is tried without a reward page, both Noted
        // overloads run, since each returns false. Once the page is open the first operand ends
        // it, so the final counts with the prize are not gathered.
        player.WaitFor(() => Page.Obj<PageMultipleReward>() || Noted(seen) || Noted(held), seconds: 30);
        // Adding the price back leaves the prize alone: from 1000 cubics, a price of 100 and a
        // final 1200 give 300.
        int won = AccountData.GetItemCount(EItemType.CubicCash) - before + row.requireCount;
        player.Expect(won > 0, "the wheel paid cubics");
        // The old count is allowed as well as the paid one, since a sample may precede the
        // display's change.
        var unpaid = seen.Where(count => count.Item2 != Shown(before)[count.Item1] && count.Item2 != paid[count.Item1]);
        player.Expect(
            !unpaid.Any(),
            $"the counts show only the price while the wheel turns, not {string.Join(", ", unpaid)}"
        );
        var after = Shown(AccountData.GetItemCount(EItemType.CubicCash));
        player.Expect(
            CubicCounts().All(count => count.Item2 == after[count.Item1]),
            "the prize shows once it has stopped"
        );
        // The reduced amount must have been seen at least once, and nothing but it and the old
        // amount may appear.
        player.Expect(
            held.Contains(Held(before - row.requireCount))
                && held.IsSubsetOf([Held(before), Held(before - row.requireCount)]),
            $"the side panel holds the price taken while the wheel turns, not {string.Join(", ", held)}"
        );
        player.Expect(
            HeldText() == Held(before - row.requireCount + won),
            "the side panel shows the prize once it has stopped"
        );
    }

    static bool Noted(HashSet<string> held)
    {
        held.Add(HeldText());
        return false;
    }

    /// <summary>The wheel's own line of the flawless cubics held, beside its price.</summary>
    static string HeldText() =>
        Page.Obj<PageLuckyRoulette>()?.Transform.FindDeep("txtHeld")?.GetComponent<Text>()?.Value
        ?? throw new StepFailure("The wheel shows no held count.");

    static string Held(int cash) => STR.Get("TEXT_HELD", CommonUI.Amount(EItemType.CubicCash, cash));

    /// <summary>Keeps the counts shown in this frame, and goes on waiting.</summary>
    static bool Noted(HashSet<(EItemType, string)> seen)
    {
        seen.UnionWith(CubicCounts());
        return false;
    }

    /// <summary>The cubic counts on screen, which must include one.</summary>
    static IEnumerable<(EItemType, string)> CubicCounts()
    {
        // The "or" belongs to the type pattern, so a display of either kind counts only if it has
        // its text.
        var counts = SceneObject
            .FindAllOfType<MoneyInfo>()
            .Where(info => info.eType is EItemType.CubicCash or EItemType.CubicBoth && info.val)
            .Select(info => (info.eType, info.val!.Value))
            .ToList();
        // An empty list would let the All check on the final counts pass without looking at
        // anything.
        if (counts.Count == 0)
            throw new StepFailure("No cubic count is on screen.");
        return counts;
    }

    /// <summary>What each kind of count reads while the paid cubics stand at a number.</summary>
    static Dictionary<EItemType, string> Shown(int cash) =>
        new()
        {
            [EItemType.CubicCash] = MoneyInfo.Format(EItemType.CubicCash, cash),
            [EItemType.CubicBoth] = MoneyInfo.Format(
                EItemType.CubicBoth,
                cash + AccountData.GetItemCount(EItemType.CubicFree)
            ),
        };
}
