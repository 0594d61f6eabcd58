namespace Tarnvale.Client.Story;

/// <summary>Lists the missions of the story, and plays the talk of a finished one again on the talk page.</summary>
public sealed class PageStory : Page
{
    const short NoMission = -1;
    const float RowFadeSeconds = 0.25f;

    /// <summary>The list follows its end until this many rows stand below the chosen one.</summary>
    const int RowsBelowChosen = 2;

    /// <summary>The mission chosen last. It outlives the page, so that the replay comes back to the same row.</summary>
    public static short saveSelectedId = NoMission;

    /// <summary>Of a row whose mission is not rewarded yet, then of one whose mission is: its text and icon.</summary>
    [Authored]
    public Color[] colTxt;

    /// <summary>As <see cref="colTxt"/>, for the row's panel.</summary>
    [Authored]
    public Color[] colImg;

    [Authored]
    StoryElt objPrefab;

    [Authored]
    UIRect rtContents;

    [Authored]
    ScrollView scrollRect;

    [Authored]
    CanvasGroup cg;

    [Authored]
    ButtonHelper btnView;

    readonly List<StoryElt> list = [];
    PageWaiting? waiting;
    UnitAction? myUnit;
    short selectedId = NoMission;

    /// <summary>The hero whose lines the rows show and replay.</summary>
    public short MyUnitID { get; private set; } = NoMission;

    public void RefreshSelect(short id)
    {
        foreach (var row in list)
        {
            if (row.GetID() == id)
                selectedId = saveSelectedId = id;
            row.Selected(row.GetID() == id);
        }
        OfferView(Chosen is { rewarded: true });
    }

    public void OnView()
    {
        // The first row is chosen while nothing else is, and its story may be one that the hero has yet to hear.
        if (Chosen is not { rewarded: true } row)
            return;
        PageTalk.scenarioes.Clear();
        PageTalk.scenarioes.AddRange(Replayed(row.GetlistScenario()));
        // This page goes first, so that the talk does not take it for a page that it speaks over and keep to a corner.
        ClosePage();
        var talk = PageMgr.Add<PageTalk>();
        talk.ForceViewSkip = true;
        talk.ShowStoryAtClose();
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eStory;
        base.OnCreated();
        FindMyHero();
        StartRoutine(Open());
    }

    /// <summary>A page that goes while its rows are still coming takes its waiting page along.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (waiting)
            PageMgr.Remove(waiting);
    }

    StoryElt? Chosen => list.Find(row => row.GetID() == selectedId);

    /// <summary>Under way, a mission has only reminders of where to go, which are no part of its story.</summary>
    static IEnumerable<TalkScenario> Replayed(List<DictScenario> lines) =>
        lines
            .Where(line => line.scenarioType != EScenarioType.MissionGoing)
            .Select(line => new TalkScenario(line) with { missionStat = EScenarioType.Normal });

    /// <summary>Outside a play scene there is no hero in the roster, and the account's hero stands in.</summary>
    void FindMyHero()
    {
        myUnit = UnitManager.Find(GamePlayInfo.myUid);
        MyUnitID = myUnit?.stat.dictUnit?.id ?? AccountData.currentUnitID;
    }

    IEnumerator Open()
    {
        waiting = PageMgr.Add<PageWaiting>();
        yield return BuildList();
        PageMgr.Remove(waiting);
        cg.Alpha = 1;
    }

    /// <summary>One row a frame, so that they appear one after another.</summary>
    IEnumerator BuildList()
    {
        var missions = DictMission.GetAll().Values;
        int count = 0;
        int chosenAt = 0;
        bool anyChosen = saveSelectedId != NoMission;
        foreach (var mission in missions)
        {
            var row = AddRow(mission, ++count);
            if (!anyChosen || mission.id == saveSelectedId)
            {
                (anyChosen, chosenAt) = (true, count);
                RefreshSelect(mission.id);
            }
            UITweenAlpha.Start(row.SceneObject, 0, 1, TWParam.New(RowFadeSeconds).Curve(TWCurve.CurveLevel2));
            yield return null;
            if (chosenAt == 0 || count <= Math.Min(chosenAt + RowsBelowChosen, missions.Count))
                scrollRect.VerticalPosition = 0;
        }
    }

    StoryElt AddRow(DictMission mission, int number)
    {
        var row = Instantiate(objPrefab, rtContents);
        row.Name = $"Story{mission.id}";
        row.SceneObject.SetActive(true);
        row.Set(mission, number);
        list.Add(row);
        return row;
    }

    void OfferView(bool offered)
    {
        if (offered)
            btnView.EnableAndRecover();
        else
            btnView.DisableAndGreyScale();
    }
}
