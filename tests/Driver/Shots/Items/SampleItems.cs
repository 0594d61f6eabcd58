/*
 * Builds a made-up account out of real table rows and puts it into AccountData. SignIn clears
 * everything and restarts the uids, and Fill then adds worn gear, spares, stones, costumes,
 * consumables and money. Piece, Broach, Stone and Costume share one path: find a row, Stamp the
 * item with a new uid, set its fields, and hand it to Gain for insertion. No chance is involved;
 * uids and options follow from the order in which items are made, so the same calls give the same
 * account.
 */
using Kestrano;
using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>Fills the client's copy of the account with items of the real tables, where there is no server.</summary>
public static class SampleItems
{
    const short Hero = 1;
    /// <summary>
    /// Compared with a costume's hex, this keeps the rows with a bit at eBody's place or higher.
    /// Were eBody 3, the constant would be 8: a hex of 7 is left out, and 8 or more is kept.
    /// </summary>
    const int FirstClothingBit = 1 << (int)ECostumePartType.eBody;
    const int Day = 24 * 3600;

    /// <summary>
    /// Uid of the newest item. SignIn sets it to 1000, so the first item is 1001. Option also reads
    /// it, so adding an item early in Fill changes the options of those after it.
    /// </summary>
    static long lastUid;

    /// <summary>Signs in a hero that owns nothing.</summary>
    public static void SignIn(int level = 12)
    {
        AccountData.Destroy();
        AccountData.AccountInfo = new VAccountInfo { m_nAccountUID = 1 };
        // A level starts at the figure in the row before it: level 12 takes row 11's. Where there
        // is no such row, the hero starts at 0.
        var hero = new VUnitInfo
        {
            idUnit = Hero,
            uidUnit = 1,
            exp = DictUnitLevel.Get(level - 1)?.exp ?? 0,
        };
        AccountData.AddUnit(hero);
        AccountData.CurrentUnit = hero;
        lastUid = 1000;
    }

    /// <summary>Signs in a hero that wears a full outfit and has some of everything.</summary>
    public static void Fill(int sparePieces = 24)
    {
        SignIn();
        AddWornGear();
        // Parts run 1, 4, 7, 2, 5 and so on. As 3 and 8 share no factor, eight pieces in a row
        // cover all eight parts. Grades fall from 6 to 1 and start again, so no pair of part and
        // grade repeats within the default 24. Every fourth piece is upgraded to step 3.
        for (int i = 0; i < sparePieces; i++)
            Piece(
                (EEquipPartType)(1 + i * 3 % 8),
                grade: 6 - i % 6,
                level: 1 + i * 7 % 20,
                upgrade: i % 4 == 0 ? 3 : 0
            );
        // One broach of each of three categories for each grade from 6 down to 1. Numbers 6 to 13
        // are worn, which makes eight.
        for (int i = 0; i < 18; i++)
            Broach(category: 1 + i % 3, grade: 6 - i / 3, level: 1 + i % 9, worn: i is > 5 and < 14);
        // Both categories in each of the six grades, highest first.
        for (int i = 0; i < 12; i++)
            Stone(category: 1 + i % 2, grade: 6 - i / 2, level: 1 + i % 7);
        foreach (var row in DictCostume.dic.Values.Where(row => row.unitID == Hero && row.hex >= FirstClothingBit))
            Costume(row.id, rentedSeconds: row.isPeriod ? 3 * Day : null);
        // Gives counts from 1 to 12 that vary by row: id 5 gives 1 + 25 % 12 = 2.
        foreach (var row in DictConsumeItem.AllGet().Values)
            Stack(row.id, 1 + row.id * 5 % 12);
        foreach (var kind in AccountData.invenEtcItems.Concat(AccountData.invenAccountItems))
            AccountData.Insert(kind, (int)kind * 3);
        AccountData.Insert(EItemType.Gold, 128_400);
    }

    /// <param name="wornAt">0 for a piece in the bag; 1, or 2 for the second ring.</param>
    public static VEquipInfo Piece(EEquipPartType part, int grade, int level = 1, int upgrade = 0, byte wornAt = 0)
    {
        // Rows for this hero or with unit 0 will do. First throws if the table has no such part in
        // that grade.
        var row = DictEquip
            .GetAll()
            .First(row => row && row.unitID is Hero or 0 && row.ePart == part && row.grade == grade);
        var rules = DictEquipGrade.Get(row.grade)!;
        int options = DictEquip.GetRanOptCntByGrade(row.grade);
        // Stamped before the options are drawn, because Option works from the uid that Stamp has
        // just given out.
        var piece = Stamp(new VEquipInfo(), EItemType.Equip, row.id);
        (piece.m_byPart, piece.m_byUpgStep, piece.m_nExp) = (row.part, (byte)upgrade, ExpAt(level, rules.needExp));
        (piece.m_bEquip, piece.m_byIdx) = (wornAt > 0, wornAt);
        (piece.m_sRandEffID1, piece.m_sRandEffID2) = (
            Option(0, options, row.equipEffs),
            Option(1, options, row.equipEffs)
        );
        // One entry for each socket of the grade, the first two open and the rest locked: a
        // maximum of 3 gives open, open, locked. AddWornGear needs an open one for its stone.
        piece.m_listSoulStoneUID =
        [
            .. Enumerable
                .Range(0, rules.maxSocket)
                .Select(i => i < 2 ? AccountData.OpenSocket : AccountData.LockedSocket),
        ];
        return Gain(piece, list => list.m_listEquipInfo);
    }

    public static VBroachInfo Broach(int category, int grade, int level = 1, bool worn = false)
    {
        var row = DictBroach.GetAll().First(row => row && row.category == category && row.grade == grade);
        byte fixedOptions = 0,
            options = 0;
        // Both counts come back by reference, but just the second limits the options drawn below.
        DictBroach.GetOptionCnt(row.grade, ref fixedOptions, ref options);
        var broach = Stamp(new VBroachInfo(), EItemType.Broach, row.id);
        (broach.m_byCategory, broach.m_bEquip) = (row.category, worn);
        (broach.m_sRandEffID1, broach.m_sRandEffID2) = (Option(0, options, row.effs), Option(1, options, row.effs));
        broach.m_nExp = ExpAt(level, DictEquipGrade.Get(row.grade)!.broachGradeMat.needExp);
        return Gain(broach, list => list.m_listBroachInfo);
    }

    public static VSoulStoneInfo Stone(int category, int grade, int level = 1)
    {
        var row = DictSoulStone.GetAll().First(row => row.category == category && row.grade == grade);
        int options = DictSoulStone.GetRanOptCntByGrade(row.grade);
        var stone = Stamp(new VSoulStoneInfo(), EItemType.SoulStone, row.id);
        // Has exactly as many entries as the grade allows, unlike pieces and broaches, whose two
        // fixed fields hold 0 when unused.
        stone.m_listRandEffID = [.. Enumerable.Range(0, options).Select(i => Option(i, options, row.equipEffs))];
        stone.m_nExp = ExpAt(level, DictEquipGrade.Get(row.grade)!.soulStoneGradeMat.needExp);
        return Gain(stone, list => list.m_listSoulStoneInfo);
    }

    public static VCostumeInfo Costume(short id, int? rentedSeconds = null)
    {
        var costume = Stamp(new VCostumeInfo(), EItemType.Costume, id);
        // A null means owned for good, so the period is off and its time is 0.
        costume.m_vPeriodItem = new() { isPeriod = rentedSeconds is not null, periodRemainSec = rentedSeconds ?? 0 };
        return Gain(costume, list => list.m_listCostumeInfo);
    }

    /// <summary>Sets how many of a consumable are held.</summary>
    public static VConsumeItemInfo Stack(short id, int count) =>
        Gain(new VConsumeItemInfo(id, count), list => list.m_listConsumeItmeInfo);

    public static VConsumeItemInfo Stack(EConsumeItemID type, int count) =>
        Stack(DictConsumeItem.AllGet().Values.First(row => row.type == (short)type).id, count);

    static void AddWornGear()
    {
        var weapon = Piece(EEquipPartType.eWeapon, grade: 5, level: 18, upgrade: 6, wornAt: 1);
        // The arguments are evaluated first, so weapon and stone are both in the account by the
        // time they are joined by uid.
        AccountData.SetSoulStone(true, weapon.m_nUID, Stone(category: 1, grade: 4, level: 5).m_nUID);
        // The other seven parts get grade 3 or 4 and levels that rise with the part: part 3 has
        // grade 4 and level 11. The weapon is left out because it was made above.
        foreach (var part in Enumerable.Range(1, 8).Select(i => (EEquipPartType)i).Except([EEquipPartType.eWeapon]))
            Piece(part, grade: 3 + (int)part % 2, level: 8 + (int)part, wornAt: 1);
        Piece(EEquipPartType.eRing, grade: 4, level: 4, wornAt: 2);
    }

    /// <summary>Two fifths of the way into the level.</summary>
    static int ExpAt(int level, int perLevel) => (level - 1) * perLevel + perLevel * 2 / 5;

    /// <summary>An option of a stat that the item's own effects do not give, as the server draws them.</summary>
    static short Option(int position, int count, List<VEquipEff> fixedEffects)
    {
        // Slots beyond the item's count stay empty, which 0 stands for.
        if (position >= count)
            return 0;
        short[] open =
        [
            .. DictEquipOption
                .GetAll()
                .Where(option => !fixedEffects.Exists(eff => eff.effID == option.effID))
                .Select(option => option.id),
        ];
        // With uid 1001 and ten open options, positions 0 and 1 take indexes 1 and 5. At least one
        // option must be left open, since the remainder by zero would throw.
        return open[(int)((lastUid + position * 4) % open.Length)];
    }

    /// <summary>
    /// The uid is raised before use, so lastUid is the uid of this item until the next is stamped.
    /// </summary>
    static T Stamp<T>(T item, EItemType kind, short id)
        where T : VItemUIDInfo
    {
        (item.m_byType, item.m_sID, item.m_nValue, item.m_nUID) = ((byte)kind, id, 1, ++lastUid);
        return item;
    }

    static T Gain<T>(T item, Func<VItemList, List<T>> listOf)
    {
        // Insert takes items in a VItemList, so the item is wrapped in one, and listOf picks the
        // list for its kind.
        var answer = new VItemList();
        listOf(answer).Add(item);
        AccountData.Insert(answer);
        // The assignment looks idle but runs the property's setter, so it must come after the
        // insertion. Items that are not worn skip it.
        if (item is VEquipInfo { m_bEquip: true } or VBroachInfo { m_bEquip: true })
            AccountData.CurrentUnit = AccountData.CurrentUnit; // Indexes what is worn.
        return item;
    }
}
