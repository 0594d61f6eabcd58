namespace Tarnvale.Client.Shop;

/// <summary>A column of category or section entries, one of which may be marked.</summary>
public abstract class AchievementCategoryPanel<T> : Component
    where T : AchievementCategoryElt
{
    [Authored]
    public UIRect content;

    [Authored]
    protected T elt;

    protected readonly List<T> listElt = [];
    T? selectedElt;

    /// <summary>The layout of the column, whose padding and spacing its height counts.</summary>
    protected ColumnLayout? vLayout => content.GetComponent<ColumnLayout>();

    /// <summary>Marks the entry at the index if its key is the given one; key 0 only unmarks.</summary>
    public void SetSelectElt(byte key, int index)
    {
        if (index < 0 || index >= listElt.Count)
            return;
        selectedElt?.SetSelected(false);
        bool matches = listElt[index].Key == key;
        listElt[index].SetSelected(matches);
        if (matches)
            selectedElt = listElt[index];
    }

    public void RefreshAt(int index)
    {
        if (index >= 0 && index < listElt.Count)
            listElt[index].Refresh();
    }

    /// <summary>The entry at an index, made from the template the first time.</summary>
    protected T EntryAt(int index, Transform parent)
    {
        if (index == listElt.Count)
        {
            var made = Instantiate(elt, parent);
            made.Transform.InitTransform();
            listElt.Add(made);
        }
        listElt[index].SceneObject.SetActive(true);
        listElt[index].IDX = index;
        return listElt[index];
    }

    /// <summary>Sizes the column to its shown entries, with a gap after each but the last child.</summary>
    protected void FitHeight()
    {
        if (vLayout is not { } layout)
            return;
        var column = content;
        var children = column.Transform.Children;
        float height = layout.Padding.Total.Y;
        for (int i = 0; i < children.Length; i++)
            if (children[i].SceneObject.ActiveSelf && children[i] is UIRect child)
                height += child.Height + (i < children.Length - 1 ? layout.Gap : 0);
        column.Height = height;
    }
}
