/*
 * Shows the running event missions by category, with one more category for hot times. Set builds
 * or reuses an entry for each event that has both a table row and a record, and picks a first
 * category if none is chosen. A choice goes through _OnSelectCategory, which swaps between the
 * step list and the hot time list and fills the one shown. One started page registers itself in
 * _single, and through it the static InsertEventMissionData brings a changed record into the open
 * page.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The running event missions, an entry each, with the steps of the chosen one; and the hot times.</summary>
public sealed class PageEventMission : Page
{
    /// <summary>
    /// Keys the hot time entry in dicCategoryElt beside the event ids, so no event row may use this
    /// id.
    /// </summary>
    public const short HotTimeID = 10000;

    /// <summary>
    /// Set in OnStarted and cleared in OnDestroyed; while it is null, InsertEventMissionData drops
    /// its record.
    /// </summary>
    static PageEventMission? _single;

    [Authored]
    SceneObject objPanel;

    [Authored]
    SceneObject objEmpty;

    [Authored]
    SceneObject objHotTime;

    [Authored]
    EventMissionCategoryElt objCategoryElt;

    [Authored]
    ScrollView srCategory;

    [Authored]
    EventMissionElt objEventMissionElt;

    [Authored]
    ScrollView srMissionList;

    [Authored]
    EventMissionHotTimeElt objHotElt;

    [Authored]
    Transform trHotContent;

    /// <summary>
    /// Holds the caller's own list, not a copy, so InsertEventMissionData changes that list in
    /// place.
    /// </summary>
    List<VEventMissionInfo> listInfo = [];
    readonly Dictionary<short, EventMissionCategoryElt> dicCategoryElt = [];
    /// <summary>
    /// Step elements are kept and reused; the list grows to the longest event shown, and spare
    /// elements are hidden.
    /// </summary>
    readonly List<EventMissionElt> listEvtMissionElt = [];
    readonly List<EventMissionHotTimeElt> listHotTimeElt = [];
    /// <summary>
    /// The chosen category's id, or -1 while none is chosen.
    /// </summary>
    short selectCategory = -1;

    public void Set(List<VEventMissionInfo> list)
    {
        bool empty = list.Count == 0;
        short first = -1;
        if (!empty)
        {
            listInfo = list;
            // Entries are made in the order of the table, not of the list, and a record without a
            // row gets none.
            foreach (var row in DictEventMission.GetAll().Values)
                if (list.Find(info => info.m_sEventID == row.id) is { } record)
                {
                    Category(row.id).Set(row, record, _OnSelectCategory);
                    first = first < 0 ? row.id : first;
                }
        }
        // An open hot time counts as content even when the list is empty, and it becomes the first
        // choice ahead of the events.
        if (AccountData.OpenHotTime())
        {
            var hot = Category(HotTimeID);
            hot.SetHotTime(HotTimeID, _OnSelectCategory);
            hot.Transform.MoveToFirst();
            (empty, first) = (false, HotTimeID);
        }
        // A choice already made survives a refresh. With nothing to show, first is still -1 and
        // the call returns at once.
        if (selectCategory < 0)
            _OnSelectCategory(first);
        objPanel.SetActive(!empty);
        objEmpty.SetActive(empty);
    }

    public static void InsertEventMissionData(VEventMissionInfo info)
    {
        if (_single is not { } page)
            return;
        int at = page.listInfo.FindIndex(held => held.m_sEventID == info.m_sEventID);
        if (at >= 0)
            page.listInfo[at] = info;
        else
            page.listInfo.Add(info);
        page.Set(page.listInfo);
        // Selecting the id already chosen does nothing, so the choice is cleared first. With 3
        // chosen, it goes to -1 and back to 3, which rebuilds the steps from the new record.
        short chosen = page.selectCategory;
        page.selectCategory = -1;
        page._OnSelectCategory(chosen);
    }

    public void RemoveHotTime(EEventHotTime type)
    {
        if (listHotTimeElt.Find(element => element.GetHotType() == type) is not { } ended)
            return;
        listHotTimeElt.Remove(ended);
        Destroy(ended.SceneObject);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // A second page removes itself and leaves the first one registered.
        if (_single && _single != this)
        {
            PageMgr.Remove(this);
            return;
        }
        _single = this;
        objCategoryElt.SceneObject.SetActive(false);
        objEventMissionElt.SceneObject.SetActive(false);
        objHotElt.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // The check keeps a duplicate page from clearing the registration of the first as it goes.
        if (_single == this)
            _single = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// Gets the entry of an id, making it only once, so that repeated calls to Set refresh entries
    /// instead of adding more.
    /// </summary>
    EventMissionCategoryElt Category(short id)
    {
        if (dicCategoryElt.TryGetValue(id, out var made))
            return made;
        var entry = Instantiate(objCategoryElt, srCategory.Content);
        entry.Transform.InitTransform();
        entry.SceneObject.SetActive(true);
        entry.Name = $"Event{id}";
        return dicCategoryElt[id] = entry;
    }

    void _OnSelectCategory(short id)
    {
        if (id == selectCategory)
            return;
        if (selectCategory > 0 && dicCategoryElt.GetValueOrDefault(selectCategory) is { } previous)
            previous.OnSelect(false);
        selectCategory = id;
        dicCategoryElt.GetValueOrDefault(id)?.OnSelect(true);
        srMissionList.SceneObject.SetActive(id != HotTimeID);
        objHotTime.SetActive(id == HotTimeID);
        if (id == HotTimeID)
            ListHotTimes();
        else if (DictEventMission.Get(id) is { } row)
            ListSteps(row, listInfo.Find(info => info.m_sEventID == id));
    }

    /// <summary>The steps not yet received first, each group by step.</summary>
    void ListSteps(DictEventMission row, VEventMissionInfo? record)
    {
        // False sorts before true, so steps below the receipt step go last. With steps 1 to 4 and
        // a receipt step of 3, the order is 3, 4, 1, 2. Without a record they stay in step order.
        var steps = row
            .steps.Values.OrderBy(step => record is not null && step.step < record.m_byRewardReceiptStep)
            .ThenBy(step => step.step)
            .ToList();
        // Running to the larger count also reaches leftovers: with 3 steps and 5 elements, the
        // last two are hidden.
        int count = Math.Max(steps.Count, listEvtMissionElt.Count);
        for (int i = 0; i < count; i++)
        {
            if (i == listEvtMissionElt.Count)
                listEvtMissionElt.Add(NewStep());
            var element = listEvtMissionElt[i];
            element.SceneObject.SetActive(i < steps.Count);
            if (i < steps.Count)
                element.Set(row.id, steps[i], record);
        }
    }

    EventMissionElt NewStep()
    {
        var element = Instantiate(objEventMissionElt, srMissionList.Content);
        element.Transform.InitTransform();
        return element;
    }

    void ListHotTimes()
    {
        // The title and the template share the parent with the copies, so both are spared; the
        // template is needed again below.
        foreach (var child in trHotContent.Children)
            if (child.Name != "Title" && child.SceneObject != objHotElt.SceneObject)
                Destroy(child.SceneObject);
        listHotTimeElt.Clear();
        foreach (var hotTime in AccountData.ListHotTime)
        {
            // The timer's type is 150 plus the hot time's id, so id 2 reads timer 152. One with no
            // time left is not listed.
            int remaining = (int)RemainTime.Get((RemainTime.EType)(150 + hotTime.m_byID));
            if (remaining <= 0)
                continue;
            var element = Instantiate(objHotElt, trHotContent);
            element.Transform.InitTransform();
            element.SceneObject.SetActive(true);
            element.Set(hotTime, remaining, this);
            listHotTimeElt.Add(element);
        }
    }
}
