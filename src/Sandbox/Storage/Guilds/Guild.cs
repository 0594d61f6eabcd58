namespace Tarnvale.Sandbox;

/// <summary>A guild, stored as one document beside the accounts. Seeded guilds have members who are not accounts.</summary>
sealed class Guild
{
    public long Uid { get; set; }
    public string Name { get; set; } = "";
    public short RequiredLevel { get; set; } = 1;
    public bool IsFree { get; set; }
    public string Notice { get; set; } = "";
    public string RecruitText { get; set; } = "";
    public int Points { get; set; }
    public GuildBuild Hall { get; init; } = new();
    public GuildBuild Laboratory { get; init; } = new();
    public Dictionary<short, GuildBuild> Skills { get; init; } = [];
    public List<GuildMember> Members { get; init; } = [];
    public List<GuildApplicant> Applicants { get; init; } = [];
    public GuildWar War { get; init; } = new();

    /// <summary>When its managers last turned down each account that may not apply again yet.</summary>
    public Dictionary<long, DateTimeOffset> Rejected { get; init; } = [];

    /// <summary>The level's row, whose limits hold while the hall is being raised.</summary>
    public DictGuildLv Level => DictGuildLv.Get(Hall.Level) ?? throw new Refusal(eFRET_FAILED);

    public GuildMember? Member(long uid) => Members.Find(member => member.Uid == uid);

    public GuildMember Master => Members.First(member => member.Grade == EGuildGrade.eMaster);

    public bool IsFull => Members.Count >= Level.guildPerson;
}
