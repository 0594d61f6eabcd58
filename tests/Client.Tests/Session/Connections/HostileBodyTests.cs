/*
 * Feeds the registered handlers of four clients with truncated and random bodies. For each id the
 * test signs in afresh, counts the bodies that IsTaken reports as handled, and resets the stage.
 * An exception other than MalformedBodyException goes into crashes, which is asserted once at the
 * end so that one run lists the lot. Bodies yields 415 per handler: 40 of zeros, 300 from the
 * noise loop and 75 nested ones.
 */
namespace Tarnvale.Client.Tests;

/// <summary>Whatever a server sends, a handler either takes it or rejects it as malformed.</summary>
public sealed class HostileBodyTests : SessionFixture
{
    const int BodySize = 600;
    const int RandomBodies = 150;

    [Theory]
    [InlineData(typeof(VGameClient), 218)]
    [InlineData(typeof(VChatClient), 9)]
    [InlineData(typeof(VTownClient), 19)]
    [InlineData(typeof(VBattleClient), 36)]
    public void EveryHandlerSurvivesTruncatedAndRandomBodies(Type kind, int handlerCount)
    {
        var client = (VNetClient)Activator.CreateInstance(kind)!;
        // Enum names that share a value would come up twice without Distinct.
        var ids = Enum.GetValues<EEventID>().Distinct().Where(client.IsRegistered).ToList();
        // An id that lost its handler is skipped above; this count is what shows it.
        Assert.Equal(handlerCount, ids.Count);

        var crashes = new SortedSet<string>();
        foreach (var id in ids)
        {
            AccountData.Destroy();
            SignInWithHero();
            // Seeding with the id repeats the same bodies on each run. A handler that rejects them
            // all is reported too, since nothing behind its reading was tried.
            int taken = Bodies(new Random((int)id)).Count(body => IsTaken(client, id, body, crashes));
            if (taken == 0)
                crashes.Add($"{id} took no body at all");
            Stage.Reset();
        }
        Assert.True(crashes.Count == 0, string.Join('\n', crashes));
    }

    static bool IsTaken(VNetClient client, EEventID id, byte[] body, SortedSet<string> crashes)
    {
        try
        {
            client.GetEvtHandler(id)!(new VEvent(id) { m_vBuff = new VEventBuff([.. body]) });
            return true;
        }
        catch (Exception e)
        {
            if (e is not MalformedBodyException)
                crashes.Add(
                    $"{id}: {e.GetType().Name} {e.StackTrace!.Split('\n').First(line => line.Contains(":line"))}"
                );
            return false;
        }
    }

    /// <summary>Pure noise fails at its first count, so most bodies are zeros with some noise in them.</summary>
    static IEnumerable<byte[]> Bodies(Random random)
    {
        for (int length = 0; length < 40; length++)
            yield return new byte[length];
        for (int i = 0; i < RandomBodies; i++)
        {
            double noise = i % 10 == 0 ? 1 : random.NextDouble() * 0.3;
            var body = new byte[BodySize];
            // About half of the noise bytes are 1 to 3, small enough to pass as counts and flags.
            for (int at = 0; at < body.Length; at++)
                if (random.NextDouble() < noise)
                    body[at] = (byte)(random.Next(2) == 0 ? random.Next(1, 4) : random.Next(256));
            yield return body;
            yield return body[..random.Next(80)];
            if (i % 2 == 0)
                yield return new VEventBuff().Put(new VEventBuff([.. body[..random.Next(200)]])).Content.ToArray();
        }
    }
}
