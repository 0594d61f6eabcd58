/*
 * Builds a tab and a hidden panel for each notice row of the current unit, from two templates that
 * OnCreated switches off. Both lists are filled in row order, so one index names a tab and its
 * panel. Each tab is given its index and _OnChangeTabIdx, which hides the general picture and
 * moves the selection.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The packages on offer to the current hero, a tab each, under a general picture until one is chosen.</summary>
public sealed class PagePackageNotice : Page
{
    const string _strNoticeImg = "Notice";

    [Authored]
    SceneObject objNotice;

    [Authored]
    WebImage webImgNotice;

    [Authored]
    UIRect rtTabs;

    [Authored]
    UIRect rtPanels;

    [Authored]
    PackageNoticeTab objTab;

    [Authored]
    PackageNoticePanel objPanel;

    readonly List<PackageNoticeTab> listTab = [];
    readonly List<PackageNoticePanel> listPanel = [];
    /// <summary>
    /// Stays -1 until the first choice, when there is no earlier tab to deselect.
    /// </summary>
    int selectIdx = -1;

    protected override void OnCreated()
    {
        base.OnCreated();
        objNotice.SetActive(true);
        objTab.SceneObject.SetActive(false);
        objPanel.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        PackageLook.ShowPicture(webImgNotice, _strNoticeImg);
        var rows = DictCharge.GetNoticeList(AccountData.currentUnitID);
        for (int i = 0; i < rows.Count; i++)
        {
            var tab = _CreateTab();
            var panel = _CreatePanel();
            (tab.Name, panel.Name) = ($"Tab{i}", $"Panel{i}");
            tab.SetTab(i, rows[i], _OnChangeTabIdx);
            panel.SetPanel(rows[i]);
            listTab.Add(tab);
            listPanel.Add(panel);
        }
    }

    PackageNoticeTab _CreateTab() => Place(objTab, rtTabs, shown: true);

    PackageNoticePanel _CreatePanel() => Place(objPanel, rtPanels, shown: false);

    static T Place<T>(T template, Transform parent, bool shown)
        where T : Component
    {
        // The copy is switched on or off explicitly, since its template is inactive.
        var made = Instantiate(template, parent);
        made.Transform.InitTransform();
        made.SceneObject.SetActive(shown);
        return made;
    }

    void _OnChangeTabIdx(int idx)
    {
        // Choosing the selected tab again changes nothing. From -1, index 2 is only selected; a
        // later 0 first deselects 2, then selects 0.
        if (idx >= listTab.Count || idx == selectIdx)
            return;
        objNotice.SetActive(false);
        if (selectIdx >= 0)
        {
            listTab[selectIdx].SetSelect(false);
            listPanel[selectIdx].SetSelect(false);
        }
        listTab[idx].SetSelect(true);
        listPanel[idx].SetSelect(true);
        selectIdx = idx;
    }
}
