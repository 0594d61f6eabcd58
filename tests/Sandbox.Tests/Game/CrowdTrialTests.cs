using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A hundred hostile clients at once, some before their login and some signed in to accounts of their own, send every
/// request of the game server with random, cut-short and oversized bodies, while two honest players sign in and play.
/// The sandbox stays up, its memory stays bounded, and the honest players are served in a few seconds with their
/// accounts just as their own requests made them. It weighs the whole process's memory, so it runs alone.
/// CROWDTRIAL_SEED sets another seed of the crowd's draws.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed partial class CrowdTrialTests() : SandboxFixture(PreparedAccount.MidGame)
{
    const int Crowd = 100;
    const int PerAddress = 5;
    const short DailyGift = 501;
    const string Guild = "Lakeward Oars";

    static readonly int seed = int.TryParse(Environment.GetEnvironmentVariable("CROWDTRIAL_SEED"), out int set)
        ? set
        : 51;

    static readonly TimeSpan trial = TimeSpan.FromSeconds(20);
    static readonly TimeSpan fewSeconds = TimeSpan.FromSeconds(3);

    readonly ConcurrentQueue<string> faults = [];
    readonly ConcurrentDictionary<EEventID, bool> sent = [];

    static EEventID[] Requests => GamePest.Requests;

    [Fact]
    public async Task AHundredHostileClientsLeaveTheSandboxUpAndTheHonestPlayersServedAsTheyAsked()
    {
        var expected = Play("quiet");
        long before = GC.GetTotalMemory(forceFullCollection: true);
        using var stop = new CancellationTokenSource();
        var crowd = Enumerable.Range(0, Crowd).Select(i => new Thread(() => Pester(i, stop.Token))).ToList();
        crowd.ForEach(hostile => hostile.Start());
        var peak = WatchMemory(stop.Token);

        await Task.Delay(fewSeconds, TestContext.Current.CancellationToken);
        var answered = AnswerTimesFrom(IPAddress.Loopback);
        var honest = await Task.WhenAll(Task.Run(() => Play("first")), Task.Run(() => Play("second")))
            .WaitAsync(trial, TestContext.Current.CancellationToken);
        await Task.Delay(trial - fewSeconds * 2, TestContext.Current.CancellationToken);
        stop.Cancel();
        crowd.ForEach(hostile => hostile.Join());

        long most = await peak;
        long after = GC.GetTotalMemory(forceFullCollection: true);
        Assert.Empty(faults);
        Assert.Equal(Requests.Order(), sent.Keys.Order());
        Assert.All(honest, changes => Assert.Equal(expected, changes));
        // Timed by the server from each request's arrival: a busy machine wakes the honest clients late as well.
        Assert.NotEmpty(answered);
        Assert.All(answered, answer => Assert.InRange(answer.Took, TimeSpan.Zero, fewSeconds));
        // Closed connections were kept for the whole of their login time: 60 to 120 MiB stayed, and up to 200 at the peak.
        Assert.InRange(most - before, long.MinValue, 128 << 20);
        Assert.InRange(after - before, long.MinValue, 32 << 20);
        Scripted("after").Join().Game.Ask(eGS_POST_LIST_REQ);
    }

    /// <summary>
    /// Signs in, buys, applies to a guild and says a line, then reads the account back on a new connection.
    /// </summary>
    /// <returns>What changed in the stored account, but for the times and codes of the visit.</returns>
    SortedDictionary<string, string> Play(string name)
    {
        var player = Scripted(name).Join();
        long uid = player.Account.m_nAccountUID;
        var first = Flattened(uid);
        player.Game.Ask(eGS_SHOP_BUY_REQ, body => body.Put(DailyGift));
        player.ApplyToGuild(Guild);
        player.Say($"{name} says hello");
        var back = Scripted(name).LogIn().Account;
        Assert.Equal(
            new SortedDictionary<byte, int>(Stored(uid).Money),
            new SortedDictionary<byte, int>(back.m_dictItemInfo)
        );
        var last = Flattened(uid);
        var changed = last
            .Keys.Union(first.Keys)
            .Where(path => first.GetValueOrDefault(path) != last.GetValueOrDefault(path))
            .ToDictionary(path => path, path => Anonymous(last.GetValueOrDefault(path) ?? "gone", player));
        return new(changed);
    }

    /// <summary>The stored account's values by their paths, without what every login changes.</summary>
    Dictionary<string, string> Flattened(long uid)
    {
        Dictionary<string, string> values = [];
        Flatten(JsonNode.Parse(StoredDocument(uid))!, "", values);
        foreach (
            string path in values.Keys.Where(path =>
                path.StartsWith(".LastSeen", StringComparison.Ordinal)
                || path.StartsWith(".Visit", StringComparison.Ordinal)
                || path.StartsWith(".Displaced", StringComparison.Ordinal)
            )
        )
            values.Remove(path);
        return values;
    }

    static void Flatten(JsonNode node, string path, Dictionary<string, string> values)
    {
        switch (node)
        {
            case JsonObject fields:
                foreach (var (key, value) in fields)
                    if (value is not null)
                        Flatten(value, $"{path}.{key}", values);
                break;
            case JsonArray items:
                for (int i = 0; i < items.Count; i++)
                    if (items[i] is { } item)
                        Flatten(item, $"{path}[{i}]", values);
                break;
            default:
                values[path] = node.ToJsonString();
                break;
        }
    }

    /// <summary>A value with the account's own uids and nickname taken out, so that twins' changes compare.</summary>
    static string Anonymous(string value, ScriptedPlayer player) =>
        Number()
            .Replace(
                value,
                number =>
                    long.Parse(number.Value, CultureInfo.InvariantCulture) / Sandbox.Account.UidsPerAccount
                    == player.Account.m_nAccountUID
                        ? "own"
                        : number.Value
            )
            .Replace(player.Nick, "player");

    [GeneratedRegex("[0-9]{7,}")]
    private static partial Regex Number();

    /// <summary>One hostile client: it sends requests until stopped, and comes back whenever it is closed.</summary>
    void Pester(int hostile, CancellationToken stop)
    {
        string address = $"127.15.{hostile / PerAddress / 250}.{hostile / PerAddress % 250 + 1}";
        var pest = new GamePest(
            Options.Ports.Game,
            address,
            hostile % 2 == 0 ? $"hostile {hostile}" : null,
            seed + hostile,
            hostile * Requests.Length / Crowd
        )
        {
            Sending = request => sent[request] = true,
        };
        try
        {
            pest.Run(stop);
        }
        catch (Exception e)
        {
            faults.Enqueue($"hostile {hostile}: {e.Message}");
        }
    }

    /// <summary>
    /// The most that the process holds, weighed by a full collection every half second until stopped. What a collection
    /// would free is not counted: how much of it there is depends on when the collector runs, and what died after an
    /// early collection had moved it on waits for a full one, which a busy machine, waking each thread late, leaves the
    /// more of.
    /// </summary>
    static Task<long> WatchMemory(CancellationToken stop) =>
        Task.Run(async () =>
        {
            long most = 0;
            while (!stop.IsCancellationRequested)
            {
                GC.Collect();
                most = Math.Max(most, GC.GetTotalMemory(forceFullCollection: false));
                await Task.Delay(500, CancellationToken.None);
            }
            return most;
        });
}
