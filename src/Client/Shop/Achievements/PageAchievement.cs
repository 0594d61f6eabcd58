/*
 * Runs the achievement page, from loading the account's data to switching between the main and the
 * detail view. SetAchieveData comes first: it stores Data, which the panels and entries read, and
 * builds the category column. Clicks come back through OnSelectMainCategory and
 * OnSelectSubCategory, which track the open category apart from the section being shown.
 * Broadcasts raised by the data's setters redraw the affected parts, and the page listens from
 * OnCreated to OnDestroyed.
 */
namespace Tarnvale.Client.Shop;

/// <summary>
/// The account's achievements: a main view of rates, points, a recommendation, the latest and the level rewards, and a
/// detail view of one section, chosen from a column of categories that open into their sections.
/// </summary>
public sealed partial class PageAchievement : Page
{
    /// <summary>The category, section and achievements last chosen.</summary>
    public sealed class PickCategory
    {
        public byte main;
        public int mainIdx = -1;
        public byte sub;
        public int subIdx = -1;
        public List<int> listAchieve = [];
    }

    /// <summary>
    /// Static so that entries and panels can read it without the page; null before the first load
    /// and after the page is destroyed, so readers must allow for that.
    /// </summary>
    public static AccountAchievementData? Data;

    [Authored]
    AchievementMainCategoryPanel mainCategoryPanel;

    [Authored]
    AchievementSubCategoryPanel subCategoryPanel;

    [Authored]
    SceneObject objMain;

    [Authored]
    SceneObject objDetail;

    [Authored]
    AchievementCategoryElt totalInfoElt;

    [Authored]
    Text accountAchievePercent;

    [Authored]
    Text accountAchieveTotalCount;

    [Authored]
    Text characterAchievePercent;

    [Authored]
    Text characterAchieveTotalCount;

    [Authored]
    Text totalAchieveStarCount;

    [Authored]
    RecommandAchievement recommand;

    [Authored]
    RecentAchievement recent;

    [Authored]
    RewardAchievement reward;

    [Authored]
    RawImage imgSubTitleIcon;

    [Authored]
    Text textSubTitle;

    [Authored]
    ScrollView srSubScroll;

    [Authored]
    AchievementElt achievementElt;

    /// <summary>
    /// What the detail view shows, which stays when another category is opened or the open one is
    /// closed.
    /// </summary>
    readonly PickCategory pickCategory = new();
    readonly List<AchievementElt> listAchievementElt = [];
    /// <summary>
    /// The category now open in the column, or 0 for none.
    /// </summary>
    byte selectedMainCategory;
    int selectedMainCategoryIdx = -1;

    /// <summary>
    /// Data has to be in place before Setting, which draws stars and alarms from it.
    /// </summary>
    public void SetAchieveData(List<VAchieveInfo> info, VAchieveLvInfo lvInfo)
    {
        Data = new AccountAchievementData(info, lvInfo);
        Setting();
    }

    public void OnSelectTotalMainInfo()
    {
        // Key 0 unmarks the old entries, and this must precede the reset below, since SetSelectElt
        // ignores an index of -1.
        mainCategoryPanel.SetSelectElt(0, selectedMainCategoryIdx);
        subCategoryPanel.SetSelectElt(0, pickCategory.subIdx);
        (pickCategory.main, pickCategory.mainIdx, pickCategory.sub, pickCategory.subIdx) = (0, -1, 0, -1);
        subCategoryPanel.SceneObject.SetActive(false);
        (selectedMainCategory, selectedMainCategoryIdx) = (0, -1);
        SetMainPanel();
        // Measured after the sections are hidden, because only active children count towards the
        // height.
        mainCategoryPanel.Resize();
    }

    public void OnSelectMainCategory(byte category, int idx)
    {
        totalInfoElt.SetSelected(false);
        // A click on the open category closes it. Setting the open category to 0 lets the next
        // click open it again, while the picked section is kept.
        if (category == selectedMainCategory)
        {
            subCategoryPanel.SceneObject.SetActive(false);
            mainCategoryPanel.SetSelectElt(0, idx);
            selectedMainCategory = 0;
            mainCategoryPanel.Resize();
            return;
        }
        if (DictAchieve.GetCategoryGroup(category) is not { } group)
        {
            Log.Error("Category Group Null..");
            return;
        }
        mainCategoryPanel.SetSelectElt(category, idx);
        (selectedMainCategory, selectedMainCategoryIdx) = (category, idx);
        OpenSections(group, idx);
    }

    public void OnSelectSubCategory(byte secGroup, int idx)
    {
        // The section is already on show, so its list and scroll position are left alone. Both ids
        // are compared, so the same section id under another open category still counts as a new
        // choice.
        if (pickCategory.main == selectedMainCategory && pickCategory.sub == secGroup)
            return;
        objMain.SetActive(false);
        objDetail.SetActive(true);
        (pickCategory.main, pickCategory.mainIdx) = (selectedMainCategory, selectedMainCategoryIdx);
        (pickCategory.sub, pickCategory.subIdx) = (secGroup, idx);
        subCategoryPanel.SetSelectElt(secGroup, idx);
        if (DictAchieve.GetCategoryGroup(selectedMainCategory) is not { } group)
        {
            Log.Error("Category Group Null..");
            return;
        }
        imgSubTitleIcon.Texture = UIAssets.GetTexture(CommonUI.GetAchievementCategoryIcon(group.id));
        var section = group.sections.GetValueOrDefault(secGroup);
        textSubTitle.Value = $"{group.name} > {section?.name}";
        // Copied because the list is sorted in place later, which would otherwise reorder the
        // table's own section.
        pickCategory.listAchieve = section is null ? [] : [.. section.achieves];
        _SetAchievementEltList(pickCategory.listAchieve);
        srSubScroll.VerticalPosition = 1;
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eAchievement;
        base.OnCreated();
        BroadCaster.OnRefreshAchievementList += _OnRefreshList;
        BroadCaster.OnRefreshAchievementAlarm += _OnRefreshAlarm;
        BroadCaster.OnRefreshAchieveLevelReward += _OnRefreshLevelReward;
    }

    /// <summary>
    /// Each handler added in OnCreated is removed here, or the broadcaster would go on calling a
    /// destroyed page.
    /// </summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Data = null;
        BroadCaster.OnRefreshAchievementList -= _OnRefreshList;
        BroadCaster.OnRefreshAchievementAlarm -= _OnRefreshAlarm;
        BroadCaster.OnRefreshAchieveLevelReward -= _OnRefreshLevelReward;
    }

    void Setting()
    {
        achievementElt.SceneObject.SetActive(false);
        subCategoryPanel.SceneObject.SetActive(false);
        mainCategoryPanel.Set(DictAchieve.GetListAllCategoryType(), OnSelectMainCategory);
        mainCategoryPanel.Resize();
        SetMainPanel();
    }

    /// <summary>Puts the sections right below the category's entry, which the total entry and a rule precede.</summary>
    void OpenSections(DictAchieve.CatGroup group, int idx)
    {
        var sections = subCategoryPanel.Transform;
        sections.SetParent(mainCategoryPanel.content, keepWorld: false);
        sections.InitTransform();
        // The total entry and the rule take places 0 and 1, so the category at index 1 sits at 3
        // and its sections go to 4.
        sections.SiblingIndex = idx + 3;
        subCategoryPanel.SceneObject.SetActive(true);
        subCategoryPanel.Set(group.id, [.. group.sections.Values], OnSelectSubCategory);
        // Section entries are shared between categories, so the mark is restored only if the
        // picked section belongs to this one; otherwise key 0 clears it.
        subCategoryPanel.SetSelectElt(pickCategory.main == group.id ? pickCategory.sub : (byte)0, pickCategory.subIdx);
        // Comes last, as the column's height includes the section panel's, which Set has just
        // worked out.
        mainCategoryPanel.Resize();
    }

    /// <summary>
    /// Reads the account data afresh each time, so returning to the main view also picks up claims
    /// made in the detail view. Without data it shows zeros and empty lists.
    /// </summary>
    void SetMainPanel()
    {
        objMain.SetActive(true);
        objDetail.SetActive(false);
        totalInfoElt.SetSelected(true);
        ShowRate(EAchieveCategoryType.eAccount, accountAchievePercent, accountAchieveTotalCount);
        ShowRate(EAchieveCategoryType.eCharacter, characterAchievePercent, characterAchieveTotalCount);
        totalAchieveStarCount.Value = $"{Data?.GetTotalAchievePoint() ?? 0}";
        recommand.Set(Data?.GetRecommandAchievement());
        recent.Set(Data?.GetListRecentAchievement() ?? []);
        reward.Set(DictAchieveReward.GetAllList());
        reward.ScrollTo(Data?.rewardReceiptStep ?? 0);
    }

    /// <summary>The share of a category's stars that are earned; a category without any shows none.</summary>
    public static float Rate(int stars, int total) => total <= 0 ? 0 : (float)stars / total * 100;

    /// <summary>
    /// With 15 of 60 stars it writes 25% and 15/60; the percentage is rounded to a whole number.
    /// </summary>
    static void ShowRate(EAchieveCategoryType category, Text percent, Text count)
    {
        int stars = Data?.GetMainCategoryStarCount(category) ?? 0;
        int total = DictAchieve.GetTotalMainCategoryStarCount(category);
        percent.Value = Rate(stars, total).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + "%";
        count.Value = $"{stars}/{total}";
    }

    /// <summary>Unfinished achievements before finished ones, each group by id.</summary>
    void _SetAchievementEltList(List<int> listAchieve)
    {
        // If 7 is complete and 9 and 3 are not, the order is 3, 9, 7. Without data both sides
        // compare as null, which leaves plain id order.
        listAchieve.Sort(
            (x, y) =>
                Data?.CheckCompleteAchievement(x) == Data?.CheckCompleteAchievement(y) ? x.CompareTo(y)
                : Data?.CheckCompleteAchievement(x) == true ? 1
                : -1
        );
        // Runs to the longer of the two lists, so entries are reused and surplus ones hidden: with
        // five made and three needed, the last two go dark.
        for (int i = 0; i < Math.Max(listAchieve.Count, listAchievementElt.Count); i++)
        {
            if (i == listAchievementElt.Count)
                listAchievementElt.Add(NewEntry());
            listAchievementElt[i].SceneObject.SetActive(i < listAchieve.Count);
            if (i < listAchieve.Count)
                listAchievementElt[i].Set(listAchieve[i]);
        }
    }

    AchievementElt NewEntry()
    {
        var entry = Instantiate(achievementElt, srSubScroll.Content);
        entry.Transform.InitTransform();
        return entry;
    }

    /// <summary>
    /// Sorts again as well as redrawing, since a claim may have finished an achievement and moved
    /// it to the end. Before any section is chosen there is nothing to redraw.
    /// </summary>
    void _OnRefreshList()
    {
        if (pickCategory.listAchieve.Count == 0)
            return;
        totalAchieveStarCount.Value = $"{Data?.GetTotalAchievePoint() ?? 0}";
        _SetAchievementEltList(pickCategory.listAchieve);
    }

    /// <summary>
    /// Refreshes just the picked category and section; an index of -1 is ignored by RefreshAt.
    /// </summary>
    void _OnRefreshAlarm()
    {
        mainCategoryPanel.RefreshAt(pickCategory.mainIdx);
        subCategoryPanel.RefreshAt(pickCategory.subIdx);
    }

    /// <summary>
    /// Redraws the level rewards without scrolling, so the player's place in the list is not reset
    /// from here.
    /// </summary>
    void _OnRefreshLevelReward() => reward.Set(DictAchieveReward.GetAllList());
}
