namespace Tarnvale.Sandbox;

/// <summary>What an account has bought of the packages, and what it has had of videos, coupons and the lucky wheel.</summary>
sealed class Holdings
{
    /// <summary>How often each package was bought, by charge id.</summary>
    public Dictionary<byte, byte> Bought { get; init; } = [];

    /// <summary>The daily packages that are running, by charge id.</summary>
    public Dictionary<byte, DailyPackage> Daily { get; init; } = [];

    /// <summary>The steps of the level-up package whose rewards were paid.</summary>
    public HashSet<byte> LevelStepsPaid { get; init; } = [];

    public DateOnly? VideoDay { get; set; }
    public byte VideosWatched { get; set; }

    /// <summary>The coupon codes used, in lower case.</summary>
    public HashSet<string> Coupons { get; init; } = [];

    /// <summary>The step of the lucky roulette that the next spin plays.</summary>
    public byte LuckyStep { get; set; } = 1;

    public byte BoughtCount(byte chargeId) => Bought.GetValueOrDefault(chargeId);

    public byte VideosLeft(DateOnly today) =>
        (byte)Math.Max(0, DictStatic.googleAdmobDayLimitCount - (VideoDay == today ? VideosWatched : 0));

    /// <summary>Forgets the daily packages whose last day has gone by.</summary>
    public void EndFinishedDailies(DateOnly today)
    {
        foreach (var (id, package) in Daily.ToList())
            if (package.DayOn(today) > package.Days)
                Daily.Remove(id);
    }

    public List<VChargePackageInfo> DescribeBought() =>
        [.. Bought.Select(held => new VChargePackageInfo { m_byChargeID = held.Key, m_byBuyCount = held.Value })];

    public List<VChargeDailyPackageInfo> DescribeDailies(DateOnly today) =>
        [.. Daily.Select(running => running.Value.Describe(running.Key, today))];
}
