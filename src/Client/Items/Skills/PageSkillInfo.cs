/*
 * Builds the rows of the open tab and keeps the selection in curDict. A click on a row reaches
 * RefreshInfo, which moves the highlight and hands the skill to the panel methods; a row whose
 * skill has changed calls it with isRefresh set. ChangeTab destroys the rows and builds the list
 * again.
 */
namespace Tarnvale.Client.Items;

/// <summary>Lists the hero's active and passive skills, describes one, and raises its level.</summary>
public sealed partial class PageSkillInfo : Page
{
    [Authored]
    SkillElt entryTemplate;

    [Authored]
    ScrollView scrollRect;

    public Material matGrey = null!;

    readonly List<SkillElt> listElt = [];
    bool isActiveTab = true;

    /// <summary>Null while the hero's special action is selected.</summary>
    DictSkill? curDict;

    static DictUnit? Hero => DictUnit.Get(AccountData.currentUnitID);

    /// <param name="isRefresh">Fills the panel even if the skill is selected already.</param>
    public void RefreshInfo(short lv, DictSkill? dict, bool isRefresh)
    {
        if (ReferenceEquals(dict, curDict) && !isRefresh)
            return;
        curDict = dict;
        // 0 stands for the special action on both sides, so a null dict highlights its row.
        foreach (var entry in listElt)
            entry.objSelect.SetActive(entry.GetID() == (dict?.id ?? 0));
        foreach (var widget in customOffElts)
            widget.SetActive(dict);
        if (dict)
            ShowSkill(dict, lv);
        else if (ClassSpecial.Of(AccountData.currentUnitID) is { } special)
            ShowSpecial(special);
    }

    public void ChangeTab(bool isActive)
    {
        if (isActive == isActiveTab)
            return;
        (isActiveTab, curDict) = (isActive, null);
        listElt.ForEach(entry => DestroyNow(entry.SceneObject));
        listElt.Clear();
        _RefreshList();
    }

    protected override void OnCreated()
    {
        // Made before _RefreshList, because the rows of locked skills take it while they are being
        // filled.
        matGrey = new Material(Shader.Find("UI/Greyscale (Green)"));
        eContentType = EContentsType.eSkill;
        base.OnCreated();
        _RefreshList();
    }

    void _RefreshList()
    {
        if (Hero is not { } hero)
            return;
        if (isActiveTab && ClassSpecial.Of(hero.id) is { } special)
            AddEntry().SetInfo(STR.Get(special.Name), STR.Get(special.Caption), special.Icon);
        DictSkill?[] listed = isActiveTab ? hero.skills : [.. hero.passiveSkills, hero.direSurge];
        // OfType drops null entries, such as the direSurge of a hero without one; skills with
        // equal acquireLv are ordered by id.
        var skills = listed.OfType<DictSkill>().OrderBy(skill => (skill.acquireLv, skill.id)).ToList();
        skills.ForEach(skill => AddEntry().SetInfo(skill.id));
        if (skills is [var first, ..])
            RefreshInfo(AccountData.GetSkillLv(first.id), first, isRefresh: false);
        scrollRect.VerticalPosition = 1;
    }

    SkillElt AddEntry()
    {
        var entry = Instantiate(entryTemplate, scrollRect.Content);
        // Set before SetInfo runs, since a locked row reads matGrey through it.
        entry.page = this;
        entry.SceneObject.SetActive(true);
        listElt.Add(entry);
        return entry;
    }
}
