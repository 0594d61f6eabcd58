/*
 * Shows either an event mission or a hot time as an entry of the column, and answers a press by
 * handing the stored id to the stored callback. Set and SetHotTime both replace that pair, so the
 * callback passed has to suit the kind of id.
 */
namespace Tarnvale.Client.Shop;

/// <summary>An event mission's entry in the column: its name, the steps received and a dot while one waits.</summary>
public sealed class EventMissionCategoryElt : Component
{
    [Authored]
    Text textCategoryName;

    [Authored]
    SceneObject objSelect;

    [Authored]
    Text textCount;

    [Authored]
    SceneObject objAlarm;

    Action<short>? callback;
    short id = -1;

    public void Set(DictEventMission row, VEventMissionInfo? record, Action<short> onSelect)
    {
        (callback, id) = (onSelect, row.id);
        textCategoryName.Value = row.title;
        // The receipt step is the next one to claim, counted from 1: at 3 of 5 steps this reads
        // 2/5, and without a record 0/5.
        textCount.Value = $"{Math.Max(0, (record?.m_byRewardReceiptStep ?? 1) - 1)}/{row.steps.Count}";
        // With step 3 and receipt step 2, the reward of the second step waits.
        bool waiting = record is not null && record.m_byRewardReceiptStep < record.m_byStep;
        if (waiting)
            AccountData.SetEventMissionComplete(row.id, true);
        objAlarm.SetActive(waiting);
    }

    public void SetHotTime(short hotTimeId, Action<short> onSelect)
    {
        (callback, id) = (onSelect, hotTimeId);
        textCategoryName.Value = STR.Get("UI1119");
        textCount.Value = "";
        objAlarm.SetActive(false);
    }

    public void OnSelectCategory() => callback?.Invoke(id);

    public void OnSelect(bool isOn) => objSelect.SetActive(isOn);
}
