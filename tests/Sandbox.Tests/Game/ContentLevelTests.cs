namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A content opens at a level of the hero, and the side menu keeps a player out of it before: a client that asked all
/// the same entered the arena, the raids, the tower and the world boss, and founded or joined a guild, at level 1.
/// </summary>
public sealed class ContentLevelTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const short FirstServer = 1;

    [Fact]
    public void AHeroALevelBelowAContentIsKeptOutOfEachOfItsEntries()
    {
        var me = Scripted("me").Join();
        // Its founder asks for the first level, which lets in a hero whom the contents' level keeps out.
        long guild = Scripted("founder").Join("Sorrel").FoundGuild("Herons");
        (EContentsType Content, EEventID Entry, Action<VEventBuff>? Body)[] entries =
        [
            (EContentsType.ePVP, eGS_PVP_NORMAL_MATCH_REQ, body => body.Put(FirstServer)),
            (EContentsType.ePVP, eGS_PVP_RANK_MATCH_REQ, body => body.Put(FirstServer)),
            (EContentsType.ePVP, eGS_PVP_CODE_MATCH_REQ, body => body.Put("otters").Put(FirstServer)),
            (EContentsType.eSurvival, eGS_SURVIVAL_MATCH_REQ, body => body.Put(FirstServer)),
            (EContentsType.eRaid, eGS_RAID_MATCH_REQ, body => body.Put((byte)1).Put("").Put(FirstServer)),
            (
                EContentsType.eRaid,
                eGS_RAID_CODE_MATCH_REQ,
                body => body.Put((byte)1).Put("").Put("otters").Put(FirstServer)
            ),
            (EContentsType.eRurivUdere, eGS_TOWER_START_REQ, body => body.Put((short)1)),
            (EContentsType.eWorldBoss, eGS_WORLD_BOSS_START_REQ, null),
            (EContentsType.eGoldDun, eGS_GOLD_DUN_START_REQ, body => body.Put(FirstOf(EDunType.eGold))),
            (EContentsType.eWeeklyDun, eGS_WEEKLY_DUN_START_REQ, body => body.Put(FirstOf(EDunType.eWeekly))),
            (EContentsType.eGuild, eGS_GUILD_CREATE_REQ, body => body.Put("Otters").Put("").Put((short)1).Put(false)),
            (EContentsType.eGuild, eGS_GUILD_APPLY_REQ, body => body.Put(guild)),
        ];
        foreach (var (content, entry, body) in entries)
        {
            SetLevel(me, (short)(DictContents.Get((short)content)!.requireLevel - 1));
            AssertRefused(me, entry, body, eFRET_ACTIVE_NOT);
        }

        // The load test's robots stay at the first level, and search for the arena all the same.
        Store(store => store.Find(me.Account.m_nAccountUID)!.Nick = "R<Ab121234>!");
        SetLevel(me, 1);
        var search = me.Game.Try(eGS_SURVIVAL_MATCH_REQ, body => body.Put(FirstServer)).m_eRetValue;
        Assert.NotEqual(eFRET_ACTIVE_NOT, search);
        if (search == eFRET_OK)
            me.Game.Ask(eGS_SURVIVAL_MATCH_CANCEL_REQ);
    }

    static short FirstOf(EDunType kind) => DictDungeon.GetListByType((byte)kind)[0].id;

    void SetLevel(ScriptedPlayer me, short level)
    {
        int exp = level <= 1 ? 0 : DictUnitLevel.Get((short)(level - 1))!.exp;
        Assert.Equal(level, DictUnitLevel.CalcExp2Lv(exp).lv);
        Store(store => store.Find(me.Account.m_nAccountUID)!.Heroes[me.Hero.idUnit].Info.exp = exp);
    }
}
