namespace Tarnvale.Sandbox.Tests;

/// <summary>A battle room's entry as a hostile client sends it: wrong, by a stranger, and twice at once.</summary>
static class HostileEntries
{
    /// <summary>
    /// Each field of a good entry wrong, the body cut at every length, and bytes after it, each on a new connection,
    /// which a refused login must end.
    /// </summary>
    /// <returns>What each was answered, or null where the connection was closed.</returns>
    public static List<(string What, VError? Answer)> SendMalformed(
        int port,
        EEventID entry,
        Func<object[]> good,
        long otherUid
    )
    {
        List<(string, VError?)> answered = [];
        List<ScriptedConnection> refusedLogins = [];
        foreach (var (what, body) in BodyFields.Mutants(good, otherUid))
        {
            var connection = new ScriptedConnection(port);
            connection.Send(entry, write => write.PutRaw(body));
            VEvent? answer = null;
            connection.WaitUntil(
                () => !connection.isConnected || (answer = connection.TakeAll(entry + 1).FirstOrDefault()) is not null,
                $"the end of {entry} {what}"
            );
            if (answer is { } refused && !refused.IsOK())
                Assert.True(Enum.IsDefined(refused.m_eRetValue), $"{entry} {what} answered {refused.m_eRetValue}");
            if (answer?.m_eRetValue == eFRET_WRONG_AUTH_CODE)
                refusedLogins.Add(connection);
            else
                connection.Dispose();
            answered.Add((what, answer?.m_eRetValue));
        }
        // A login that does not hold ends its connection, so that nobody guesses on over one.
        foreach (var connection in refusedLogins)
        {
            connection.AwaitClosed();
            connection.Dispose();
        }
        return answered;
    }

    /// <summary>Holds that a player whom the search did not find for the room is kept out of it.</summary>
    public static void AssertKeptOut(int port, EEventID entry, object[] body)
    {
        using var stranger = new ScriptedConnection(port);
        Assert.Equal(
            (entry, eFRET_ROOM_NOT_PERMISSION),
            (entry, stranger.Try(entry, write => write.PutRaw(BodyFields.Body(body))).m_eRetValue)
        );
    }

    /// <summary>
    /// Enters from two connections of one account at once. Whichever is seated last stays, and the other is closed.
    /// </summary>
    /// <returns>The connection that stays.</returns>
    public static ScriptedConnection EnterTwiceAtOnce(int port, EEventID entry, object[] body) =>
        EnterTwiceAtOnce(port, entry, body, out _);

    /// <param name="answer">The answer to the entry that stays.</param>
    public static ScriptedConnection EnterTwiceAtOnce(int port, EEventID entry, object[] body, out VEvent answer)
    {
        var both = new[] { new ScriptedConnection(port), new ScriptedConnection(port) };
        foreach (var connection in both)
            connection.Send(entry, write => write.PutRaw(BodyFields.Body(body)));
        both[0].WaitUntil(() => both.Any(connection => !connection.isConnected), "one of the two to be closed");
        var stays = Assert.Single(both, connection => connection.isConnected);
        answer = stays.Await(entry + 1);
        Assert.True(answer.IsOK());
        foreach (var connection in both.Where(connection => connection != stays))
            connection.Dispose();
        return stays;
    }
}
