namespace Tarnvale.Client.Modes;

/// <summary>The body of one tab of the guild page: a list of people filled from a hidden row.</summary>
public sealed class GuildPanel
{
    [Authored]
    public SceneObject obj;

    [Authored]
    public SceneObject objWaiting;

    [Authored]
    public SceneObject objEmpty;

    [Authored]
    public ScrollView sr;

    [Authored]
    public GuildPersonElt elt;

    public readonly List<GuildPersonElt> listElt = [];
    public readonly RowRebuild rows = new();

    public void Initialize()
    {
        obj.SetActive(false);
        objWaiting.SetActive(false);
        objEmpty.SetActive(false);
        elt.SceneObject.SetActive(false);
    }

    public void Open(bool on)
    {
        obj.SetActive(on);
        if (!on)
            return;
        sr.Content.SceneObject.SetActive(false);
        objWaiting.SetActive(true);
        objEmpty.SetActive(false);
    }

    /// <summary>Destroys the rows, the newest first.</summary>
    public void Clear()
    {
        for (int i = listElt.Count - 1; i >= 0; i--)
            EngineObject.Destroy(listElt[i].SceneObject);
        listElt.Clear();
    }

    /// <summary>Adds one row a frame, then shows the list or its empty mark.</summary>
    public IEnumerator Fill<T>(IReadOnlyList<T> records, Action<GuildPersonElt, T> set)
    {
        sr.Content.SceneObject.SetActive(true);
        foreach (var record in records)
        {
            var row = EngineObject.Instantiate(elt, sr.Content.Transform);
            row.SceneObject.SetActive(true);
            set(row, record);
            listElt.Add(row);
            yield return null;
        }
        objWaiting.SetActive(false);
        objEmpty.SetActive(records.Count == 0);
    }

    public GuildPersonElt? Find(long uid) => listElt.Find(row => row.UserUID == uid);

    public void Remove(GuildPersonElt row)
    {
        listElt.Remove(row);
        EngineObject.Destroy(row.SceneObject);
        objEmpty.SetActive(listElt.Count == 0);
    }
}
