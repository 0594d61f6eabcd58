/*
 * Keeps a level and its target, which differ only during a raise: Start sets the target and end
 * time, and the level stays put until Finish is called, even after that time.
 */
namespace Tarnvale.Sandbox;

/// <summary>The level of a guild's hall, laboratory or skill, and the raise that is under way.</summary>
sealed class GuildBuild
{
    public byte Level { get; set; } = 1;
    public byte NextLevel { get; set; } = 1;
    public DateTimeOffset ReadyAt { get; set; }

    public bool IsUnderWay => Level != NextLevel;

    /// <summary>
    /// Rounds up, so 0.2 seconds left gives 1; an overdue raise gives 0.
    /// </summary>
    public int SecondsLeft(DateTimeOffset now) =>
        IsUnderWay ? (int)Math.Max(0, Math.Ceiling((ReadyAt - now).TotalSeconds)) : 0;

    public void Start(DateTimeOffset now, int minutes)
    {
        NextLevel = (byte)(Level + 1);
        ReadyAt = now.AddMinutes(minutes);
    }

    /// <summary>
    /// Does not check ReadyAt, so an early call completes the raise at once; with none under way
    /// nothing changes.
    /// </summary>
    public void Finish() => Level = NextLevel;

    public VGuildBuildInfo Describe(DateTimeOffset now) =>
        new()
        {
            m_byCurLv = Level,
            m_byNextLv = NextLevel,
            m_nNextLvRemainSec = SecondsLeft(now),
        };
}
