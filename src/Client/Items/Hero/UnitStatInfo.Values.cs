/*
 * Turns the hero's UniversalBuffStat into the texts and rows of the panel. SetOwner hands over the
 * sheet, and the refreshes that read it return early as long as there is none.
 * AllRefreshStatAbility rewrites everything but the name, while RefreshStatAbility touches only
 * the rows that a changed effect reaches. RowValue decides whether a row's figure is calculated or
 * read as it stands. Costume rows work out their own value from AccountData, so they can be
 * refreshed without a sheet.
 */
namespace Tarnvale.Client.Items;

// Reads the figures from the hero's stat sheet.
partial class UnitStatInfo
{
    [Authored]
    Text textAttackValue,
        textDefenceValue,
        textEXP,
        textCharacterStat;

    [Authored]
    List<UnitStatElt> listUnitStatElt = [];

    [Authored]
    List<UnitStatCostumeElt> listUnitStatCostumeElt = [];

    UniversalBuffStat? owner;

    /// <summary>"40 / 120": the hero's experience within its level, and what the level takes.</summary>
    public static string ExperienceInLevel()
    {
        int level = AccountData.currentUnitLv;
        // The exp in the table counts from the very start, so the previous level's figure is
        // subtracted. If level 1 ends at 100 and level 2 at 250, a level 2 hero with 130 sees "30
        // / 150".
        int start = level > 1 ? DictUnitLevel.Get(level - 1)?.exp ?? 0 : 0;
        // A level without an entry falls back to start, which makes the second number 0.
        return $"{AccountData.currentUnitExp - start} / {(DictUnitLevel.Get(level)?.exp ?? start) - start}";
    }

    /// <summary>A stat with all its bonuses in the content that is being played.</summary>
    public static string Total(UniversalBuffStat sheet, MagicEffect.Type type) =>
        $"{Maths.FloorToInt(sheet.CalcAbilityValue(type, GamePlayInfo.GetCurUniversalContents()))}";

    public void SetOwner(UniversalBuffStat owner)
    {
        // Only stored here; the figures change with the next refresh.
        this.owner = owner;
        var hero = DictUnit.Get(AccountData.currentUnitID);
        textCharacterStat.Value = hero ? hero.fullName : "Unknown";
        if (!hero && !ThisApp.runInBattleScene)
            Log.Error($"Can not found UnitId({AccountData.currentUnitID})");
    }

    /// <summary>Refreshes a stat and those that it feeds.</summary>
    public void RefreshStatAbility(MagicEffect.Type type)
    {
        if (owner is null)
            return;
        // The list decides which rows are rewritten, so a row whose type is not in it keeps its
        // old text.
        var affected = UniversalBuffStat.GetInteractionList(type, []);
        foreach (var row in listUnitStatElt.Where(row => affected.Contains(row.type)))
            row.SetValue(RowValue(owner, row.type));
        // Attack and defence also have texts outside the rows, which the loop above does not
        // reach.
        if (affected.Contains(MagicEffect.Type.Attack) || affected.Contains(MagicEffect.Type.Defence))
            RefreshSimpleStat();
    }

    public void RefreshStatAbility(short typeId) => RefreshStatAbility((MagicEffect.Type)typeId);

    /// <summary>
    /// The 0 is ignored, since the costume row's SetValue works the value out itself. A bonus
    /// without a row is passed over.
    /// </summary>
    public void RefreshStatAbility(ECostumeBonus type) =>
        listUnitStatCostumeElt.Find(row => row.cosBonusType == type)?.SetValue(0);

    public void AllRefreshStatAbility()
    {
        if (owner is null)
        {
            Log.Info("Buff Target Null..");
            return;
        }
        RefreshSimpleStat();
        textEXP.Value = ExperienceInLevel();
        // Costume rows are handed a value too, but discard it for their own.
        foreach (var row in listUnitStatElt.Concat(listUnitStatCostumeElt))
            row.SetValue(RowValue(owner, row.type));
    }

    public void RefreshSimpleStat()
    {
        if (owner is null)
            return;
        textAttackValue.Value = Total(owner, MagicEffect.Type.Attack);
        textDefenceValue.Value = Total(owner, MagicEffect.Type.Defence);
    }

    /// <summary>
    /// A rate type shows the same figure as its base stat: rows for Critical and CriticalRate both
    /// get the calculated Critical.
    /// </summary>
    static float RowValue(UniversalBuffStat sheet, MagicEffect.Type type) =>
        type switch
        {
            MagicEffect.Type.Critical or MagicEffect.Type.CriticalRate => InTown(sheet, MagicEffect.Type.Critical),
            MagicEffect.Type.Dodge or MagicEffect.Type.DodgeRate => InTown(sheet, MagicEffect.Type.Dodge),
            MagicEffect.Type.Accuracy or MagicEffect.Type.AccuracyRate => InTown(sheet, MagicEffect.Type.Accuracy),
            _ => sheet.GetAbilityValue(type),
        };

    /// <summary>
    /// Fixed to Town, so these rows do not vary with the content being played, unlike the figures
    /// from Total.
    /// </summary>
    static float InTown(UniversalBuffStat sheet, MagicEffect.Type type) =>
        sheet.CalcAbilityValue(type, UniversalContents.Town);
}
