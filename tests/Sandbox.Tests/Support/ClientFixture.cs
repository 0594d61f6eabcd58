namespace Tarnvale.Sandbox.Tests;

/// <summary>The client's own session, without a scene, against the sandbox. Its tests run one at a time, alone.</summary>
public abstract class ClientFixture : SandboxFixture
{
    protected ClientFixture(PreparedAccount accounts)
        : base(accounts, hasClient: true) =>
        Keeper = SetUp(() =>
        {
            Game.SetServerIPPort(ProtocolServer.Host, (ushort)Options.Ports.Game);
            VChatClient.Obj.SetServerIPPort(ProtocolServer.Host, (ushort)Options.Ports.Chat);
            return new SceneObject("Net").AddComponent<Net>();
        });

    protected static VGameClient Game => VGameClient.Obj;

    protected Net Keeper { get; }

    /// <summary>Logs in and selects the hero that the account played last, as a fixture's setting up does.</summary>
    protected void LogInAndSelect()
    {
        LogIn();
        Step(() => Game.OnGS_UNIT_SELECT_REQ(AccountData.RecentUnitID));
    }

    protected void LogIn()
    {
        AccountData.loginUID = "the guest";
        SocialManager.favoriteSocialType = SocialType.Guest;
        Keeper.ConnectGameClient();
        RunUntil(() => AccountData.logined && Net.enteredChat);
        Step(() => { });
    }

    /// <summary>Sends a request, lets the client take its answer, and holds the client's copy against a fresh login's. A refusal is a logged error.</summary>
    protected void Step(Action send)
    {
        Take(send);
        var fresh = LoginRequests.Describe(Stored(AccountData.AccountUID), DateTimeOffset.UtcNow);
        Assert.Equal(Lasting(fresh), Lasting(AccountData.AccountInfo));
    }

    /// <summary>Sends a request and lets the client take its answer, which may be meant for a page that is not here.</summary>
    protected static void Take(Action send)
    {
        send();
        // Answers keep their order, so the request has been handled once a data update has restarted this countdown.
        RemainTime.Set(RemainTime.EType.eInitDataUpdate, 0);
        Game.OnGS_DATA_UPDATE_REQ();
        RunUntil(() => RemainTime.Get(RemainTime.EType.eInitDataUpdate) > 0);
    }

    /// <summary>All but the countdowns, and what the client works out for itself or keeps of the last change.</summary>
    static string Lasting(VAccountInfo account) =>
        string.Join(
            '\n',
            Json(
                    new
                    {
                        account.m_strNick,
                        account.m_unTutoAccount,
                        account.m_byNativeCode,
                        account.m_dictUnitInfo,
                        account.vDunListInfo,
                        account.m_listConsumeItemInfo,
                        LuckyStep = account.m_vDurerivInfo.step,
                        LuckyRouletteOn = account.m_vDurerivInfo.remainSec > 0,
                        HotTimes = account.m_listEventHotTime.Select(hot =>
                            $"{hot.m_byID} {hot.m_fRate} {hot.m_bOpen}"
                        ),
                        Money = account
                            .m_dictItemInfo.Where(money => money.Key != (byte)EItemType.CubicBoth)
                            .Select(money => $"{(EItemType)money.Key} {money.Value}")
                            .Order(),
                    }
                )
                .Split('\n')
                .Where(line => !line.Contains(nameof(VItemInfo.m_nPrevValue)))
        );
}
