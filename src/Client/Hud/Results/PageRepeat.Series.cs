namespace Tarnvale.Client.Hud;

// The series outlives its banners, of which every run has its own.
partial class PageRepeat
{
    public enum RepeatType
    {
        None,
        Normal,
        Elite,
    }

    public static short dungeonId = -1;

    static readonly List<VItemList> stackItems = [];
    static RepeatType repeatType;

    /// <summary>The runs started, the one about to start included.</summary>
    static int repeatCnt;

    /// <summary>The player has left the running run, which ends the series once the town is back.</summary>
    static bool left;

    public static bool repeating => repeatType != RepeatType.None;

    static bool IsElite => repeatType == RepeatType.Elite;
    static int EliteNeed => CommonUI.GetNeedDunTicket(EDunType.eElite, dungeonId);
    static bool HasNextRun =>
        !left && (IsElite ? StageEntry.Tickets >= EliteNeed : repeatCnt < DictStatic.autoRepeatDunMax);

    static int PlannedRuns =>
        IsElite ? repeatCnt - 1 + (EliteNeed > 0 ? StageEntry.Tickets / EliteNeed : 0) : DictStatic.autoRepeatDunMax;

    /// <summary>Starts a series on <see cref="dungeonId"/>.</summary>
    public static void Repeat(RepeatType type)
    {
        Forget();
        repeatType = type;
        ContinueIfRepeating();
    }

    public static void ContinueIfRepeating()
    {
        if (!repeating || Obj<PageRepeat>() is { IsClosing: false })
            return;
        if (!HasNextRun)
        {
            Stop();
            return;
        }
        repeatCnt++;
        string series = STR.Get("UI0587", STR.Get(IsElite ? "UI0586" : "UI0585"));
        PageMgr.Add<PageRepeat>().desc.Value = $"{series} ({repeatCnt}/{PlannedRuns})";
    }

    /// <summary>A run that the player has left earned nothing, and is not among the series' runs.</summary>
    public static void StackItem(VItemList vItems)
    {
        if (!left)
            stackItems.Add(vItems);
    }

    /// <summary>The player leaves the running run: the series ends in town, with what its finished runs earned.</summary>
    public static void Leave()
    {
        if (repeating)
            left = true;
    }

    /// <summary>Ends the series and shows what its runs have earned.</summary>
    public static void Stop()
    {
        if (stackItems.Count > 0)
            PageMgr.Add<PageStackReward>().Show(stackItems);
        Forget();
    }

    /// <summary>Drops the series without a word, so that it does not pass to another hero.</summary>
    public static void Forget()
    {
        (repeatType, repeatCnt, left) = (RepeatType.None, 0, false);
        stackItems.Clear();
    }

    public static void OnStartRefused() => Obj<PageRepeat>()?.ClosePage();

    static void StartRun()
    {
        if (!repeating)
            return;
        var type = IsElite ? EDunType.eElite : EDunType.eNormal;
        StageEntry.Start(type, dungeonId);
        Preferences.SetInt(AutoPlay.KEY_DUNGEON(type), 1);
    }
}
