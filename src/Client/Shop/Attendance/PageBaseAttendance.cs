namespace Tarnvale.Client.Shop;

/// <summary>A page of attendance boards, which give one reward for each day on which the player comes.</summary>
public abstract partial class PageBaseAttendance : Page
{
    public readonly record struct AttendanceKey(byte type, byte day);

    /// <summary>Shared by the open attendance pages; null while there is none.</summary>
    public static AttendData? Data { get; private set; }

    [Authored]
    UIRect rtContent;

    [Authored]
    AttendanceElt objElt;

    readonly Dictionary<AttendanceKey, AttendanceElt> dictElt = [];

    public void SetAttendData(VAttendInfo info, VAttendAccrueInfo? accurInfo = null)
    {
        Data ??= new AttendData();
        Data.Set(info);
        if (accurInfo is not null)
            Data.Set(accurInfo);
        Data.onRefreshAttend -= _OnRefreshAttend;
        Data.onRefreshAttend += _OnRefreshAttend;
        Setting(Data, info.m_byAttendType);
        if (accurInfo is not null)
            Setting(Data, (byte)EAttendType.eCumulative);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Data?.onRefreshAttend -= _OnRefreshAttend;
        if (!Obj<PageAttendance>() && !Obj<PageAttendanceNew>())
            Data = null;
    }

    /// <summary>Builds the board of that kind, if the page has one.</summary>
    protected abstract void Setting(AttendData data, byte type);

    /// <summary>Fills the element of a day, making it the first time.</summary>
    protected void ShowDay(DictAttendance day) => ShowDay(day, objElt, rtContent);

    protected void ShowDay(DictAttendance day, AttendanceElt template, Transform parent)
    {
        var key = new AttendanceKey(day.type, day.date);
        if (!dictElt.TryGetValue(key, out var element))
        {
            dictElt[key] = element = Instantiate(template, parent);
            element.Name = $"Day{day.date}";
            element.SceneObject.SetActive(true);
        }
        element.Set(Data!, day);
    }

    protected void RefreshBoard(EAttendType type)
    {
        foreach (var key in dictElt.Keys.Where(key => key.type == (byte)type))
            _OnRefreshAttend(key);
    }

    void _OnRefreshAttend(AttendanceKey key)
    {
        if (dictElt.TryGetValue(key, out var element) && DictAttendance.Get(key.type, key.day) is { } day)
            element.Set(Data!, day);
    }
}
