namespace Tarnvale.Client.Worlds;

// The one way into play, from the empty scene to the player's first step.
partial class World
{
    // Shares of the loading bar.
    const float PROGRESS_BACKGROUND_FIELD = 0.2f;
    const float PROGRESS_BACKGROUND_ENV = 0.2f;
    const float PROGRESS_SERVER_CONNECT = 0.15f;
    const float PROGRESS_LOAD_RES = 0.2f;
    const float PROGRESS_UNITS = 0.2f;
    const float ProgressWhileWaitingForRoom = 0.9f;

    const ushort PreventHitButton = 102;

    [Authored]
    public VersionChecker versionChecker;

    /// <summary>All start units exist, and the world is about to become ready.</summary>
    public bool enableReady;
    public float loadingProgress;

    Routine? loading;
    int randomBattleMusic = -1;

    /// <summary>Starts the scene's music, again after a page has played its own.</summary>
    public void PlayBasicMusic()
    {
        if (randomBattleMusic == -1)
            randomBattleMusic = InSurvival ? Rng.Range(1, 3) : Rng.Range(0, 5);
        if (GamePlayInfo.prologueScene || InPvp)
            Music.Stop();
        else
            Music.Play(BasicMusic(), true);
    }

    /// <summary>In town, offers the first tutorials when the hero next starts to run.</summary>
    public void StartCheckMyUnitFreshRun()
    {
        if (InTown && UnitManager.myUnit is { } me)
            me.onFreshRun = OfferTownTutorials;
    }

    // A step between two spotlights must not start a second tutorial. The running one makes the offer again at its end.
    static void OfferTownTutorials()
    {
        if (TutorialMgr.noRun())
            TutorialMgr.Check(
                TutorialType.Unit.MoveTown,
                TutorialType.Unit.StoryGuide,
                TutorialType.Unit.WeaponEquip,
                TutorialType.Account.WeaponLevelup
            );
    }

    string BasicMusic() =>
        GamePlayInfo.fieldName switch
        {
            _ when InLeagueWar => "leaguewar",
            var name when name.StartsWith("Ferrow", StringComparison.Ordinal) => "ferrowtown",
            var name when name.StartsWith("Hollen", StringComparison.Ordinal) => "hollencity",
            var name when name.StartsWith("Marrowick", StringComparison.Ordinal) => "marrowickcity",
            _ => $"battle{randomBattleMusic}",
        };

    IEnumerator Load()
    {
        PrepareScene();
        if (PageBattle.single)
            yield return PageBattle.single.InstantiateUI();
        LoadTimeline.Mark("hud");
        PlayBasicMusic();
        yield return ClearNetwork();
        yield return LoadBackground();
        LoadTimeline.Mark("field");
        yield return EnterRoom();
        yield return LoadEventRes();
        LoadTimeline.Mark("townsfolk");
        yield return WaitForStartUnits();
        LoadTimeline.Mark("units");
        yield return BecomeReady();
        LoadTimeline.Mark("ready");
        OnReady();
        yield return ActivateContent();
        if (!GamePlayInfo.prologueScene)
            yield return _PrePlayProcess();

        play = true;
        if (InTown)
            yield return OpenTown();
        else
            OpenBattle();
        StartCheckMyUnitFreshRun();
        Enable(versionChecker);
    }

    void PrepareScene()
    {
        ThisApp.Start();
        Networking.Clear();
        Effect.effActivated = true;
        SetBrightness(1);
        TownUnitCaching.Begin();
        Clock.FrameCap = InTown && Option.saveBattery ? ThisApp.FPS_SAVE : ThisApp.FPS_NORMAL;
        stopAwakeMonster = !GamePlayInfo.awakeMonster;
    }

    IEnumerator EnterRoom()
    {
        _ConnectWorld();
        Graphics.DrawBehindCover();
        StartRoutine(PrepareModelsWhileJoining());
        yield return WaitForTheRoomsAnswer();
        LoadTimeline.Mark("room");
        AddProgress(PROGRESS_SERVER_CONNECT);
        StartRoutine(UnitLoader());
        Log.Info(STR.YELLOW("Wait Viewer Init.."));
        yield return LoadBudget.Until(() => Viewer.setLastPos);
        LoadTimeline.Mark("viewer");
    }

    /// <summary>The room's answer to the entry; one slow in coming is said on the cover, as a slow request's is.</summary>
    static IEnumerator WaitForTheRoomsAnswer()
    {
        var slow = Wait.RealSeconds(SceneChanger.SlowAnswerSeconds);
        yield return LoadBudget.Until(() => Net.enteredRoom || slow.IsDone);
        if (Net.enteredRoom)
            yield break;
        Log.Warning($"The room has not answered the entry for {SceneChanger.SlowAnswerSeconds:0} s");
        SayOnTheCover(slow: true);
        yield return LoadBudget.Until(() => Net.enteredRoom);
        Log.Info("The room has answered the entry");
        SayOnTheCover(slow: false);
    }

    static void SayOnTheCover(bool slow)
    {
        if (SceneChanger.single)
            SceneChanger.single.SayServerIsSlow(slow);
    }

    /// <summary>
    /// A model costs far more to build the first time than to copy. My hero's and those of the field's people are built
    /// while the room is being joined, one a frame so that each answer is taken in the next, and putting them in the
    /// scene is then only a copy.
    /// </summary>
    IEnumerator PrepareModelsWhileJoining()
    {
        foreach (var model in ModelsMetFirst())
        {
            if (Net.enteredRoom)
                yield break;
            AssetMgr.obj.GetUnit(model)?.Prepare();
            yield return null;
        }
    }

    IEnumerable<string> ModelsMetFirst()
    {
        if (DictDirect.GetUnit(AccountData.currentUnitID)?.resource is { } hero)
            yield return hero;
        if (field is not Field road)
            yield break;
        foreach (var evt in road.zones.SelectMany(zone => zone.events))
            if (evt.type == FieldEventType.NPC && DictNPC.Get((short)evt.id) is { } npc)
                yield return npc.resource;
    }

    IEnumerator WaitForStartUnits()
    {
        Log.Info("Wait My Unit Loading..");
        yield return LoadBudget.Until(() => UnitManager.myUnit);
        Log.Info("Wait Etc Unit Loading..");
        yield return LoadBudget.Until(() => !IsCreatingUnits);
        Log.Info("Check Load Cinematic..");
        _LoadCinematic();
        _LoadUserEvent();
        enableReady = true;
    }

    void _LoadCinematic()
    {
        if (GamePlayInfo.curDunType != EDunType.eTutorial || field is not Field { cinemas: [var first, ..] } road)
            return;
        Cinematic.Activate([.. road.cinemas], DictDirect.GetUnit(AccountData.currentUnitID)?.resource ?? "");
        Cinematic.Run(first.Name, "");
    }

    IEnumerator BecomeReady()
    {
        if (Net.worldClient is not { } room)
        {
            ready = true;
            yield return null;
            yield break;
        }

        ReportReady(room);
        yield return LoadBudget.Until(() => ready);
        do yield return null;
        while (Page.Obj<PageNetRescue>());
    }

    void ReportReady(UniversalClient room)
    {
        loadingProgress = ProgressWhileWaitingForRoom;
        if (InTown && PreventHit.preventHit)
            room.ChangeButton_NOT(PreventHitButton, true);
        Log.Info("Send IamReady");
        room.IamReady_NOT();
        if (SceneChanger.single && GamePlayInfo.waitAllReady)
            SceneChanger.single.SetTooltip(STR.Get("UI0079"));
    }

    void OnReady()
    {
        Log.Info("<color='#ffff00'>World Ready</color>");
        timeBattleStart = Clock.SceneTime;
        roomStart = Clock.PreciseRealTime;
        FightRolls.Begin();
        CompleteProgress();
        ShowMyHeroOnHud();
        if (afterloadNPCs.Count == 0)
            TownUnitCaching.End();
        else
            StartRoutine(_AfterLoadNPC());
        AccountData.AllRefreshAlarm();
    }

    IEnumerator _PrePlayProcess()
    {
        _CheckMissionAutoAccept();
        _RecoverContentsUI();
        yield return null;
    }

    /// <summary>Back in town, the lobby of the content just left opens again.</summary>
    static void _RecoverContentsUI()
    {
        if (InTown)
            GamePlayInfo.RecoverContentsUI();
    }

    void _CheckMissionAutoAccept()
    {
        if (GamePlayInfo.tutorialGrave)
        {
            OnToggleUI(UIMaskUtility.UI_TUTO_GRAVE);

            // A direct start has no account, and so no talk that would hand over the joystick.
            if (ThisApp.runInBattleScene)
                TutoGraveDesc.OnStartMove();
            else
                TutorialMgr.Check(TutorialType.Unit.TutorialGrave);
        }
        else if (
            !ThisApp.runInBattleScene
            && !AccountData.Mission.firstStoryStarted
            && DictNPC.Get(AccountData.Mission.firstStoryStartNpcID) is { } npc
        )
        {
            Meeting.OnGreeting(npc);
        }
    }

    static void OpenBattle()
    {
        TownPathInfo.targetType = EPathTargetType.eNone;
        TownPathInfo.id = -1;
        if (InDungeon)
            RemoteTalk.CheckStart(DictRemoteTalk.EStartType.EnterDungeon, GamePlayInfo.selectedDunID, 0);
    }

    static IEnumerator OpenTown()
    {
        yield return Wait.While(() => SceneChanger.single);
        if (GamePlayInfo.safeTown)
            GamePlayInfo.ToggleGodMode(true);
        ResumeTownWalk();
        ReserveAction.CreateIfNeed();
        if (PageBattle.single)
            PageBattle.single.OnShowFirstPage();
    }

    static void ResumeTownWalk()
    {
        bool hasTarget = TownPathInfo.targetType != EPathTargetType.eNone && TownPathInfo.id != -1;
        if (hasTarget && !TownPathInfo.terminatedUnitMove)
            UnitManager.myUnit?.unitPath?.GoTarget(TownPathInfo.targetType, TownPathInfo.id, false);
        else
            AccountData.Mission.ShowGuideDir();
    }

    /// <summary>Ends a load that cannot succeed, tells the player, and leaves the scene once that is confirmed.</summary>
    void AbandonLoad(string reason, Action leave)
    {
        Log.Error(reason);
        StopRoutine(loading);
        CompleteProgress();
        ShowNotice("WORLD_LOAD_FAILED", leave);
    }

    static void ShowNotice(string textKey, Action onConfirm) =>
        PageMgr
            .AddHighPriorityMsgBox()
            .SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get(textKey), onConfirm, important: true);

    void AddProgress(float share)
    {
        loadingProgress += share;
        ShowProgress(0);
    }

    /// <param name="stepProgress">What the running step has done of its share.</param>
    void ShowProgress(float stepProgress)
    {
        if (SceneChanger.single)
            SceneChanger.single.SetProgress(loadingProgress + stepProgress);
    }

    void CompleteProgress()
    {
        loadingProgress = 1;
        if (SceneChanger.single)
            SceneChanger.single.CompleteProgress();
    }
}
