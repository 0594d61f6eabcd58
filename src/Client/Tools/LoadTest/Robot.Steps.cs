/*
 * Drives a robot from sign-in to the town as a state machine. The table gives one step per state,
 * and the robot runs the current one each frame after draining its connections. A step waits for a
 * connection or an answer, then changes state before it sends the next request, so that the
 * answer's time lands on the new state's bar. After sign-in, the number of heroes decides whether
 * one is added, removed or selected, and each of these leads to the town.
 */
using static Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Client.Tools;

// The step of each state, run once a frame.
public sealed partial class Robot
{
    static readonly Vector2 FirstIdle = new(2, 8);

    /// <summary>
    /// Indexed by the state's integer value, so the order must match the state enum. Stand-by has
    /// no step and is filtered out before the lookup.
    /// </summary>
    Action[] StepsByState() =>
        [
            OnConnectingGs,
            OnLogin,
            OnNickName,
            OnAddChar,
            OnRemoveChar,
            OnSelectChar,
            OnFindTw,
            OnConnectingTw,
            OnEnterTw,
            OnCanStartTw,
            OnIdleTw,
            OnMoveTw,
            OnDungeonPlay,
            OnDungeonFinish,
            OnCostumeChange,
            OnMatchingSv,
            OnConnectSv,
            OnCanStartSv,
            OnPlaySv,
        ];

    void OnConnectingGs()
    {
        if (!game.isConnected)
            return;
        // Books the connection time on the connecting state, hence before the change; the sign-in
        // request then starts a new timer.
        Acknowlege(EEventID.eAccountLogin_REQ);
        ChangeState(Login);
        game.AccountLogin_REQ(identifier);
    }

    void OnLogin()
    {
        if (!acknowledge)
            return;
        // An empty nickname means the account has yet to be named; a named one goes straight to
        // its heroes.
        if (accInfo.m_strNick.Length > 0)
        {
            OnLookAroundUnit();
            return;
        }
        ChangeState(NickName);
        game.NickCreate_REQ();
    }

    void OnNickName()
    {
        if (acknowledge)
            OnLookAroundUnit();
    }

    void OnAddChar() => SelectWhenAnswered();

    void OnRemoveChar() => SelectWhenAnswered();

    void SelectWhenAnswered()
    {
        if (!acknowledge)
            return;
        // By now the handler has added or removed the hero, so the random pick uses the current
        // set.
        ChangeState(SelectChar);
        game.OnGS_UNIT_SELECT_REQ();
    }

    void OnSelectChar()
    {
        if (acknowledge)
            FindTown();
    }

    void OnFindTw()
    {
        if (!acknowledge)
            return;
        ChangeState(Connect_Tw);
        // The connecting step acknowledges this timer itself once the connection is up.
        RestartTimer();
        town.Connect();
    }

    void OnConnectingTw()
    {
        if (!town.isConnected)
            return;
        Acknowlege(EEventID.eTS_TOWN_ENTER_REQ);
        netUid = -1;
        ChangeState(Enter_Tw);
        town.OnTS_TOWN_ENTER_REQ();
    }

    void OnEnterTw()
    {
        if (!acknowledge)
            return;
        ChangeState(CanStart_Tw);
        town.IamReady_NOT();
        // Makes the first choice after idling a walk, whatever is drawn.
        firstEnterTown = true;
    }

    void OnCanStartTw()
    {
        if (!acknowledge)
            return;
        if (Draw() < 0.5f)
            Idle(FirstIdle);
        else
            _StartMoveTw();
    }

    /// <summary>Keeps an account at two heroes; with two, it mostly plays one of them.</summary>
    void OnLookAroundUnit()
    {
        int heroes = accInfo.m_dictUnitInfo.Count;
        // With two heroes the draws are separate: 75% select, and the other 25% is split in half,
        // about 12.5% each for removing and adding.
        if (heroes <= 1)
            AddHero();
        else if (heroes >= 3)
            RemoveHero();
        else if (Draw() >= 0.25f)
            SelectHero();
        else if (Draw() <= 0.5f)
            RemoveHero();
        else
            AddHero();
    }

    void AddHero()
    {
        ChangeState(AddChar);
        OnGS_UNIT_CREATE_REQ();
    }

    void RemoveHero()
    {
        ChangeState(RemoveChar);
        game.OnGS_UNIT_DELETE_REQ();
    }

    void SelectHero()
    {
        // Survival stays off for the chosen hero until a list answer turns it on.
        enableSurvival = false;
        ChangeState(SelectChar);
        game.OnGS_UNIT_SELECT_REQ();
    }

    void FindTown()
    {
        ChangeState(Find_Tw);
        game.OnGS_TO_OTHER_SERVER_READY_REQ(isTown: true);
    }

    void Idle(Vector2 seconds)
    {
        wait = Range(seconds);
        ChangeState(Idle_Tw);
    }
}
