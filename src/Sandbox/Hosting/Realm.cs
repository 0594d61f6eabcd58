namespace Tarnvale.Sandbox;

/// <summary>What the game, chat and room servers share. All of it is used under <see cref="Gate"/>.</summary>
sealed class Realm(SandboxOptions options, TimeProvider clock, TextWriter log) : IDisposable
{
    public Lock Gate { get; } = new();
    public SandboxOptions Options { get; } = options;
    public TimeProvider Clock { get; } = clock;
    public TextWriter Log { get; } = log;
    public GameData Data { get; } = new(options.ServerData);
    public Database Database { get; } = new(options.DataFolder);
    public Random Random { get; } = new();
    public Presence Presence { get; } = new();
    public Towns Towns => field ??= new Towns(Clock);

    /// <summary>The account behind the login to another server, if it is signed in to the game server with that code.</summary>
    public Account Admit(long accountUid, short authCode)
    {
        var account = Presence.IsOnline(accountUid) ? Database.Read(accountUid) : null;
        Refusal.Unless(account?.Visit.AuthCode == authCode, eFRET_WRONG_AUTH_CODE);
        return account!;
    }

    public void Dispose()
    {
        lock (Gate)
            Database.Dispose();
    }
}
