/*
 * Plays four sittings on one account, which carries the state from each to the next. The first
 * puts on the best equipment; the second, a day later, cuts the weapons down to one plain one,
 * goes through all the deeds and notes the belongings. The third compares them after a restart,
 * and the fourth takes away gold and room to see that refusals change nothing. The sittings depend
 * on this order.
 */
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>A weapon is won, worn and levelled up, the hero grows in every other way, and all of it is kept.</summary>
sealed partial class LootJourney : Journey
{
    const string Nick = "Wren";

    public override Action<Player>[] Sittings =>
        [EquipsTheBest, FightsAndGrows, FindsItAllKept, IsRefusedWhenPoorAndLaden];

    /// <summary>
    /// Gives the first normal weapon that the hero's unit can use, and throws if there is none.
    /// </summary>
    static DictEquip PlainWeapon(short hero) =>
        DictEquip
            .GetAll()
            .First(row =>
                row && row.unitID == hero && row is { ePart: EEquipPartType.eWeapon, eGrade: EEquipGrade.eNormal }
            );

    static void EquipsTheBest(Player player)
    {
        // The calendars open once a day, so the journey keeps its two days clear of midnight.
        player.Sandbox.Options = player.Sandbox.Options with
        {
            ClockShift = JourneyClock.ShiftToNoon(0),
        };
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.EquipTheBest();
        player.Expect(
            PageBattle.Current.equipment!.GetEquipSlot(EEquipPartType.eRing, extraPart: true)!.UID() != UISlot.NoUid
        );
    }

    /// <summary>Comes back on the day after the first sitting, perhaps to an account that has been changed meanwhile.</summary>
    static void Return(Player player, Action<StoredHero>? change = null)
    {
        // Set before ReturnAs, which launches the game, so that the launch already finds the new
        // day.
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = JourneyClock.ShiftToNoon(1) };
        player.ReturnAs(Nick, change);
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
        Belongings.Note(player);
    }

    static void LeaveOnlyPlainWeapons(StoredHero hero)
    {
        // Keeps only worn pieces that are not weapons. The plain weapon given next is then the
        // hero's only one, which makes any drop easy to beat and lets WinsAWeapon look for a
        // single spare.
        hero.Info.m_listEquipInfo.RemoveAll(piece => !piece.m_bEquip || piece.m_ePartType == EEquipPartType.eWeapon);
        hero.Give(PlainWeapon(hero.Info.idUnit)).m_bEquip = true;
    }

    static void FindsItAllKept(Player player)
    {
        // Comes back on the same day as the sitting before, so calendars already claimed then must
        // stay shut.
        Return(player);
        player.Wait(2);
        player.Expect(PageMgr.focused is PageBattle, "no calendar opens again");
        Belongings.ExpectAsNoted(player);
        player.Expect(Holds(player, ItemSteps.WornWeapon));
    }

    static void IsRefusedWhenPoorAndLaden(Player player)
    {
        Return(
            player,
            hero =>
            {
                hero.SetGold(1);
                hero.FillInventoryWith(PlainWeapon(hero.Info.idUnit));
            }
        );
        // Taken after the return, since the change to gold and inventory would otherwise count as
        // a difference.
        string[] before = Belongings.Lines;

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
        player.Look("full-inventory");
        player.Expect(Belongings.Lines.SequenceEqual(before));
    }

    static void TapsForTooLittleGold(Player player)
    {
        // Waits for an earlier notice to fade; otherwise the second call could take the first
        // call's message for its own.
        player.WaitForGone("@TEXT_NOT_ENOUGH_GOLD");
        player.Tap("BtnLevelUp");
        player.WaitFor("@TEXT_NOT_ENOUGH_GOLD");
        player.BackTo<PageBattle>();
    }
}
