/*
 * Tallies messages by kind and shows two leaders: the kind with the highest average rate since the
 * last clear, and the kind with the highest one-second peak. Count feeds the kind's Record, then
 * has Refresh rewrite both texts and set twinkle to 1, which OnFrame draws as a fading flash.
 * Clear drops the tallies and restarts the time that the averages are divided by.
 */
namespace Tarnvale.Client.App;

/// <summary>Counts messages by kind, and shows the most frequent kind and the one with the highest peak.</summary>
public sealed class TrafficTable : Component
{
    sealed class Record
    {
        readonly Queue<float> stamps = [];

        public int count { get; private set; }

        /// <summary>The most messages seen within one second.</summary>
        public int busy { get; private set; }

        public void Add(float now)
        {
            count++;
            stamps.Enqueue(now);
            // The stamp just added equals now, so the loop stops there at the latest and Peek
            // never meets an empty queue. With stamps 0.2, 0.9 and 1.5, only 0.2 goes and two
            // remain.
            while (stamps.Peek() < now - 1)
                stamps.Dequeue();
            busy = Math.Max(busy, stamps.Count);
        }
    }

    const float FlashSeconds = 0.25f;

    readonly OrderedDictionary<string, Record> records = [];

    [Authored]
    Text textAver;

    [Authored]
    Text textBusy;

    /// <summary>The grounds of the two texts, which flash at each message.</summary>
    [Authored]
    Image[] grounds;

    [Authored]
    Color groundColor;

    float timeStart;
    float twinkle;

    public void Count(string kind)
    {
        if (!records.TryGetValue(kind, out var record))
            records[kind] = record = new();
        record.Add(Clock.RealTime);
        Refresh();
    }

    public void Clear()
    {
        records.Clear();
        textAver.Value = textBusy.Value = "Collecting..";
        timeStart = Clock.RealTime;
    }

    protected override void OnCreated() => Clear();

    protected override void OnFrame()
    {
        foreach (var ground in grounds)
            ground.Color = Color.Lerp(groundColor, Color.White, twinkle);
        twinkle = Math.Max(0, twinkle - Clock.UnscaledDelta / FlashSeconds);
    }

    void Refresh()
    {
        // Needs at least one record, which Count has added by now. All kinds share the same
        // elapsed time, so the largest count is also the highest rate.
        var frequent = records.MaxBy(entry => entry.Value.count);
        var busiest = records.MaxBy(entry => entry.Value.busy);
        // The floor prevents a division by zero when a message comes at the very moment of a
        // clear.
        var seconds = Math.Max(Clock.RealTime - timeStart, 0.001f);
        textAver.Value = FormattableString.Invariant($"{frequent.Key} ({frequent.Value.count / seconds:0.0})");
        textBusy.Value = $"{busiest.Key} ({busiest.Value.busy})";
        twinkle = 1;
    }
}
