namespace Tarnvale.Client.Pages;

/// <summary>Gets back into the game after a lost connection, trying until it succeeds or the player restarts.</summary>
public sealed class PageNetRescue : Page
{
    /// <summary>The seconds allowed for connecting, and again for the quick login.</summary>
    const float WAIT = 5;
    const float LeastSecondsShown = 2;
    const float RestartDelay = 4;
    const string SignedInElsewhere = "RESCUE_ELSEWHERE";

    /// <summary>The server has accepted the quick login.</summary>
    public static bool loginPass;

    /// <summary>The answer to a finish request went down with the connection. Only a new login tells what it granted.</summary>
    public static bool resultLost;

    [Authored]
    Text warning;

    [Authored]
    ButtonHelper appRestart;

    public static bool exists { get; private set; }

    /// <summary>The last quick login was turned away because the account is signed in on another device.</summary>
    bool heldElsewhere;

    /// <summary>
    /// The client of the room that was lost; null in a battle that is played alone, and outside the play scene, where
    /// the world that was last described is one the player has left.
    /// </summary>
    static UniversalClient? RoomClient =>
        !InPlayScene
            ? null
            : GamePlayInfo.worldType switch
            {
                WorldType.Town => VTownClient.Obj,
                WorldType.PVP when !GamePlayInfo.isPVPPractice => VBattleClient.Obj,
                WorldType.Dungeon when GamePlayInfo.curDunType == EDunType.eRaid => VBattleClient.Obj,
                WorldType.Survival => VBattleClient.Obj,
                WorldType.LeagueWar => VBattleClient.Obj,
                _ => null,
            };

    /// <summary>The play scene is shown, or the loading overlay is on its way there.</summary>
    static bool InPlayScene =>
        (SceneChanger.single is { } overlay ? overlay.sceneName : SceneLoader.CurrentName) == World.SceneName;

    /// <summary>Whether an open rescue page says why the quick login was turned away, so that nothing else need.</summary>
    public static bool SaysWhyRefused(VError refusal) => exists && refusal == VError.eFRET_ACCOUNT_ALREADY_EXIST;

    public static void Occure()
    {
        if (!exists)
            PageMgr.Add<PageNetRescue>();
    }

    public void OnAppRestart() => ThisApp.Restart();

    /// <summary>
    /// The server turned the quick login away. An account that has signed in on another device is held there; the
    /// rescue goes on trying, and gets back in once that device has left.
    /// </summary>
    public void QuickLoginRefused(VError error)
    {
        heldElsewhere = error == VError.eFRET_ACCOUNT_ALREADY_EXIST;
        ShowWarning();
    }

    protected override void OnCreated()
    {
        PopupNoty.HoldBack();
        base.OnCreated();
        (exists, loginPass) = (true, false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        StartRoutine(ReleaseRestart());
        StartRoutine(Rescue());
    }

    protected override void OnDestroyed()
    {
        PopupNoty.Release();
        base.OnDestroyed();
        (exists, loginPass, resultLost) = (false, false, false);
    }

    static IEnumerator Reconnect(VGameClient game, UniversalClient? room)
    {
        Log.Info("Rescue Step : Disconnect All Servers");
        Net.single.DisconnectGameClient();
        Net.single.DisconnectWorldClient();
        Net.single.DisconnectChatClient();
        yield return Wait.While(() => game.isConnected || room is { isConnected: true });

        Log.Info("Rescue Step : Connect GameServer");
        Net.single.RefreshGameClientFromSingle();
        game.isTryingConnect = false;
        game.Connect();
        yield return WaitInTime(() => game.isConnected);
        if (!game.isConnected)
            yield break;

        Log.Info("Rescue Step : Try Quick Login");
        game.OnGS_RECONNECTION_CHECK_REQ(AccountData.reconnectValue, AccountData.AccountUID);
        yield return WaitInTime(() => loginPass);
    }

    static IEnumerator WaitInTime(Func<bool> done)
    {
        float deadline = Clock.RealTime + WAIT;
        return Wait.Until(() => done() || Clock.RealTime > deadline);
    }

    static void ReturnToTown()
    {
        GamePlayInfo.SetupForTown((ETownType)AccountData.currentTownType);
        if (SceneChanger.single && SceneChanger.Progress < 1)
            SceneChanger.single.rewind = true;
        else
            SceneChanger.LoadBattleScene();
    }

    void ShowWarning()
    {
        string words = STR.Get(
            heldElsewhere ? SignedInElsewhere
            : RoomClient is null ? "UI0749"
            : "UI0750"
        );
        // A report of a lost connection should show what the player was told, and when.
        if (warning.Value != words)
            Log.Warning($"PageNetRescue : {words.Replace('\n', ' ')}");
        warning.Value = words;
    }

    IEnumerator ReleaseRestart()
    {
        appRestart.DisableAndGreyScale(GreyScaleType.LikeOrange);
        yield return Wait.RealSeconds(RestartDelay);
        appRestart.EnableAndRecover();
    }

    IEnumerator Rescue()
    {
        var waitRescue = Wait.RealSeconds(LeastSecondsShown);
        var room = RoomClient;
        ShowWarning();
        yield return Reconnect(VGameClient.Obj, room);
        if (!loginPass)
        {
            Log.Info("Retry Rescue");
            StartRoutine(Rescue());
            yield break;
        }
        yield return waitRescue;
        if (resultLost)
            ThisApp.Restart();
        else if (room is not null)
            ReturnToTown();
        ClosePage();
    }
}
