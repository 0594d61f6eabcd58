namespace Tarnvale.Client.Story;

// The script clock. It runs on real time, and stands still during a voice line, a wait or a talk.
partial class Cinematic
{
    [Authored]
    Button btnSkip;

    /// <summary>Raised when a scenario takes over; the routine of an earlier one then stops.</summary>
    int scenarioCount;
    string skipId = "";

    public CinemaScenario activatedScenario { get; private set; } = null!;

    bool IsHeld => asSpeak.IsPlaying || waitState != WaitState.None;

    public void OnSkip()
    {
        var toCome = activatedScenario.behaviours.Skip(activatedScenario.checkIdx);
        foreach (var statement in toCome.Where(statement => statement.behaviour == Behaviour.EffectControl))
            ControlEffect(statement);

        btnSkip.SceneObject.SetActive(false);
        waitState = WaitState.None;
        ClearFX();
        oldTV.Enabled = false;
        _FocusOff();
        HideSubtitle();
        StartRoutine(ChangeSlide(null));
        World.single.RemoveDark(DarkReason);
        ReturnCamera();
        _Goto(skipId);
    }

    void _Run(string scriptName, string scenarioName)
    {
        if (Require(resources, scriptName, "Script") is not { } prepared)
            return;
        activatedResources = prepared;
        ShowStage(true);
        _Goto(scenarioName);
    }

    /// <summary>Without such a scenario, the cutscene ends.</summary>
    void _Goto(string scenarioName)
    {
        scenarioCount++;
        if (Require(scenarioes, scenarioName, "Scenario") is { } scenario)
            StartRoutine(Play(activatedScenario = scenario));
        else
            _End();
    }

    void Restart()
    {
        HideSubtitle();
        StopAllRoutines();
        waitState = WaitState.None;
        _Goto(activatedScenario.name);
    }

    void _End()
    {
        oldTV.Enabled = false;
        ShowStage(false);
    }

    void OfferSkip(bool offered, string scenarioName)
    {
        btnSkip.SceneObject.SetActive(offered);
        skipId = scenarioName;
    }

    IEnumerator Play(CinemaScenario scenario)
    {
        var take = new Take(scenario, scenarioCount);
        scenario.checkIdx = 0;
        while (true)
        {
            RunDueStatements(take);
            while (Page.Obj<PageTalk>())
                yield return null;
            if (take.thisScenario != scenarioCount)
                yield break;
            if (take.Next is null)
                break;
            yield return null;
            take.Advance(IsHeld);
        }
        if (!SceneChanger.single)
            _End();
    }

    void RunDueStatements(Take take)
    {
        while (!IsHeld && take.thisScenario == scenarioCount && take.Next is { } next && next.time <= take.elapsed)
        {
            Perform(next, take.actives);

            // A scenario that has jumped to itself has already reset its own position.
            if (take.thisScenario == scenarioCount)
                take.Step();
        }
    }

    /// <summary>One run through a scenario.</summary>
    sealed class Take(CinemaScenario scenario, int number)
    {
        public readonly int thisScenario = number;

        /// <summary>The units that this run has brought on stage.</summary>
        public readonly Dictionary<string, SceneObject> actives = [];
        public float elapsed;

        int section = -1;

        public CinemaBehaviour? Next => scenario.behaviours.ElementAtOrDefault(scenario.checkIdx);

        public void Advance(bool held)
        {
            if (!held)
                elapsed += Clock.UnscaledDelta;
            else if (scenario.checkIdx > 0)
                elapsed = scenario.behaviours[scenario.checkIdx - 1].time;
        }

        /// <summary>A section that has no statement for this hero is passed over.</summary>
        public void Step()
        {
            int entered = scenario.sections.FindLastIndex(next => next.idxBehaviour <= scenario.checkIdx);
            if (entered > section)
                _RemoveUnusedUnit(scenario.sections[section = entered]);
            scenario.checkIdx++;
        }

        void _RemoveUnusedUnit(CinemaSection current)
        {
            foreach (string id in actives.Keys.Except(current.usingIds).ToArray())
            {
                actives[id].SetActive(false);
                actives.Remove(id);
            }
        }
    }
}
