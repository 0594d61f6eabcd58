using System.Globalization;

namespace TarvSimulator;

/// <summary>
/// The level simulator's screen: it plays a fresh character forward as the game steers a player, about one play a
/// frame, and lists every play, day and level-up beside a summary of levels, gold and equipment.
/// </summary>
public sealed partial class LevelSimulator : Component
{
    static LevelSimulator? _single;

    [Authored]
    InputField inputHourPerDay;

    [Authored]
    InputField inputDay;

    [Authored]
    InputField inputLevel;

    [Authored]
    Toggle togNewbee;

    [Authored]
    Toggle togAchieve;

    [Authored]
    Scrollbar scrollbar;

    [Authored]
    Toggle togDetailLog;

    [Authored]
    Toggle togDailyShow;

    [Authored]
    Toggle togPause;

    /// <summary>Shown while paused.</summary>
    [Authored]
    SceneObject togResume;

    [Authored]
    UIRect rtContent;

    [Authored]
    LevelSimulatorElt resultRow;

    [Authored]
    SceneObject levelUpRow;

    [Authored]
    SceneObject dayRow;

    /// <summary>Whether a run goes on, and why it ended.</summary>
    [Authored]
    Text txtStatus;

    SimulateUnit simulateUnit = new();
    Routine? routineSimlator;

    /// <summary>0 for no limit.</summary>
    int targetDate;

    /// <summary>0 for no limit.</summary>
    int targetLevel;

    readonly List<SceneObject> listElts = [];

    /// <summary>Why the run must end before its target, set by a step that finds it out.</summary>
    string? endReason;

    /// <summary>The simulated seconds of the current run; 0 without a screen.</summary>
    public static int playSec => _single ? _single.simulateUnit.m_playTime.m_playSec : 0;

    public static LevelSimulator? single => _single;

    public SimulateUnit Unit => simulateUnit;

    public IReadOnlyList<SceneObject> Rows => listElts;

    /// <summary>No run is going on.</summary>
    public bool IsIdle => routineSimlator is not { IsDone: false };

    bool isFinish =>
        (targetLevel > 0 && simulateUnit.unitlevel >= targetLevel)
        || (targetDate >= 1 && simulateUnit.playSec / PlayTime.ALL_DAY_SECOND >= targetDate);

    protected override void OnCreated()
    {
        foreach (var template in (SceneObject[])[resultRow.SceneObject, levelUpRow, dayRow])
            template.SetActive(false);
        if (!_single)
            _single = this;
        StartRoutine(LoadTables());
    }

    protected override void OnDestroyed()
    {
        if (_single == this)
            _single = null;
    }

    /// <summary>The tables must be there before a run.</summary>
    static IEnumerator LoadTables()
    {
        if (AssetMgr.obj)
            yield break;
        Log.Info("<color='#ffff00'>Load Asset Mgr</color>");
        SceneLoader.Load("PackAssetMgr", additive: true);
        yield return Wait.Until(() => AssetMgr.ready);
    }

    public void OnSimulate()
    {
        _Init();
        if (!AssetMgr.ready)
        {
            Say("The tables are still loading.");
            return;
        }
        UpdateResultUI();
        if (!TryRead(inputLevel, DictUnitLevel.maxLv, out targetLevel) || !TryRead(inputDay, 0, out targetDate))
            return;
        if (!TryRead(inputHourPerDay, 0, out int hours))
            return;
        simulateUnit.m_playTime.SetPlayHour(hours);
        routineSimlator = StartRoutine(_Simulator());
    }

    public void OnPause()
    {
        togResume.SetActive(togPause.IsOn);
        if (!IsIdle)
            Say(togPause.IsOn ? "Paused" : "Running");
    }

    public void OnDetailLog()
    {
        foreach (var row in listElts)
            if (row.GetComponent<LevelSimulatorElt>() is { isNogada: false } elt)
                row.SetActive(elt.IsDaily ? togDailyShow.IsOn : togDetailLog.IsOn);
    }

    public void SetNewbee() => simulateUnit.isNewbee = togNewbee.IsOn;

    public void SetAchieve() => simulateUnit.getAchieve = togAchieve.IsOn;

    /// <summary>Stops the run with every step it waits on, and clears the list for a fresh character.</summary>
    void _Init()
    {
        (targetDate, targetLevel, endReason) = (0, 0, null);
        StopRoutine(routineSimlator);
        routineSimlator = null;
        simulateUnit = new SimulateUnit();
        foreach (var row in listElts)
            Destroy(row);
        listElts.Clear();
        togPause.IsOn = false;
        SetNewbee();
    }

    /// <summary>An empty field gives the default; anything but a whole number stops the start.</summary>
    bool TryRead(InputField field, int fallback, out int value)
    {
        value = fallback;
        string text = field.Value.Trim();
        if (text.Length == 0 || int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        Log.Warning($"Not a whole number: '{text}'");
        Say($"\"{text}\" is not a whole number.");
        return false;
    }

    void Say(string text) => txtStatus.Value = text;
}
