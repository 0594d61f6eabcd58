namespace Tarnvale.Sandbox;

/// <summary>
/// One request to the game server. Its handler reads <see cref="Body"/>, changes accounts and writes
/// <see cref="Answer"/>. Asking for an account or a hero that is not there refuses the request.
/// </summary>
sealed class Request(Realm realm, NetPeer peer, Transaction store, VEventBuff body, VEventBuff answer)
{
    public Realm Realm { get; } = realm;
    public NetPeer Peer { get; } = peer;
    public Transaction Store { get; } = store;
    public VEventBuff Body { get; } = body;
    public VEventBuff Answer { get; } = answer;
    public DateTimeOffset Now { get; } = realm.Clock.GetUtcNow();

    /// <summary>What the server made ready before the realm's lock for a login that may sign up, if anything.</summary>
    public SignUpAhead? MadeAhead { get; init; }

    /// <summary>What must happen outside the storage, once the change is safe there.</summary>
    public Action? AfterCommit { get; set; }

    public Account Account => field ??= SignedInAccount();

    /// <summary>The selected hero.</summary>
    public Hero Hero => SelectedHero ?? throw new Refusal(eFRET_FAILED);

    public Inventory Inventory => inventory ??= new Inventory(Account, SelectedHero, Realm.Random);

    /// <summary>The gold that the request has spent so far.</summary>
    public long GoldSpent => inventory?.GoldSpent ?? 0;

    /// <summary>The gold that the request has earned so far.</summary>
    public long GoldEarned => inventory?.GoldEarned ?? 0;

    /// <summary>The parts of the pieces of equipment that the request has given so far.</summary>
    public IReadOnlyList<EEquipPartType> PartsFound => inventory?.PartsFound ?? [];

    Inventory? inventory;

    Hero? SelectedHero => Account.Visit.Hero is { } id ? Account.Heroes.GetValueOrDefault(id) : null;

    /// <summary>Reads a hero id that must be one of the account's.</summary>
    public Hero ReadHero() => Account.Heroes.GetValueOrDefault(Body.Get<short>()) ?? throw new Refusal(eFRET_FAILED);

    Account SignedInAccount()
    {
        var account = Presence.AccountOf(Peer) is { } uid ? Store.Find(uid) : null;
        Refusal.Unless(account is not null, eFRET_WRONG_AUTH_CODE);
        Tickets.Recover(account, Now);
        SoloTickets.Refresh(account, Now);
        return account;
    }
}
