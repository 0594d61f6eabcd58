using Tarnvale.Client.Session;
using Tarnvale.Engine.UI;
using Tarnvale.Sandbox;
using Upgrade = Tarnvale.Client.Items.PageUpgrade;

namespace Tarnvale.Driver;

/// <summary>
/// A rich player does every operation of the workshop once, by taps, and finds each outcome as its preview said: an
/// upgrade fails and falls, a protected one holds, refusals send nothing, and after a restart all is as it was left.
/// </summary>
sealed partial class WorkshopJourney : Journey
{
    internal const string Nick = "Wren";

    public override Action<Player>[] Sittings => [Arrives, GrowsEverything, IsRefused, FindsItAllKept];

    public override TimeSpan Limit => TimeSpan.FromMinutes(15);

    static void Arrives(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
    }

    static void GrowsEverything(Player player)
    {
        Return(player);
        OpenWorkshop(player);
        LevelsUp(player);
        UpgradesUntilAFallAndAProtectedFailure(player);
        Transplants(player);
        Composes(player);
        Promotes(player);
        Transcends(player);
        Decomposes(player);
        GrowsGems(player, Upgrade.EUpgradeInvenType.eBroach, "broach");
        GrowsGems(player, Upgrade.EUpgradeInvenType.eSoulStone, "soulStone");
        ReadsTheGuides(player);
        Ledger.Note(player);
    }

    static void IsRefused(Player player)
    {
        Return(player, hero => hero.SetGold(1));
        Ledger.ExpectAsNoted(player, apartFrom: $"{EItemType.Gold} ");
        string[] before = Ledger.Lines;
        OpenWorkshop(player);
        OpenOperation(player, "equipTab", "equipDecompose");
        player.TapItem<Upgrade>(Find(piece => Row(piece).eGrade == EEquipGrade.eUltimate && !piece.m_bEquip).m_nUID);
        Refused(player, "BtnDecompose", "@TEXT_NOT_ENOUGH_GOLD");

        OpenOperation(player, "broachTab", "broachOptConv");
        player.TapItem<Upgrade>(AccountData.GetListAllBroach.First(broach => Grade(broach) > 5).m_nUID);
        Refused(player, "BtnConvert", STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(EItemType.BroachConvPowder)));

        OpenOperation(player, "equipTab", "equipUpgrade");
        player.TapItem<Upgrade>(Find(piece => piece.m_byUpgStep < DictEquipUpgrade.MAX_UPGSTEP).m_nUID);
        RefusedByTheServer(player, "BtnUpgrade", "@eFRET_MONEY_NOT_ENOUGH");

        player.Expect(Ledger.Lines.SequenceEqual(before), "a refusal changes nothing");
        Ledger.Note(player);
    }

    static void FindsItAllKept(Player player)
    {
        Return(player);
        Ledger.ExpectAsNoted(player);
    }

    /// <summary>Comes back after a restart, perhaps to an account that has been changed meanwhile.</summary>
    static void Return(Player player, Action<StoredHero>? change = null) => player.ReturnAs(Nick, change);

    internal static void OpenWorkshop(Player player)
    {
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eLaboratory);
        player.WaitFor<Upgrade>();
    }

    static void OpenOperation(Player player, string kind, string operation)
    {
        player.BackTo<Upgrade>();
        player.Tap(kind);
        player.Tap(operation);
        player.Wait(0.5f);
        if (player.Sees("PageMsgBox/@TEXT_CONFIRM"))
            player.Tap("PageMsgBox/@TEXT_CONFIRM");
    }

    /// <summary>Taps a panel's button for a request that the panel refuses.</summary>
    static void Refused(Player player, string button, Target message)
    {
        player.WaitForGone(message);
        player.Tap(button);
        player.WaitFor(message);
        player.Expect(!SceneObject.FindOfType<PageWaiting>(), "nothing is waited for");
        player.Look($"refused-{button}");
    }

    /// <summary>Taps a panel's button for a request that only the server refuses, and sees it say so.</summary>
    static void RefusedByTheServer(Player player, string button, Target message)
    {
        player.WaitForGone(message);
        player.AllowingError(
            "Dispatch Error",
            () =>
            {
                player.Tap(button);
                player.WaitFor(message);
            }
        );
        player.WaitForGone<PageWaiting>();
        player.Look($"refused-by-the-server-{button}");
    }

    /// <summary>Taps a panel's button, and waits until the answer has changed what it should.</summary>
    /// <param name="look">The name of the picture of the panel as it previews the outcome.</param>
    /// <param name="stalled">Whether the sandbox answers nothing for a while from the tap on.</param>
    static void Go(Player player, string button, Func<bool> answered, string? look = null, bool stalled = false)
    {
        if (look is not null)
            player.Look(look);
        if (stalled)
            player.WhileTheSandboxStalls(() => player.Tap(button));
        else
            player.Tap(button);
        player.WaitFor(answered);
        player.Wait(0.5f);
    }

    static IEnumerable<string> Shown(Component panel) =>
        panel
            .GetComponentsInChildren<Text>()
            .Where(text => text.SceneObject.ActiveInHierarchy)
            .Select(text => text.Value);

    static void ExpectShown(Player player, Component panel, string text) =>
        player.Expect(Shown(panel).Contains(text), $"the panel shows {text}, among {string.Join(" | ", Shown(panel))}");

    static T Panel<T>(Player player)
        where T : Component => player.WaitFor<Upgrade>().GetComponentInChildren<T>()!;

    internal static VEquipInfo Find(Func<VEquipInfo, bool> which) => AccountData.AllEquipList.First(which);

    internal static DictEquip Row(VEquipInfo piece) => DictEquip.Get(piece.m_sID)!;

    static byte Grade(VBroachInfo broach) => DictBroach.Get(broach.m_sID)!.grade;

    static string Gold(long amount) => $"{amount:N0}";
}
