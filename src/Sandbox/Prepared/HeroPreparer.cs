/*
 * Builds one hero of a given class inside an account and equips it as an Outfit dictates. Create
 * alone gives a bare hero with its tutorial bits set, which is all an arriving account gets.
 * Prepare starts from Create, sets experience and progress, then puts on a weapon and picks one of
 * three amounts of gear. The helpers add gear through a single Inventory made in Prepare, so the
 * order of their calls matters.
 */
namespace Tarnvale.Sandbox;

/// <summary>Makes a hero who is past the tutorials, has some progress and is dressed for it.</summary>
sealed class HeroPreparer(Account account, DictUnit row, Outfit outfit)
{
    /// <summary>Seeded, so that pictures of a prepared hero are alike from run to run.</summary>
    readonly Random random = new(row.id);

    /// <summary>A hero as just made, but past the tutorials before this one.</summary>
    public Hero Create(TutorialType.Unit nextTutorial)
    {
        // Offered gives an empty list for a type the class lacks, which is harmless for clothes,
        // but hair and face take element 0 and so need at least one entry.
        var clothes = Offered("Basic_0").Concat(Offered("Basic"));
        var hero = Newcomers.CreateHero(account, row, Offered("Hair_A0")[0].id, Offered("Face_0")[0].id, clothes);
        // Sets the bits below nextTutorial and leaves its own clear: a value of 3 gives binary
        // 111, so tutorials 0 to 2 count as done.
        hero.Info.m_unTutoUnit = (1UL << (int)nextTutorial) - 1;
        return hero;
    }

    public Hero Prepare()
    {
        var hero = Create(TutorialType.Unit.Max);
        // Experience comes from the row one below the wanted level, so level 30 reads row 29; if
        // there is no such row, it is 0.
        hero.Info.exp = DictUnitLevel.Get(outfit.Level - 1)?.exp ?? 0;
        Advance(hero);

        var inventory = new Inventory(account, hero, random);
        Wear(inventory, EEquipPartType.eWeapon);
        if (outfit.IsErrandDressed)
            School(hero, inventory);
        else if (!outfit.IsOnlyArmed)
            Endow(inventory);
        return hero;
    }

    /// <summary>Dresses the hero in the errands' pieces and raises the skill that the lesson on growing raises.</summary>
    void School(Hero hero, Inventory inventory)
    {
        EEquipPartType[] pieces =
        [
            EEquipPartType.eHead,
            EEquipPartType.eBody,
            EEquipPartType.eShoes,
            EEquipPartType.eRing,
        ];
        foreach (var part in pieces)
            Wear(inventory, part);
        // Changes an entry that must already exist for the class's first skill; none is added
        // here.
        hero.Info.m_dictSkillInfo[row.skillIds[0]].m_sLevel = 2;
    }

    void Endow(Inventory inventory)
    {
        WearArmour(inventory);
        AddSpares(inventory);
        AddCostumes(inventory);
        // Consumables owned by the account are left out, since EstablishedAccount.Fund gives those
        // once per funded account and not per hero.
        foreach (var item in DictConsumeItem.AllGet().Values.Where(item => !item.accountOwn))
            inventory.Give(EItemType.ConsumeItem, item.id, outfit.Stock);
        if (outfit.HasCappedSpares)
            AddCappedSpares(inventory);
    }

    List<DictCostume> Offered(string type) =>
        [.. (DictCostume.GetEnumeratorByType(row.id, type) ?? []).Select(id => DictCostume.Get(id)!)];

    void Advance(Hero hero)
    {
        // The count is set to the goal and the reward marked as received, so that no finished
        // mission still has something to claim.
        foreach (var mission in DictMission.GetAll().Values.Where(mission => mission.id <= outfit.LastMission))
            hero.Missions[mission.id] = new()
            {
                m_sMissionID = mission.id,
                m_nCount = mission.goal,
                m_bRewardReceipt = true,
            };

        foreach (var dungeon in outfit.Cleared.SelectMany(kind => DictDungeon.GetListByType((byte)kind)))
        {
            // Integer division: at level 6 dungeons up to level 3 get three stars and harder ones
            // two; at level 30 the limit is 15.
            bool isMastered = dungeon.dungeonLevel <= outfit.Level / 2;
            hero.Cleared(dungeon.eDunType)[dungeon.id] = new()
            {
                m_sDunID = dungeon.id,
                m_byStar = (byte)(isMastered ? 3 : 2),
            };
        }
    }

    void Wear(Inventory inventory, EEquipPartType part)
    {
        // First throws if no row matches, so the table needs a piece for this class, grade and
        // part.
        var piece = inventory.Add(
            DictEquip
                .GetAll()
                .Skip(1)
                .First(gear => gear.unitID == row.id && gear.grade == outfit.Grade && gear.ePart == part)
        );
        (piece.m_bEquip, piece.m_byIdx) = (true, (byte)(piece.isRing ? 1 : 0));
    }

    /// <summary>A piece on every other part, which leaves the second ring free; and one broach.</summary>
    void WearArmour(Inventory inventory)
    {
        // Starts after the weapon because Prepare has already put one on; the loop relies on the
        // enum's order from weapon to ring.
        for (var part = EEquipPartType.eWeapon + 1; part <= EEquipPartType.eRing; part++)
            Wear(inventory, part);
        inventory.Give(EItemType.GradeFilterBroachAtk, outfit.Grade, 1);
        // Index 0 is the broach just given only while no earlier step has given one, so this must
        // run before AddSpares.
        inventory.Changes.m_listBroachInfo[0].m_bEquip = true;
    }

    void AddSpares(Inventory inventory)
    {
        EItemType[] kinds =
        [
            EItemType.GradeFilterWeapon,
            EItemType.GradeFilterArmor,
            EItemType.GradeFilterRing,
            EItemType.GradeFilterStoneAtk,
            EItemType.GradeFilterStoneDef,
            EItemType.GradeFilterBroachDef,
        ];
        // Runs one grade past the worn one: grade 2 gives grades 1 to 3, one of each kind.
        for (short grade = 1; grade <= outfit.Grade + 1; grade++)
            foreach (var kind in kinds)
                inventory.Give(kind, grade, 1);
    }

    void AddCostumes(Inventory inventory)
    {
        var forSale = DictCostume.dic.Values.Where(costume =>
            costume.unitID == row.id && costume is { bonusPoint: > 0, isPeriod: false }
        );
        // Stock serves here as an upper limit on costumes, and fewer are added if fewer qualify.
        foreach (var costume in forSale.Take(outfit.Stock))
            inventory.Add(costume);
    }

    /// <summary>
    /// Two legendary weapons and a legendary ring to compose and promote, an ultimate weapon to transcend, and
    /// broaches and soul stones of the grades below, all at their level cap.
    /// </summary>
    void AddCappedSpares(Inventory inventory)
    {
        const byte Legend = (byte)EEquipGrade.eLegend;
        const byte Ultimate = (byte)EEquipGrade.eUltimate;
        (EEquipPartType Part, byte Grade)[] pieces =
        [
            (EEquipPartType.eWeapon, Legend),
            (EEquipPartType.eWeapon, Legend),
            (EEquipPartType.eRing, Legend),
            (EEquipPartType.eWeapon, Ultimate),
        ];
        foreach (var (part, grade) in pieces)
            inventory
                .Add(
                    DictEquip
                        .GetAll()
                        .First(gear => gear && gear.unitID == row.id && gear.ePart == part && gear.grade == grade)
                )
                .m_nExp = EquipLevelUpRules.MaxExp(grade, 0);
        // A repeated grade is deliberate input to the loop: each occurrence adds its own broach,
        // so grade 3 yields two.
        foreach (byte grade in (byte[])[3, 3, 4, Ultimate])
            inventory
                .Add(DictBroach.GetAll().First(broach => broach && broach.category == 2 && broach.grade == grade))
                .m_nExp = DictEquipGrade.GetBroachMaxExp(grade);
        foreach (byte grade in (byte[])[3, 3, 4, Legend])
            inventory.Add(DictSoulStone.GetAll().First(stone => stone.category == 1 && stone.grade == grade)).m_nExp =
                DictEquipGrade.GetSoulStoneMaxExp(grade);
    }
}
