namespace Tarnvale.Sandbox;

/// <summary>Achievements, whose received steps earn stars, and the rewards of the achievement levels.</summary>
static class AchievementRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_ACHIEVE_LIST_REQ, List);
        routes.Add(eGS_ACHIEVE_REWARD_RECEIPT_REQ, Reward);
        routes.Add(eGS_ACHIEVE_LV_REWARD_RECEIPT_REQ, RewardLevel);
    }

    static void List(Request request)
    {
        var feats = request.Account.Feats;
        request.Answer.Put(feats.Achievements.Values.ToList()).Put(feats.Level);
    }

    /// <summary>Pays the lowest step that has been reached and not paid, which earns a star.</summary>
    static void Reward(Request request)
    {
        int id = request.Body.Get<int>();
        var row = DictAchieve.Get(id) ?? throw new Refusal(eFRET_REWARD_RECEIPT_NOT);
        var feats = request.Account.Feats;
        var record = feats.Achievements.GetValueOrDefault(id) ?? throw new Refusal(eFRET_REWARD_RECEIPT_NOT);
        Refusal.Unless(record.m_byRewardReceiptStep <= row.achieveSteps.Count, eFRET_REWARD_RECEIPT_ALREADY);
        Refusal.Unless(record.m_byRewardReceiptStep < record.m_byStep, eFRET_REWARD_RECEIPT_NOT);
        Refusal.Unless(row.rewardUnitID == 0 || row.rewardUnitID == request.Hero.Id, eFRET_PACKAGE_UNIT_DIFFERENT);
        request.Inventory.Give(row.achieveSteps[record.m_byRewardReceiptStep].rewardInfo);
        record.m_byRewardReceiptStep++;
        record.m_dtTime = request.Now.UtcDateTime;
        feats.Level.m_nAchievePoint++;
        feats.Level.m_byAchieveLv = LevelOf(feats.Level.m_nAchievePoint);
        request.Answer.Put(id).Put(record.m_byRewardReceiptStep).Put(feats.Level.m_byAchieveLv);
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>Level rewards are received in order, each once the level has reached it.</summary>
    static void RewardLevel(Request request)
    {
        byte step = request.Body.Get<byte>();
        var level = request.Account.Feats.Level;
        var row = DictAchieveReward.Get(step) ?? throw new Refusal(eFRET_REWARD_RECEIPT_NOT);
        Refusal.Unless(step > level.m_byRewardReceipt, eFRET_REWARD_RECEIPT_ALREADY);
        Refusal.Unless(step == level.m_byRewardReceipt + 1 && level.m_byAchieveLv >= step, eFRET_REWARD_RECEIPT_NOT);
        level.m_byRewardReceipt = step;
        request.Inventory.Give(row.rewards);
        request.Answer.Put(step).Put(request.Inventory.Changes);
    }

    /// <summary>The highest level whose stars the points reach; 0 below the first.</summary>
    static byte LevelOf(int points) => (byte)DictAchieveReward.GetAllList().Count(row => row.RequireStar <= points);
}
