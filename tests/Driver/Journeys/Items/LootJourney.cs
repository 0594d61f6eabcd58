using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>A weapon is won, worn and levelled up, the hero grows in every other way, and all of it is kept.</summary>
sealed partial class LootJourney : Journey
{
    const string Nick = "Wren";

    public override Action<Player>[] Sittings =>
        [EquipsTheBest, FightsAndGrows, FindsItAllKept, IsRefusedWhenPoorAndLaden];

    /// <summary>Everything that the journey changes, a line for each thing.</summary>
    static string[] Belongings =>
        [
            .. AccountData
                .AllEquipList.Select(piece =>
                    $"piece {piece.m_nUID} {piece.m_sID} {piece.m_nExp} {piece.m_bEquip} {string.Join(' ', piece.m_listSoulStoneUID)}"
                )
                .Concat(AccountData.GetListAllBroach.Select(broach => $"broach {broach.m_nUID} {broach.m_bEquip}"))
                .Concat(AccountData.GetSoulStoneAllList.Select(stone => $"stone {stone.m_nUID} {stone.m_bOn}"))
                .Concat(
                    DictConsumeItem
                        .AllGet()
                        .Values.Select(row => $"stack {row.id} {AccountData.GetConsumeItemCount(row)}")
                )
                .Concat(
                    DictUnit
                        .Get(AccountData.currentUnitID)!
                        .skillIds.Select(id => $"skill {id} {AccountData.GetSkillLv(id)}")
                )
                .Concat(
                    ((EItemType[])[EItemType.Gold, EItemType.CubicFree, EItemType.SkillStone, EItemType.Sweep]).Select(
                        money => $"{money} {AccountData.GetItemCount(money)}"
                    )
                )
                .Order(),
        ];

    static string LedgerPath(Player player) => Path.Combine(player.Sandbox.Options.DataFolder, "belongings.txt");

    static DictEquip PlainWeapon(short hero) =>
        DictEquip
            .GetAll()
            .First(row =>
                row && row.unitID == hero && row is { ePart: EEquipPartType.eWeapon, eGrade: EEquipGrade.eNormal }
            );

    static void EquipsTheBest(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.OpenInventory("TabEquip");
        player.Tap("BtnAutoEquip");
        player.WaitFor(() => BestEquip.GetBestEquipmentList() is []);
        player.Expect(
            PageBattle.single.equipment!.GetEquipSlot(EEquipPartType.eRing, extraPart: true)!.UID() != UISlot.NoUid
        );
    }

    /// <summary>Comes back on the day after the first sitting, perhaps to an account that has been changed meanwhile.</summary>
    static void Return(Player player, Action<StoredHero>? change = null)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = TimeSpan.FromDays(1) };
        player.Launch();
        player.GoOnToTitle();
        if (change is not null)
            StoredHero.Edit(player.Sandbox.Options, Nick, change);
        player.LogIn();
        player.EnterGame();
        player.WaitForTown();
    }

    static void FightsAndGrows(Player player)
    {
        Return(player, LeaveOnlyPlainWeapons);
        TakesAttendance<PageAttendanceNew>(player);
        TakesAttendance<PageAttendance>(player);
        var weapon = WinsAWeapon(player);
        Equips(player, weapon);
        LevelsUp(player, weapon);
        FitsASoulStone(player, weapon);
        WearsABroach(player);
        OpensABox(player);
        RaisesASkill(player);
        File.WriteAllLines(LedgerPath(player), Belongings);
    }

    static void LeaveOnlyPlainWeapons(StoredHero hero)
    {
        hero.Info.m_listEquipInfo.RemoveAll(piece => !piece.m_bEquip || piece.m_ePartType == EEquipPartType.eWeapon);
        hero.Give(PlainWeapon(hero.Info.idUnit)).m_bEquip = true;
    }

    static void FindsItAllKept(Player player)
    {
        Return(player);
        player.Wait(2);
        player.Expect(PageMgr.focused is PageBattle, "no calendar opens again");
        string[] differences =
        [
            .. Belongings.Except(File.ReadAllLines(LedgerPath(player))),
            .. File.ReadAllLines(LedgerPath(player)).Except(Belongings),
        ];
        player.Expect(differences is [], $"nothing differs: {string.Join("; ", differences)}");
        player.Expect(Holds(player, ItemSteps.WornWeapon));
    }

    static void IsRefusedWhenPoorAndLaden(Player player)
    {
        Return(
            player,
            hero =>
            {
                hero.SetGold(1);
                for (int i = 0; i < DictStatic.characterInventorySlotMax; i++)
                    hero.Give(PlainWeapon(hero.Info.idUnit));
            }
        );
        string[] before = Belongings;

        player.OpenFromMenu(EContentsType.eLaboratory);
        player.TapItem<PageUpgrade>(ItemSteps.WornWeapon.m_nUID);
        player.TapItem<PageUpgrade>(Whetstone);
        TapsForTooLittleGold(player);
        player.OpenFromMenu(EContentsType.eSkill);
        TapsForTooLittleGold(player);

        player.OpenEpisodeMap();
        player.Tap("Zone1");
        player.Tap("BtnEnter");
        player.WaitFor<PageConsumeGuide>();
        Look(player, "full-inventory");
        player.Expect(Belongings.SequenceEqual(before));
    }

    static void TapsForTooLittleGold(Player player)
    {
        player.WaitForGone("@TEXT_NOT_ENOUGH_GOLD");
        player.Tap("BtnLevelUp");
        player.WaitFor("@TEXT_NOT_ENOUGH_GOLD");
        player.BackTo<PageBattle>();
    }

    static void Look(Player player, string name)
    {
        player.Wait(1);
        player.Picture(name);
    }
}
