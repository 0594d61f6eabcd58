namespace Tarnvale.Core.Foundation;

public static partial class DictStatic
{
    /// <summary>Reads every constant; false when the table has no text.</summary>
    public static bool Init(string rawDataName)
    {
        if (Dict.GetKeyValues(rawDataName) is not { } row)
            return false;

        ReadBasics(row);
        ReadPvpRules(row);
        ReadDungeonRules(row);
        ReadCombatRules(row);
        ReadSoulStoneRules(row);
        ReadFriendRules(row);
        ReadGuildRules(row);
        ReadSurvivalRules(row);
        ReadAccountRules(row);
        ReadLeagueWarRules(row);
        ReadGrowthRules(row);
        ReadTicketAndDropRules(row);
        return true;
    }

    static void ReadBasics(TableRow row)
    {
        rollCoolTime = row.Float("Roll CoolTime");
        disconnectTimeOut = row.Float("Disconnect Time Out");
        equipMaxLv = row.Int16("Equipment Max Level");
        equipTranscendIncreaseLv = row.Int16("OverLimit Level Increase");
        broachMaxLv = row.Int16("Broach Max Level");
        broachLvUpMatMax = row.Byte("Broach Level Up Material Max");
        broachLvUpAddBonusSameCategory = row.Float("Broach Level Up Add Bonus Same Category");
        UnitMaxDifficulty = row.Byte("Unit Max Difficulty");
        EXPItemExpIncRate = row.Float("ExpItem Exp Inc Rate");
        defaultCharSlotCnt = row.Byte("Default Character Slot Count");
    }

    static void ReadPvpRules(TableRow row)
    {
        pvpNormalTicketMax = row.Int16("PVP Normal Ticket Max");
        pvpNormalTicketRecoverMin = row.Int16("PVP Normal Ticket Recover Min");
        pvpRankTicketMax = row.Int16("PVP RankGame Ticket Max");
        pvpRankTicketDailyReset = row.Int16("PVP RankGame Ticket Daily Reset");
        pvpELORatingStart = row.Int32("ELO Rating Start");
        pvpNormalELORatingChange = row.Int32("ELO Rating Change");
        pvpNormalPointChange = row.Int32("PVP Normal Point Change");
        pvpNormalTierStepMaxPoint = row.Int32("PVP Normal Tear Step Max Point");
        pvpNormalTierChangeDefaultPoint = row.Int32("PVP Normal Tear Change Default Point");
        pvpNormalTierChallengeWinLoseCount = row.Byte("PVP Normal Tear Challenge WinLose Count");
        pvpNormalStartTime = row.Byte("PVP Normal Start Time");
        pvpRankStartTime = row.Byte("PVP RankGame Start Time");
        pvpNormalRewardGold = row.Int32("PVP Normal Reward Gold");
        pvpNormalRewardPVPMoney = row.Int32("PVP Normal Reward PVPMoney");
        pvpNormalRewardPlayCount = row.Int32("PVP Normal Reward PlayCount");
        pvpNormalRewardTicket = row.Int32("PVP Normal Reward Ticket");
        pvpRankDuringHour = row.Byte("PVP RankGame During Hour");
        pvpRankSeasonLength = row.Byte("PVP RankGame Season Length");
        pvpNormalTimeLimit = row.Byte("PVP Normal Time Limit");
        pvpRankTimeLimit = row.Byte("PVP RankGame Time Limit");
        pvpRankWinScore = row.Int32("PVP RankGame Win Score");
        pvpRankLoseScore = row.Int32("PVP RankGame Lose Score");
        pvpRankBonusRate1 = row.Float("PVP RankGame Bonus Rate1");
        pvpRankBonusRate2 = row.Float("PVP RankGame Bonus Rate2");
        pvpNormalTicketPrice = row.Int32("PVP Normal Ticket Price");
        pvpRankGameTicketPrice = row.Int32("PVP RankGame Ticket Price");
    }

    static void ReadDungeonRules(TableRow row)
    {
        snatcherAppearRatio = row.Float("Snatcher Normal Dungeon Appear Ratio");
        snatcherRewardMin = row.Byte("Snatcher Reward Min");
        snatcherRewardMax = row.Byte("Snatcher Reward Max");
        snatcherSpeicalRewardCount = row.Byte("Snatcher Speical Reward Count");
        snatcherRouletteRandomBox = row.Int16("Snatcher Roulette RandomBox ID");
        snatcherRouletteNeedCoin = row.Byte("Snatcher Roulette Need Coin");
        dungeonTicketMax = row.Int16("Dungeon Ticket Max");
        autoRepeatDunMax = row.Byte("Auto Repeat Dungeon Max");
        goldDungeonClearBonusRate = row.Float("Gold Dungeon Clear Bonus Rate");
        goldDungeonSnatcherBonusRate = row.Float("Gold Dungeon Snatcher Bonus Rate");
        goldDungeonTimeOut = row.Float("Gold Dungeon Time Out");
        goldDungeonMonsterCount = row.Int32("Gold Dungeon Monster Count");
        goldDungeonMaxStayMonster = row.Int32("Gold Dungeon Max Stay Monster");
        goldDungeonPutMonsterCount = row.Int32("Gold Dungeon Put Monster Count");
        goldDungeonClearGainStar1 = row.Int32("Gold Dungeon Clear Gain Star 1");
        goldDungeonClearGainStar2 = row.Int32("Gold Dungeon Clear Gain Star 2");
        dunNormalTicketRecoverMin = row.Int16("Dungeon Ticket Recover Min");
    }

    static void ReadCombatRules(TableRow row)
    {
        minDamageRatio = row.Float("Minimun Damage Ratio");
        staticCriticalPower = row.Float("Default Critical Damage Ratio");
        SGRecoverByAttack = row.Byte("SG Recover By Attack");
        SGRecoverBy1percentHP = row.Byte("SG Recover By HP 1%");
        AvoidSG = row.Byte("Avoid SG");
        GuardStartSG = row.Byte("Guard Start SG");
        GuardContinueSG = row.Byte("Guard Continue SG");
        MaxSG = row.Byte("MAX SG");
        DungeonStartSG = row.Byte("Dungeon Start SG Given");
        UrgencyRollSGReqired = row.Byte("Urgency Roll SG Required");
        UrgencyRollLastSG = row.Byte("Urgency Roll Last SG");
    }

    static void ReadSoulStoneRules(TableRow row)
    {
        soulstoneMaxLv = row.Int16("Stone Max Level");
        soulstoneLvIncRate = row.Float("Stone Level Increase Rate");
        soulstoneSocketExtendNeedMat = row.Int32("Stone Socket Extend Need Material");
    }

    static void ReadFriendRules(TableRow row)
    {
        friendListMax = row.Byte("Friend List Max");
        friendRecommendMax = row.Byte("Friend Recommand Max");
        friendRequireMax = row.Byte("Friend Require List Max");
        friendDailyDelete = row.Byte("Friend Daily Delete");
        friendGiftReceivePoint = row.Int32("Friend Gift Receive Point");
        friendRelationMax = row.Int16("Friend Relation Max");
        friendRelationGift = row.Int16("Friend Relation Gift");
        friendRelationGiftRecive = row.Int16("Friend Relation Gift Recive");
        friendRelationGuildBonus = row.Int16("Friend Relation Guild Bonus");
        friendRelationDayBonus = row.Int16("Friend Relation Day Bonus");
        missionDailyCount = row.Byte("Daily Quest Count");
    }

    static void ReadGuildRules(TableRow row)
    {
        guildLvUpTimeDeMinPerCubic = row.Float("Guild Need Cubic Per Level up Minute");
        guildContributePerCubic = row.Float("Guild Contribute Point Per Cubic");
        guildPointGetForNormalDun = row.Int32("Guild Get Point For Normal Dungeon Ticket");
        guildPointGetForEliteDun = row.Int32("Guild Get Point For Elite Dungeon Ticket");
        guildPointGetForWeeklyDun = row.Int32("Guild Get Point For Weekly Dungeon Ticket");
        guildPointGetForGoldDun = row.Int32("Guild Get Point For Gold Dungeon Ticket");
        guildPointGetForWorldBoss = row.Int32("Guild Get Point For World Boss");
        guildPointGetForRaid = row.Int32("Guild Get Point For Raid Boss");
        guildPointGetForDailyMission = row.Int32("Guild Get Point For DailyMission");
        guildPointGetForAttend = row.Int32("Guild Get Point By Attend");
        guildCreateGold = row.Int32("Guild Create Gold");
        guildGiftSendRewardTicket = row.Int32("Guild Gift Send Reward Ticket");
        guildGiftReceiveGold = row.Int32("Guild Gift Receive Gold");
    }

    static void ReadSurvivalRules(TableRow row)
    {
        survivalClosePlayerCnt = row.Int32("Survival Close Player Count");
        survivalOpenPlayerCnt = row.Int32("Survival Open Player Count");
        survivalMaxPlayerCnt = row.Int32("Survival Max Player Count");
        survivalOrdinaryItemSec = row.Int32("Survival Ordinary Item Sec");
        survivalCycleItemSec = row.Int32("Survival Cycle Item Sec");
        survivalOrdinaryItemMinCnt = row.Int32("Survival Ordinary Item Min Count");
        survivalOrdinaryItemMaxCnt = row.Int32("Survival Ordinary Item Max Count");
        survivalBasicRevive = row.Int32("Survival Basic Revive");
        survivalAddionalRevive = row.Int32("Survival Additional Revive");
        survivalReviveCubic = row.Int32("Survival Cubic For Revive");
        survivalSeasonDays = row.Int32("Survival Season Days");
        survivalBonusPoint = row.Int32("Survival Bonus Point");
        survivalMaxPointPerDay = row.Int32("Survival Max Point Per One Day");
        survivalPointForReward = row.Int32("Survival Point For Reward");
        survivalRewardBoxId = row.Int16("Survival Reward Box Id");
        survival1st1stOpenTime = row.Int16("Survival 1st Open");
        survival1st1stCloseTime = row.Int16("Survival 1st Close");
        survival1st2ndOpenTime = row.Int16("Survival 2nd Open");
        survival1st2ndCloseTime = row.Int16("Survival 2nd Close");
        survival1st3rdOpenTime = row.Int16("Survival 3rd Open");
        survival1st3rdCloseTime = row.Int16("Survival 3rd Close");
    }

    static void ReadAccountRules(TableRow row)
    {
        noticeGradeOfItemGet = row.Byte("Notice Grade of Item Get");
        noticeStepOfItemUpgrade = row.Byte("Notice Step of Item Upgrade");
        googleAdmobDayLimitCount = row.Byte("Google Admob Day Limit Count");
        googleAdmobCubicReward = row.Int32("Google Admob Cubic Reward");
        attendanceResetCubic = row.Int16("Attendance Reset Cubic");
        costumeStatResetCostMax = row.Byte("Costume Stat Rest Cost Max");
        characterInventorySlotMax = row.Int16("Character Inventory Slot Max");
        accountInventorySlotMax = row.Int16("Account Inventory Slot Max");
    }

    static void ReadLeagueWarRules(TableRow row)
    {
        leagueWarMaxBattle = row.Int32("LeagueWar Max Battle");
        leagueWarFirstWaitingSec = row.Float("LeagueWar First Waiting Sec");
        leagueWarWaitingSec = row.Float("LeagueWar Waiting Sec");
        leagueWarMaxHeart = row.Int32("LeagueWar Max Heart");
        leagueWarNormalBonusHeart = row.Int32("LeagueWar Normal Bonus Heart");
        leagueWarAbnormalBonusHeart = row.Int32("LeagueWar Abnormal Bonus Heart");
        leagueWarSendHeartCoolTime = row.Float("LeagueWar Send Heart CoolTime");
        leagueWarEntrancePoint = row.Float("LeagueWar Entrance Point");
        leagueWarBattleJoinPoint = row.Float("LeagueWar Battle Join Point");
        leagueWarBattleWinPoint = row.Float("LeagueWar Battle Win Point");
        leagueWarAcquiredHeartPoint = row.Float("LeagueWar Acquired Heart Point");
        leagueWarVictoryPointRate = row.Float("LeagueWar Victory Point Rate");
        leagueWarRewardRandomBoxId = row.Int16("LeagueWar Reward RandomBoxID");
    }

    static void ReadGrowthRules(TableRow row)
    {
        unlimitedPromoteMaterialId = row.Int16("UnLimitedPromoteMaterialID");
        maxReturnCount = row.Int32("MaxReturnCount");
        atkUpPerReturn = row.Float("AtkUp Per Return");
        defUpPerReturn = row.Float("DefUp Per Return");
        maxHpUpPerReturn = row.Float("MaxHpUp Per Return");
        survivalBonusRewardCount = row.Int32("SurvivalBonusRewardCount");
    }

    static void ReadTicketAndDropRules(TableRow row)
    {
        buyWeeklyTicketBuyMax = row.Byte("Weekly Ticket Buy Max");
        buyWeeklyTicketCubic = row.Int32("Weekly Ticket Buy Cubic");
        buyWeeklyTicketCubicIncrease = row.Int32("Weekly Ticket Buy Cubic Increase");
        buyGoldTicketBuyMax = row.Byte("Gold Ticket Buy Max");
        buyGoldTicketCubic = row.Int32("Gold Ticket Buy Cubic");
        buyGoldTicketCubicIncrease = row.Int32("Gold Ticket Buy Cubic Increase");
        weeklyDunClearCount = row.Byte("Weekly Dungeon Clear Count");
        goldDunClearCount = row.Byte("Gold Dungeon Clear Count");
        costumePiecesDropCount = row.Int32("Costume Pieces Drop Count");
        normalMazeCostumePiecesDropProb = row.Float("Normal Maze Costume Pieces Drop Prob");
        eliteMazeCostumePiecesDropProb = row.Float("Elite Maze Costume Pieces Drop Prob");
    }
}
