/*
 * Holds the deeds that FightsAndGrows plays one after another, each done through the pages and
 * then checked against AccountData. The weapon that WinsAWeapon returns is passed on to be worn,
 * levelled up and fitted with a stone. The deeds also hand on the open page: Equips leaves the
 * inventory open, LevelsUp and FitsASoulStone come back to it, WearsABroach starts from it, and
 * OpensABox leaves it for PageBattle. Their order therefore can't be changed freely.
 */
using System.Globalization;
using System.Numerics;
using Tarnvale.Client.Session;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Driver;

// What the hero does on its long day.
partial class LootJourney
{
    /// <summary>The elite stage whose weapon is never plain enough to look like the hero's first.</summary>
    const int WeaponStage = 5;
    const short SupplyCrate = 1;
    const short WhetstoneId = 5;

    /// <summary>
    /// Searched for anew at each use, since a whetstone is used up by levelling and its uid goes
    /// with it. First throws when none is left.
    /// </summary>
    static long Whetstone =>
        AccountData.GetListMaterialCastingByEquip().First(unit => unit.m_sID == WhetstoneId).m_nUID;

    /// <summary>
    /// Knows a weapon by a mesh part named after its resource and an opening bracket; the bracket
    /// keeps "Sword1" from matching "Sword10(". Inactive parts count too, so a weapon that is there
    /// but hidden is found. Two weapons with one resource name can't be told apart.
    /// </summary>
    static bool Holds(Player player, VEquipInfo weapon) =>
        player
            .Hero.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Any(part =>
                part.Name.StartsWith(
                    DictEquip.Get(weapon.m_sID)!.resourceName + "(",
                    StringComparison.OrdinalIgnoreCase
                )
            );

    /// <summary>
    /// The label has to be a bare whole number: int.Parse throws on a thousands separator.
    /// </summary>
    static int ShownAttack(Player player) =>
        int.Parse(player.Read("simpleStats/textAttackValue"), CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects the calendar to come up by itself, claims until the button can no longer be tapped,
    /// and closes the page.
    /// </summary>
    static void TakesAttendance<TCalendar>(Player player)
        where TCalendar : Page
    {
        var calendar = player.WaitFor<TCalendar>();
        player.WaitFor(() => player.CanTap("BtnClaim"));
        player.Look(typeof(TCalendar).Name);
        while (player.CanTap("BtnClaim"))
        {
            // Taken afresh in each round, so that every single claim has to change the belongings,
            // not just the first.
            string[] before = Belongings.Lines;
            player.Tap("BtnClaim");
            player.WaitFor(() => PageMgr.focused is PageMultipleReward or PageMsgBox);
            player.BackTo<TCalendar>();
            player.Expect(!Belongings.Lines.SequenceEqual(before));
        }
        player.Back();
        // Waits for this very page object to go, not for just any page of its type.
        player.WaitFor(() => !calendar);
        player.CloseThePackageNotice();
    }

    static VEquipInfo WinsAWeapon(Player player)
    {
        // The dot must be missing before the fight, or seeing it afterwards would not show that
        // the loot lit it.
        player.Expect(!player.Sees("BtnInventory/AlarmDot"));
        player.EnterStage(WeaponStage, elite: true);
        player.WinStageOnAuto();
        player.Wait(8);
        player.Look("result");
        player.LeaveResult();
        player.BackTo<PageBattle>();
        player.WaitFor("BtnInventory/AlarmDot");
        player.Look("red-dot");
        // Single relies on LeaveOnlyPlainWeapons having cleared the spare weapons: the one won is
        // then the only spare. A second one would make it throw.
        return AccountData.GetCurrentEquipList(false).Single(piece => piece.m_ePartType == EEquipPartType.eWeapon);
    }

    static void Equips(Player player, VEquipInfo weapon)
    {
        player.OpenInventory("TabEquip");
        int attack = ShownAttack(player);
        // Makes sure that the weapon's look is not on the hero yet, so that finding it after the
        // tap proves the change.
        player.Expect(!Holds(player, weapon));
        player.TapItem<PageInventory>(weapon.m_nUID);
        player.WaitFor("ItemDetailCompare/objArrowUp");
        player.Look("compared");
        var facing = player.Hero.Transform.Forward;
        player.Tap("@ITEM_EQUIP");
        player.WaitFor(() => Holds(player, weapon) && player.Hero.animator.showWeapon);
        player.Expect(ShownAttack(player) > attack);
        player.Expect(
            PageBattle.Current.equipment!.GetEquipSlot(EEquipPartType.eWeapon, false)!.UID() == weapon.m_nUID
        );
        player.Look("equipped");
        // A dot product above 0.99 lets the hero turn by about 8 degrees at most.
        player.Expect(Vector3.Dot(player.Hero.Transform.Forward, facing) > 0.99f, "the hero still faces the camera");
        player.Expect(!player.Sees("BtnAutoEquip/AlarmDot"));
    }

    static void LevelsUp(Player player, VEquipInfo weapon)
    {
        int attack = ShownAttack(player);
        // Once the won weapon is worn, the only spare one is the weapon it replaced, which is now
        // fed to it.
        var former = AccountData
            .GetCurrentEquipList(false)
            .Single(piece => piece.m_ePartType == EEquipPartType.eWeapon);
        player.Tap("WornWeapon");
        player.Tap("PageItemDetail/objUpgrade");
        player.TapItem<PageUpgrade>(former.m_nUID);
        player.TapItem<PageUpgrade>(Whetstone);
        player.Tap("BtnAutoRegisterSetup");
        player.Tap("Grade_Magic");
        player.Look("auto-fill-options");
        player.BackTo<PageUpgrade>();
        player.Tap("BtnAutoRegister");
        player.Look("preview");
        player.Expect(player.Read("EquipLevelUp/needMaterial") == "5 / 5");

        var statList = player.WaitFor<EquipLevelUp>().GetComponentInChildren<StatList>()!;
        // Joins level, experience and the first stat into one text. Column 2 is read before the
        // tap as the promise, and column 1 after it as the result, so one comparison covers all
        // three.
        string Outcome(int column) =>
            $"{player.Read("EquipLevelUp/textLevel")} {player.Read("EquipLevelUp/textExp")} {statList.elts[0].listText[column].Value}";
        string preview = Outcome(column: 2);
        // Worked out before the tap, while the materials that set the price are still registered:
        // 1000 gold and a price of 300 must leave 700.
        int goldAfter = AccountData.GetGold() - player.WaitFor<EquipLevelUp>().TotalNeedLevelupGold();
        player.Tap("BtnLevelUp");
        // The fed weapon leaving the account is the sign that the levelling has gone through; only
        // then are the results read.
        player.WaitFor(() => AccountData.GetEquip(former.m_nUID) is null);
        player.Look("levelled-up");
        player.Expect(Outcome(column: 1) == preview && AccountData.GetGold() == goldAfter);
        player.Expect(AccountData.GetEquip(weapon.m_nUID)!.m_nExp > 0 && !player.Sees("Material1/icon"));

        player.BackTo<PageInventory>();
        player.Expect(ShownAttack(player) > attack);
    }

    /// <summary>
    /// Puts the stone in, takes it out and puts it in again, so that both ways are tried and the
    /// weapon still ends up with a stone to be noted. Opening the second socket comes last.
    /// </summary>
    static void FitsASoulStone(Player player, VEquipInfo weapon)
    {
        long stone = ItemSteps.SpareStone(ESoulStoneCategory.eWEAPON).m_nUID;
        player.Tap("WornWeapon");
        player.Tap("@ITEM_MANAGE_STONES");
        PutsStoneIn(player, weapon, stone);
        TakesStoneOut(player, weapon, stone);
        PutsStoneIn(player, weapon, stone);
        player.Tap("Socket2/@ITEM_SOCKET_OPEN");
        player.Tap("@TEXT_YES");
        player.WaitFor("Socket2/@ITEM_SOCKET_EMPTY");
        player.BackTo<PageInventory>();
    }

    static void PutsStoneIn(Player player, VEquipInfo piece, long stone)
    {
        player.TapItem<PageSoulStone>(stone);
        player.Look("stone");
        player.Tap("@ITEM_EQUIP");
        // Waits for the account and then for the socket's button, since the next step taps that
        // button.
        player.WaitFor(() => AccountData.GetEquip(piece.m_nUID)!.m_listSoulStoneUID.Contains(stone));
        player.WaitFor("Socket1/@ITEM_SOCKET_TAKE_OUT");
    }

    static void TakesStoneOut(Player player, VEquipInfo piece, long stone)
    {
        // The fee for taking a stone out hangs on the stone's grade, not on the weapon's.
        var grade = DictEquipGrade.Get(DictSoulStone.Get(AccountData.GetSoulStone(stone)!.m_sID)!.grade)!;
        long goldAfter = AccountData.GetGold() - grade.soulStoneGradeMat.needOffGold;
        player.Tap("Socket1/@ITEM_SOCKET_TAKE_OUT");
        player.Tap("@TEXT_YES");
        player.WaitFor("Socket1/@ITEM_SOCKET_EMPTY");
        player.Expect(!AccountData.GetEquip(piece.m_nUID)!.m_listSoulStoneUID.Contains(stone));
        player.Expect(!AccountData.GetSoulStone(stone)!.m_bOn && AccountData.GetGold() == goldAfter);
    }

    static void WearsABroach(Player player)
    {
        var broach = AccountData.GetBroachList(false).First(spare => spare.m_byCategory == (byte)EBroachCategory.eDEF);
        var board = PageBattle.Current.statInfo!.broachStatInfo;
        player.Tap("TabBroach");
        player.TapItem<PageInventory>(broach.m_nUID);
        player.Tap("@ITEM_EQUIP");
        // Waits until the first slot of the broach's category shows it. The board must also have
        // turned to that category's tab, though no step here taps it.
        player.WaitFor(() => board.GetBroachSlot(broach.m_byCategory, 0)!.UID() == broach.m_nUID);
        player.Expect(board.byTabType == broach.m_byCategory);
        player.Look("broach");
    }

    static void OpensABox(Player player)
    {
        var crate = DictConsumeItem.Get(SupplyCrate);
        int held = AccountData.GetConsumeItemCount(crate);
        player.Tap("TabEtcItem");
        player.TapItem<PageInventory>(SupplyCrate);
        player.Tap("@ITEM_OPEN");
        // Brings the number down from all that are held to one: with 3 crates it taps twice, with
        // 1 not at all. The count checked below must then fall by exactly one.
        for (int count = held; count > 1; count--)
            player.Tap("BtnLess");
        player.Tap("btnOK");
        player.WaitFor<PageMultipleReward>();
        player.Wait(1);
        player.Look("box");
        player.Expect(AccountData.GetConsumeItemCount(crate) == held - 1);
        player.BackTo<PageBattle>();
    }

    static void RaisesASkill(Player player)
    {
        short skill = DictUnit.Get(AccountData.currentUnitID)!.skillIds[0];
        player.OpenFromMenu(EContentsType.eSkill);
        // Read before the tap, because what is promised for the next level must afterwards be the
        // current effect, word for word.
        string promised = player.Read("txtNextEff");
        player.Tap("BtnLevelUp");
        // Expects the skill to start at level 1, so that one tap brings it to 2.
        player.WaitFor(() => AccountData.GetSkillLv(skill) == 2);
        player.Expect(player.Read("txtCurEff") == promised);
        player.Look("skill");
        player.BackTo<PageBattle>();
        player.Look("town");
    }
}
