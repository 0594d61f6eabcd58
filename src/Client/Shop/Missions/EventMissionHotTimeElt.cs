/*
 * Describes a running hot time and counts it down for the event mission page. Set picks the texts
 * by the kind of hot time and starts the countdown, which at zero calls the page's RemoveHotTime
 * with that kind.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>A running hot time: where it pays more of what, and its countdown.</summary>
public sealed class EventMissionHotTimeElt : Component
{
    [Authored]
    Text desc;

    [Authored]
    TimeExpress time;

    PageEventMission? parent;
    EEventHotTime eHot;

    public EEventHotTime GetHotType() => eHot;

    public void Set(VEventHotTime record, int remain, PageEventMission page)
    {
        (eHot, parent) = ((EEventHotTime)record.m_byID, page);
        // A kind not listed gives empty ids, which leave the description blank but still start the
        // countdown.
        var (place, reward) = eHot switch
        {
            EEventHotTime.eNormalDunExp => ("UI1110", "UI0376"),
            EEventHotTime.eEliteDunExp => ("UI1111", "UI0376"),
            EEventHotTime.eNormalDunGold => ("UI1110", "TEXT_GOLD"),
            EEventHotTime.eEliteDunGold => ("UI1111", "TEXT_GOLD"),
            EEventHotTime.eGoldDunGold => ("UI1112", "TEXT_GOLD"),
            _ => ("", ""),
        };
        // The invariant culture keeps the point on every device, so 1.5 never reads 1,5.
        string rate = record.m_fRate.ToString("G", CultureInfo.InvariantCulture);
        desc.Value = place.Length == 0 ? "" : $"{STR.Get(place)} {STR.Get("UI1113", STR.Get(reward), rate)}";
        // The handler is set before the countdown starts, so it is in place whenever zero comes.
        time.onZero = () => parent?.RemoveHotTime(eHot);
        time.RemainTime(remain);
    }
}
