namespace Tarnvale.Client.Story;

/// <summary>The list of one category of the guide book, built a row a frame the first time that it is shown.</summary>
public sealed class GuidePanel : Component
{
    [Authored]
    public SceneObject obj;

    [Authored]
    public ScrollView sr;

    /// <summary>Has a <see cref="GuideElt"/> on its root.</summary>
    [Authored]
    public Template elt;

    [Authored]
    public SlideItem? slide;

    public int nCategory = -1;

    public readonly List<GuideElt> listElt = [];

    /// <summary>The families still to be made into rows, in order.</summary>
    readonly List<(GuideItem Item, List<short> Family)> unbuilt = [];

    public bool isAdd { get; private set; }

    public bool Add => isAdd;

    /// <summary>
    /// Builds the rows that are not built yet. A build that the tab's hiding cut short goes on from its last row when
    /// the tab is shown again, so that no row is made twice.
    /// </summary>
    public void SetGuide(List<GuideItem> datas, GuideElt.OnSelectGuideItem callback)
    {
        if (isAdd)
            return;
        if (listElt.Count == 0 && unbuilt.Count == 0)
            unbuilt.AddRange(datas.SelectMany(item => item.GetData().Values.Select(family => (item, family))));
        StartRoutine(Build(callback));
    }

    public void SetChangeFilter(int nCategory)
    {
        this.nCategory = nCategory;
        listElt.ForEach(Filter);
    }

    public void isOn(bool on) => obj.SetActive(on);

    protected override void OnStarted() => slide?.Set(1);

    IEnumerator Build(GuideElt.OnSelectGuideItem callback)
    {
        while (unbuilt.Count > 0)
        {
            var (item, family) = unbuilt[0];
            unbuilt.RemoveAt(0);
            var row = elt.Instantiate(sr.Content).GetComponent<GuideElt>()!;
            row.SetItemGuide(item.byItemType, item.byCategoryType, family, callback);
            listElt.Add(row);
            Filter(row);
            yield return null;
        }
        isAdd = true;
    }

    void Filter(GuideElt row) => row.SceneObject.SetActive(nCategory < 0 || nCategory == row.byCategory);
}
