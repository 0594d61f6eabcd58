namespace Tarnvale.Sandbox;

/// <summary>This week's event missions: every event of the table, with a reward for each step that is reached.</summary>
static class EventMissionRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_EVENT_MISSION_LIST_REQ, List);
        routes.Add(eGS_EVENT_MISSION_REWARD_RECEIPT_REQ, Reward);
    }

    static void List(Request request) =>
        request.Answer.Put(DictEventMission.GetAll().Values.Select(row => EventSeason.Record(request, row)).ToList());

    /// <summary>Pays the lowest step that has been reached and not paid.</summary>
    static void Reward(Request request)
    {
        var row = DictEventMission.Get(request.Body.Get<short>()) ?? throw new Refusal(eFRET_EVENT_EXPIRE);
        var record = EventSeason.Record(request, row);
        Refusal.Unless(record.m_byRewardReceiptStep <= record.m_byMaxStep, eFRET_REWARD_RECEIPT_ALREADY);
        Refusal.Unless(record.m_byRewardReceiptStep < record.m_byStep, eFRET_REWARD_RECEIPT_NOT);
        request.Inventory.Give(row.steps[record.m_byRewardReceiptStep].rewards);
        record.m_byRewardReceiptStep++;
        request.Answer.Put(record).Put(request.Inventory.Changes);
    }
}
