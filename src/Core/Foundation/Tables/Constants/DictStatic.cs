/*
 * Holds the game's tuning numbers in one static class, so that code can read them without an
 * instance. The const members are fixed at build time, while the static fields are plain variables
 * that start at zero. Dict's load list runs DictStatic.Init as its first step, so code that runs
 * while a later table is read can already use the loaded values. The nested WorldBoss class has a
 * table and an Init of its own, which run next. The fields are public and writable, so a reader
 * gets whatever was assigned last.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>The single-number rules of the game: costs, caps, cool-downs, prices and opening hours.</summary>
public static partial class DictStatic
{
    /// <summary>
    /// A const is copied into each assembly that uses it when that assembly is built, so changing
    /// the number means rebuilding its users as well.
    /// </summary>
    public const int MAX_CHAT_LENGTH = 200;

    /// <summary>Where the package images stand, below the content server's address.</summary>
    public const string WEB_IMAGE_PATH = "/TarnvaleChronicle/PackageImages/";

    /// <summary>The share of a material's own experience that an equipment level-up passes on.</summary>
    public const float EquipLevelUpMatDecrease = 0.6f;
    /// <summary>
    /// As a const this stays 3 whatever the tables hold, unlike dungeonTicketMax and the other
    /// ticket fields, which are variables.
    /// </summary>
    public const short goldDungeonTicket = 3;

    // No key fills these three.
    public static byte dailyBonusBoostHour;
    /// <summary>
    /// With no key behind it, this keeps its default of 0 unless code assigns it, and a product
    /// with it is 0 until then. The same goes for the gold rate below.
    /// </summary>
    public static float dailyOverExpDecreseRate;
    public static float dailyOverGoldDecreseRate;

    /// <summary>
    /// From here on, a field reads as zero until loading has assigned it. Used too early as a
    /// divisor, a float gives infinity or NaN without an exception, whereas a whole number throws.
    /// </summary>
    public static float rollCoolTime;
    public static float disconnectTimeOut;
    public static short equipMaxLv;
    public static short equipTranscendIncreaseLv;
    public static short broachMaxLv;
    public static byte broachLvUpMatMax;
    public static float broachLvUpAddBonusSameCategory;
    public static byte UnitMaxDifficulty;
    public static float EXPItemExpIncRate;
    public static byte defaultCharSlotCnt;

    public static short pvpNormalTicketMax;
    public static short pvpNormalTicketRecoverMin;
    public static short pvpRankTicketMax;
    public static short pvpRankTicketDailyReset;
    public static int pvpELORatingStart;
    public static int pvpNormalELORatingChange;
    public static int pvpNormalPointChange;
    public static int pvpNormalTierStepMaxPoint;
    public static int pvpNormalTierChangeDefaultPoint;
    public static byte pvpNormalTierChallengeWinLoseCount;
    public static byte pvpNormalStartTime;
    public static byte pvpRankStartTime;
    public static int pvpNormalRewardGold;
    public static int pvpNormalRewardPVPMoney;
    public static int pvpNormalRewardPlayCount;
    public static int pvpNormalRewardTicket;
    public static byte pvpRankDuringHour;
    public static byte pvpRankSeasonLength;
    public static byte pvpNormalTimeLimit;
    public static byte pvpRankTimeLimit;
    public static int pvpRankWinScore;
    public static int pvpRankLoseScore;
    public static float pvpRankBonusRate1;
    public static float pvpRankBonusRate2;
    public static int pvpNormalTicketPrice;
    public static int pvpRankGameTicketPrice;

    public static float snatcherAppearRatio;
    public static byte snatcherRewardMin;
    public static byte snatcherRewardMax;
    public static byte snatcherSpeicalRewardCount;
    public static short snatcherRouletteRandomBox;
    public static byte snatcherRouletteNeedCoin;
    public static short dungeonTicketMax;
    public static byte autoRepeatDunMax;
    public static float goldDungeonClearBonusRate;
    public static float goldDungeonSnatcherBonusRate;
    public static float goldDungeonTimeOut;
    public static int goldDungeonMonsterCount;
    public static int goldDungeonMaxStayMonster;
    public static int goldDungeonPutMonsterCount;
    public static int goldDungeonClearGainStar1;
    public static int goldDungeonClearGainStar2;
    public static short dunNormalTicketRecoverMin;

    public static float minDamageRatio;
    public static float staticCriticalPower;
    /// <summary>
    /// The SG numbers are bytes, so none can pass 255. C# adds bytes as ints: 200 + 100 gives 300,
    /// but a cast of that back to byte wraps to 44 in an unchecked context, so a sum has to be
    /// limited before the cast.
    /// </summary>
    public static byte SGRecoverByAttack;
    public static byte SGRecoverBy1percentHP;
    public static byte AvoidSG;
    public static byte GuardStartSG;
    public static byte GuardContinueSG;
    public static byte MaxSG;
    public static byte DungeonStartSG;
    public static byte UrgencyRollSGReqired;
    public static byte UrgencyRollLastSG;

    public static short soulstoneMaxLv;
    public static float soulstoneLvIncRate;
    public static int soulstoneSocketExtendNeedMat;

    /// <summary>
    /// A byte holds at most 255, so a longer friend list needs a wider type here as well as a new
    /// table value.
    /// </summary>
    public static byte friendListMax;
    public static byte friendRecommendMax;
    public static byte friendRequireMax;
    public static byte friendDailyDelete;
    public static int friendGiftReceivePoint;
    public static short friendRelationMax;
    public static short friendRelationGift;
    public static short friendRelationGiftRecive;
    public static short friendRelationGuildBonus;
    public static short friendRelationDayBonus;
    public static byte missionDailyCount;

    /// <summary>
    /// An int multiplied by one of these float rates gives a float, and a cast back to int drops
    /// the fraction: 3 * 0.5f is 1.5, which becomes 1.
    /// </summary>
    public static float guildLvUpTimeDeMinPerCubic;
    public static float guildContributePerCubic;
    /// <summary>
    /// Guild points have one field for each source and no shared default, so a new source needs a
    /// field of its own.
    /// </summary>
    public static int guildPointGetForNormalDun;
    public static int guildPointGetForEliteDun;
    public static int guildPointGetForWeeklyDun;
    public static int guildPointGetForGoldDun;
    public static int guildPointGetForWorldBoss;
    public static int guildPointGetForRaid;
    public static int guildPointGetForDailyMission;
    public static int guildPointGetForAttend;
    public static int guildCreateGold;
    public static int guildGiftSendRewardTicket;
    public static int guildGiftReceiveGold;

    public static int survivalClosePlayerCnt;
    public static int survivalOpenPlayerCnt;
    public static int survivalMaxPlayerCnt;
    public static int survivalOrdinaryItemSec;
    public static int survivalCycleItemSec;
    public static int survivalOrdinaryItemMinCnt;
    public static int survivalOrdinaryItemMaxCnt;
    public static int survivalBasicRevive;
    public static int survivalAddionalRevive;
    public static int survivalReviveCubic;
    public static int survivalSeasonDays;
    public static int survivalBonusPoint;
    public static int survivalMaxPointPerDay;
    public static int survivalPointForReward;
    public static short survivalRewardBoxId;
    /// <summary>
    /// Opening and closing times form three pairs, tied together by their names alone, so another
    /// window needs a field of each kind. They are shorts, unlike the byte pvpNormalStartTime and
    /// pvpRankStartTime, so they can hold values above 255.
    /// </summary>
    public static short survival1st1stOpenTime;
    public static short survival1st1stCloseTime;
    public static short survival1st2ndOpenTime;
    public static short survival1st2ndCloseTime;
    public static short survival1st3rdOpenTime;
    public static short survival1st3rdCloseTime;

    public static byte noticeGradeOfItemGet;
    public static byte noticeStepOfItemUpgrade;
    public static byte googleAdmobDayLimitCount;
    public static int googleAdmobCubicReward;
    public static short attendanceResetCubic;
    public static byte costumeStatResetCostMax;
    public static short characterInventorySlotMax;
    public static short accountInventorySlotMax;

    public static int leagueWarMaxBattle;
    public static float leagueWarFirstWaitingSec;
    public static float leagueWarWaitingSec;
    public static int leagueWarMaxHeart;
    public static int leagueWarNormalBonusHeart;
    public static int leagueWarAbnormalBonusHeart;
    public static float leagueWarSendHeartCoolTime;
    public static float leagueWarEntrancePoint;
    public static float leagueWarBattleJoinPoint;
    public static float leagueWarBattleWinPoint;
    public static float leagueWarAcquiredHeartPoint;
    public static float leagueWarVictoryPointRate;
    /// <summary>
    /// This table loads before xls.RandomBox does, so the id can be looked up among the boxes only
    /// after that later step has run.
    /// </summary>
    public static short leagueWarRewardRandomBoxId;

    public static short unlimitedPromoteMaterialId;
    public static int maxReturnCount;
    public static float atkUpPerReturn;
    public static float defUpPerReturn;
    public static float maxHpUpPerReturn;
    public static int survivalBonusRewardCount;

    public static byte buyWeeklyTicketBuyMax;
    public static int buyWeeklyTicketCubic;
    public static int buyWeeklyTicketCubicIncrease;
    public static byte buyGoldTicketBuyMax;
    public static int buyGoldTicketCubic;
    public static int buyGoldTicketCubicIncrease;
    public static byte weeklyDunClearCount;
    public static byte goldDunClearCount;
    public static int costumePiecesDropCount;
    public static float normalMazeCostumePiecesDropProb;
    public static float eliteMazeCostumePiecesDropProb;
}
