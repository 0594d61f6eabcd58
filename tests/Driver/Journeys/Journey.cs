namespace Tarnvale.Driver;

/// <summary>A story played against a fresh sandbox and profile. "UpdateFaultsJourney" is run as "update-faults".</summary>
public abstract class Journey
{
    /// <summary>
    /// The story, from one start of the client to the next. Each sitting has a new process and a restarted sandbox, on
    /// the same profile, accounts and ports.
    /// </summary>
    public abstract Action<Player>[] Sittings { get; }

    /// <summary>
    /// Second real clients by name, each played in a process of its own on the sitting's sandbox, which a sitting
    /// starts with <see cref="Partner.Join"/>.
    /// </summary>
    public virtual IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>>();

    /// <summary>What a sitting's process has in its environment besides what the driver has.</summary>
    public virtual IReadOnlyDictionary<string, string> Variables { get; } = new Dictionary<string, string>();

    /// <summary>
    /// The moment, UTC, at which the sandbox's and the client's clocks stand when the first sitting begins, in place of
    /// the real time or the one that <c>./run journey --at</c> gives.
    /// </summary>
    public virtual DateTimeOffset? StartsAt => null;

    /// <summary>The real time after which a sitting counts as hung.</summary>
    public virtual TimeSpan Limit => TimeSpan.FromMinutes(10);
}
