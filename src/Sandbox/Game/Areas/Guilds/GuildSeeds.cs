/*
 * Plants the seeded guilds in a store, with made-up members and, for one of them, a war record.
 * Ensure is the way in: guild lists, searches and the choice of a war opponent call it before they
 * read guilds, and it returns at once when the guild named Opponent is there. Otherwise it creates
 * a guild for each seed and has Plant fill it, with one counter running through all of them.
 * AddApplicants stands apart and runs when a player founds a guild. The people made here are
 * marked as seeded, which other guild code checks before it looks for an account.
 */
namespace Tarnvale.Sandbox;

/// <summary>The guilds that are there before any player founds one, and the newcomers who ask to join a new guild.</summary>
static class GuildSeeds
{
    /// <summary>The guild that every other meets in a war.</summary>
    public const string Opponent = "Reedmark Pikes";

    /// <summary>Uids of seeded people, far above those of accounts.</summary>
    const long SeededUids = 9_000_000_000;
    /// <summary>
    /// Applicants start 500,000,000 above the seeded members, so the two ranges stay apart.
    /// </summary>
    const long SeededApplicants = 9_500_000_000;

    /// <summary>
    /// The seeds below need 36 members in all and there are 42 nicks here, so no two seeded members
    /// share one. Past 42 members the nicks would start to repeat.
    /// </summary>
    static readonly string[] nicks =
    [
        "Osric",
        "Tamsin",
        "Bryony",
        "Corwen",
        "Ysolde",
        "Hale",
        "Merrow",
        "Fennick",
        "Lark",
        "Rowan",
        "Ashby",
        "Quill",
        "Sedge",
        "Wynn",
        "Perrin",
        "Elspeth",
        "Garrow",
        "Ivo",
        "Juniper",
        "Kestrel",
        "Linnet",
        "Marl",
        "Nettle",
        "Orrin",
        "Pell",
        "Rue",
        "Saffron",
        "Thistle",
        "Umber",
        "Vetch",
        "Wicker",
        "Yarrow",
        "Alder",
        "Birch",
        "Clove",
        "Dunlin",
        "Eider",
        "Flint",
        "Gorse",
        "Hazel",
        "Iris",
        "Jay",
    ];

    /// <summary>Names that no seeded guild's member bears, so that an applicant never meets its namesake in a war.</summary>
    static readonly string[] applicantNicks =
    [
        "Bracken",
        "Cress",
        "Dell",
        "Ember",
        "Fern",
        "Heath",
        "Ivy",
        "Moss",
        "Piper",
        "Robin",
        "Sable",
        "Tansy",
    ];

    /// <summary>
    /// Level sets the hall and the laboratory alike and also scales the guild's points.
    /// </summary>
    sealed record Seed(string Name, byte Level, int Members, bool Free, short RequiredLevel, string Recruit);

    /// <summary>
    /// The order matters: uids, nicks and heroes are handed out by position, so a change to one
    /// entry's member count shifts those of the guilds after it. The entry named Opponent must
    /// stay, since Ensure tests for it and wars look it up.
    /// </summary>
    static readonly Seed[] seeds =
    [
        new("Lakeward Oars", 3, 9, false, 1, "Rowers of the lake. We clear the elite stages together every evening."),
        new(Opponent, 4, 10, false, 5, "Seasoned in the guild war. Bring a hero of level five or more."),
        new("Willow Lanterns", 2, 5, true, 1, "Anyone is welcome. Say hello in the guild chat!"),
        new("Heron Watch", 1, 12, false, 1, "Full for now, but ask again soon."),
    ];

    public static void Ensure(Transaction store, DateTimeOffset now)
    {
        // This one guild stands for the whole set, so a seed added later does not reach a store
        // that already holds the opponent.
        if (store.FindGuildByName(Opponent) is not null)
            return;
        int next = 0;
        foreach (var seed in seeds)
            Plant(store.CreateGuild(seed.Name), seed, now, ref next);
    }

    /// <summary>Two newcomers who ask to join a guild as soon as it is founded.</summary>
    public static void AddApplicants(Guild guild)
    {
        // The two applicants take the second and third heroes of this list, wrapping round if it
        // is shorter. The list must not be empty, or the remainder would divide by zero.
        var heroes = DictUnit.GetList();
        for (int i = 0; i < 2; i++)
        {
            // The factor 10 keeps the uids of different guilds apart: guild 7 gets 9,500,000,070
            // and 9,500,000,071.
            long uid = SeededApplicants + guild.Uid * 10 + i;
            // Neighbouring guilds move two names on, so both applicants differ: guild 7 gets
            // indexes 14 % 12 = 2 and 15 % 12 = 3, Dell and Ember.
            string nick = applicantNicks[(int)((guild.Uid * 2 + i) % applicantNicks.Length)];
            guild.Applicants.Add(
                new GuildApplicant(uid, nick, heroes[(i + 1) % heroes.Count].id, 1_000 * (i + 1), true)
            );
        }
    }

    /// <summary>
    /// Expects a newly created guild, since members are added to whatever is there. The caller's
    /// next goes up by one for each member, so the second guild starts at uid 9,000,000,009 after
    /// the nine of the first.
    /// </summary>
    static void Plant(Guild guild, Seed seed, DateTimeOffset now, ref int next)
    {
        (guild.IsFree, guild.RequiredLevel, guild.RecruitText) = (seed.Free, seed.RequiredLevel, seed.Recruit);
        guild.Notice = $"Welcome to {seed.Name}. Check in every day and send your gifts.";
        (guild.Hall.Level, guild.Hall.NextLevel) = (seed.Level, seed.Level);
        (guild.Laboratory.Level, guild.Laboratory.NextLevel) = (seed.Level, seed.Level);
        guild.Points = 1_500 * seed.Level;
        var heroes = DictUnit.GetList();
        // Rank and contribution fall with i: in a guild of nine the master has 360 weekly and
        // 2,700 in total, the last member 40 and 300. Members at even places count as having
        // attended on the day of planting.
        for (int i = 0; i < seed.Members; i++, next++)
        {
            guild.Members.Add(
                new GuildMember
                {
                    Uid = SeededUids + next,
                    Nick = nicks[next % nicks.Length],
                    Hero = heroes[next % heroes.Count].id,
                    Grade = i switch
                    {
                        0 => EGuildGrade.eMaster,
                        1 => EGuildGrade.eSubMaster,
                        2 => EGuildGrade.eAce,
                        _ => EGuildGrade.eMember,
                    },
                    Weekly = 40 * (seed.Members - i),
                    Total = 300 * (seed.Members - i),
                    IsSeeded = true,
                    AttendDay = i % 2 == 0 ? now.GameDay : default,
                }
            );
        }
        if (seed.Name == Opponent)
            GiveRecord(guild.War);
    }

    /// <summary>
    /// The totals are set on their own and are not the sum of the history, which holds only eight
    /// wars.
    /// </summary>
    static void GiveRecord(GuildWar war)
    {
        (war.Wins, war.Losses, war.Draws) = (12, 5, 2);
        string[] foes = ["Lakeward Oars", "Willow Lanterns", "Heron Watch", "Mistfen Bows", "Copper Ferns"];
        for (int i = 0; i < 8; i++)
        {
            // Wins run 3, 4, 5 and losses 5, 4, 3, 2, so the results vary: 3 to 5 gives 2, 4 to 4
            // gives 0, and 5 to 3 gives 1.
            byte win = (byte)(3 + i % 3);
            byte lose = (byte)(5 - i % 4);
            war.History.Add(
                new VLeagueWarMatchOtherRecordInfo
                {
                    m_strLeagueName = foes[i % foes.Length],
                    m_byWin = win,
                    m_byLose = lose,
                    m_byResult = (byte)(
                        win > lose ? 1
                        : win < lose ? 2
                        : 0
                    ),
                }
            );
        }
    }
}
