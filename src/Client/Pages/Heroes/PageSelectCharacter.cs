/*
 * Runs the hero stage from its creation until the player leaves. OnCreated resets the shared
 * appearance choices and fits the stage to the screen, and OnStarted launches _Prepare, which
 * fills the list, picks a hero and loads the model. From then on OnFrame drives the zoom and opens
 * the nickname or class page when the account still needs a name or a hero. The selection is held
 * in selectedUnitID and selectedUnitInfo, which the loading of the model and the entry into the
 * game read.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The root page of the hero stage, where heroes are chosen, made and deleted, and the game is entered.</summary>
public sealed partial class PageSelectCharacter : PageMgr
{
    const short NoUnit = -1;

    /// <summary>Brings a page in front of the stage.</summary>
    const float FrontPlane = 1;

    [Authored]
    public Text nickname;

    [Authored]
    SceneObject objMainTitle;

    [Authored]
    SceneObject objSubTitle;

    [Authored]
    SceneObject objMyCharMode;

    [Authored]
    SceneObject objBoardExists;

    [Authored]
    CanvasGroup cgBoardExists;

    [Authored]
    Template notyTemplate;

    /// <summary>
    /// OnEnterTown looks the hero up by this id, because selectedUnitInfo may be the preview of a
    /// hero that is not made yet.
    /// </summary>
    public short selectedUnitID { get; private set; } = NoUnit;

    /// <summary>The hero on the stage: a held one, or the preview of one that is being made.</summary>
    VUnitInfo? selectedUnitInfo;

    public void OnEscape()
    {
        if (introducing)
            OnCancelIntroduce();
        else if (inSetting)
            OnCancelSetting();
        else
            ShowExitGame();
    }

    public void OnChangeServer()
    {
        Net.single.DisconnectGameClient();
        AccountData.Destroy();
        SceneChanger.LoadScene("Title");
    }

    public void OnNewCharacter() => Add<PageSelectJob>();

    public void ShowTitles(bool show)
    {
        objMainTitle.SetActive(show);
        objSubTitle.SetActive(show);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Clock.FrameCap = ThisApp.FPS_NORMAL;
        // These fields are static, so values from an earlier use would otherwise carry over to
        // this page.
        SkinnedMeshCombiner.firstHairType = SkinnedMeshCombiner.firstHairColor = 0;
        SkinnedMeshCombiner.firstEyeColor = SkinnedMeshCombiner.firstCostumeColor = 0;
        FitStageToScreen();
        nickname.Value = AccountData.Nick;
        PopupNoty.OnReturnSelectUnit();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ThisApp.Start();
        StartRoutine(_Prepare());
        if (!PopupNoty.exists)
            StartRoutine(_CreateNoty());
        introduceCamera.GetComponent<Bloom>()?.Enabled = Option.bloom;
        trObjectCamera.GetComponent<Bloom>()?.Enabled = Option.bloom;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!AssetMgr.ready)
            return;
        UpdateZoom();
        // The zoom above goes on behind a waiting page or a scene change, but no page is opened
        // and no introduction event runs meanwhile.
        if (Obj<PageWaiting>() || SceneChanger.single)
            return;
        // The name comes before the hero: the class page is considered only when this condition is
        // false. Both conditions can hold for many frames, which is why OpenOnce looks for an open
        // page first.
        if (AccountData.Nick == "" && !ThisApp.runInSelectCharScene)
            OpenOnce<PageNickname>();
        else if (objBoardExists.ActiveSelf && AccountData.hasUnits.Count == 0)
            OpenOnce<PageSelectJob>();
        else if (introduceAnimator && introduceAnimator.aniState is not null)
            introduceAnimator.OnEventRunner();
    }

    static void OpenOnce<T>()
        where T : Page
    {
        if (!Obj<T>())
            Add<T>();
    }

    static PageMsgBox AddMsgBox(bool highPriority = false)
    {
        var box = highPriority ? AddHighPriorityMsgBox() : Add<PageMsgBox>();
        box.canvas.PlaneDistance = FrontPlane;
        return box;
    }

    IEnumerator _Prepare()
    {
        _RefreshList();
        _SetRecentUnit();
        _RefreshSelected();
        yield return _StartLoadUnit();
        // Comes after the wait for the model, so that the scene change is not completed while the
        // model is still loading.
        if (SceneChanger.single)
            SceneChanger.single.CompleteProgress();
        if (AccountData.ExportCode != "")
            Add<PageChangeAccount>().Set(export: true, AccountData.ExportCode, FrontPlane);
    }

    IEnumerator _CreateNoty()
    {
        // Holds the notices back until the scene change is over.
        yield return Wait.While(() => SceneChanger.single);
        notyTemplate.Instantiate().Name = "Noty";
        PopupNoty.StartCheck();
    }
}
