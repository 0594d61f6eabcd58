namespace Tarnvale.Sandbox;

/// <summary>Everything that is kept about one player. It is stored as one document.</summary>
sealed class Account
{
    /// <summary>Each account numbers its things in a range of its own, so that no uid names two of them.</summary>
    public const long UidsPerAccount = 10_000_000;

    public long Uid { get; init; }
    public string Nick { get; set; } = "";
    public byte Language { get; set; } = (byte)NatCode.English;

    /// <summary>The client offers staff its debug page.</summary>
    public bool IsStaff { get; set; }

    /// <summary>The rift mission is offered. Only veterans have it, so that elsewhere the rift's stage enters at once.</summary>
    public bool RiftIsOpen { get; set; }

    /// <summary>A hero has won the rift's stage while another was lost there, and may bring that one back.</summary>
    public bool RescueWon { get; set; }
    public ulong Tutorials { get; set; }
    public string TransferCode { get; set; } = "";
    public DateTimeOffset LastSeen { get; set; }
    public Visit Visit { get; set; } = new();

    /// <summary>
    /// The visit that the latest login took the place of. Its client, signed in on another device, may take it back
    /// with a quick login once nobody holds the account, and carries on where it was.
    /// </summary>
    public Visit? Displaced { get; set; }

    public Dictionary<short, Hero> Heroes { get; init; } = [];
    public byte HeroSlots { get; set; }
    public short RecentHero { get; set; } = -1;

    public Dictionary<byte, int> Money { get; init; } = [];
    public List<VConsumeItemInfo> Consumables { get; init; } = [];

    /// <summary>When the next dungeon ticket began to recover; null while they are full.</summary>
    public DateTimeOffset? TicketRecoveryStart { get; set; }

    public List<Letter> Mail { get; init; } = [];
    public Attendance Attendance { get; init; } = new();
    public FriendList Friends { get; init; } = new();
    public PvpStanding Pvp { get; init; } = new();
    public RaidStanding Raid { get; init; } = new();
    public SurvivalStanding Survival { get; init; } = new();
    public TowerClimb Tower { get; set; } = new();
    public WorldBossPeriods WorldBoss { get; init; } = new();
    public SoloDays SoloDays { get; init; } = new();

    /// <summary>The guild that the account belongs to, or -1.</summary>
    public long GuildUid { get; set; } = -1;

    /// <summary>The guilds that it has asked to join.</summary>
    public List<long> GuildApplications { get; init; } = [];

    public GuildDays GuildDays { get; init; } = new();
    public Holdings Holdings { get; init; } = new();
    public Feats Feats { get; init; } = new();
    public long UidsUsed { get; set; }

    /// <summary>How many of the workshop's chances it has taken, which seeds the next.</summary>
    public long WorkshopRolls { get; set; }

    /// <summary>Purchases by product key, for the products whose count matters.</summary>
    public Dictionary<short, ShopCount> ShopCounts { get; init; } = [];

    /// <summary>Random boxes bought, which seeds the next box's draw.</summary>
    public int BoxesBought { get; set; }

    public long NextUid() => Uid * UidsPerAccount + ++UidsUsed;

    public int Count(EItemType money) => Money.GetValueOrDefault((byte)money);

    /// <summary>The hero that other players see.</summary>
    public Hero? ShownHero() => Heroes.GetValueOrDefault(RecentHero) ?? Heroes.Values.FirstOrDefault();
}
