/*
 * Gathers the step rows of achievements into one object per id and groups the ids by category and
 * section for display. Register does all of this row by row, and the static getters read the
 * finished indexes. Only the first row of an id stays in the index; later rows of it hand over
 * their step and are not kept there. The star totals are counted along the way.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>An achievement. Each row is one of its steps; its own cells come from its first row.</summary>
public sealed class DictAchieve(TableRow row) : Dict
{
    /// <summary>A category with its sections, in order of first appearance.</summary>
    public sealed record CatGroup(byte id, stringLoc name, OrderedDictionary<byte, SecGroup> sections);

    /// <summary>A section with the ids of its achievements, and the hero it is for (0 for any).</summary>
    public sealed record SecGroup(byte id, short unitID, stringLoc name, HashSet<int> achieves);

    static readonly OrderedDictionary<int, DictAchieve> dic = Index<int, DictAchieve>();
    static readonly OrderedDictionary<byte, CatGroup> dicCatGroup = Index<byte, CatGroup>();
    /// <summary>
    /// Steps per category, counted by Register; the section totals below work alike.
    /// </summary>
    static readonly OrderedDictionary<byte, int> dicCategoryStep = Index<byte, int>();
    static readonly OrderedDictionary<byte, int> dicSectionStep = Index<byte, int>();

    public readonly int id = row.Int32("ID");
    public readonly byte category = row.Byte("CategoryID");
    public readonly byte section = row.Byte("SectionID");
    public readonly byte uiOrder = row.Byte("UIOrder");
    public readonly stringLoc name = row.Loc("Name");
    public readonly byte type = row.Byte("AchieveType");
    public readonly short targetId = row.Int16("TargetID");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly stringLoc stepDesc = row.Loc("StepDesc");
    public readonly string icon = row.Text("Icon");
    public readonly short rewardUnitID = row.Int16("RewardUnitID");
    public readonly bool isStack = row.Bool("IsStack");
    public readonly OrderedDictionary<byte, AchieveStep> achieveSteps = [];
    readonly stringLoc categoryName = row.Loc("CategoryName");
    readonly stringLoc sectionName = row.Loc("SectionName");
    readonly byte stepNumber = row.Byte("Step");
    /// <summary>
    /// This row's own step, which Register moves into achieveSteps of the id's first row.
    /// </summary>
    readonly AchieveStep step = new(row.Int32("Goal"), row.Item("RewardType", "RewardID", "RewardAmount"));

    public static DictAchieve? Get(int id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// Returns the live index, not a copy, so a change by the caller would show in later lookups.
    /// </summary>
    public static OrderedDictionary<int, DictAchieve> GetAll() => dic;

    public static CatGroup? GetCategoryGroup(byte category) => dicCatGroup.GetValueOrDefault(category);

    /// <summary>
    /// The list is new, but the groups in it are the shared ones.
    /// </summary>
    public static List<CatGroup> GetAllCategory() => [.. dicCatGroup.Values];

    public static List<byte> GetListAllCategoryType() => [.. dicCatGroup.Keys];

    public static int GetTotalMainCategoryStarCount(byte category) => dicCategoryStep.GetValueOrDefault(category);

    public static int GetTotalMainCategoryStarCount(EAchieveCategoryType category) =>
        GetTotalMainCategoryStarCount((byte)category);

    /// <summary>
    /// Keyed by section number alone, without the category; an unknown section gives 0.
    /// </summary>
    public static int GetTotalSubCategoryStarCount(byte section) => dicSectionStep.GetValueOrDefault(section);

    internal override void Register()
    {
        // The factory runs only for a new id, so the first row becomes the achievement and takes
        // its own step too.
        dic.GetOrAdd(id, () => this).achieveSteps.TryAdd(stepNumber, step);
        var sections = dicCatGroup.GetOrAdd(category, () => new(category, categoryName, [])).sections;
        // The group's name and hero come from its first row. The achievements are a set, so an id
        // with several steps is listed once.
        sections.GetOrAdd(section, () => new(section, rewardUnitID, sectionName, [])).achieves.Add(id);
        // Adds one per row: an achievement with three step rows adds 3 here and 3 to its section.
        dicCategoryStep[category] = dicCategoryStep.GetValueOrDefault(category) + 1;
        dicSectionStep[section] = dicSectionStep.GetValueOrDefault(section) + 1;
    }
}
