using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

public sealed partial class HostileRequestTests
{
    const short FirstStage = 1;

    /// <summary>
    /// A request whose good body the sender's state refuses by a code of its own, which a member not in that state is
    /// served; <see cref="Case.Again"/> is that code.
    /// </summary>
    Case Refused(string name) =>
        name switch
        {
            "friend request after a refusal" => new(
                eGS_FRIEND_APPLY_REQ,
                TurnedDownByTheStranger,
                () => [Stranger],
                eFRET_TIME_NOT,
                Theirs: (() => [Me], eFRET_FAILED),
                ByMember: eFRET_OK,
                Shared: () =>
                    (
                        $"{Listed(Mine, eGS_FRIEND_MY_APPLY_LIST_REQ).Contains(Stranger)}",
                        $"{Listed(stranger.Game, eGS_FRIEND_OTHER_APPLY_LIST_REQ).Contains(Me)}"
                    )
            ),
            "dungeon start when full" => new(
                eGS_NORMAL_DUN_START_REQ,
                FullWithItsLastSlotOfStones,
                () => [FirstStage],
                eFRET_FAILED,
                ByMember: eFRET_OK,
                Shared: () => ($"{Stored(Me).Visit.Dungeon is not null}", $"{Stored(Member).Visit.Dungeon is null}")
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };

    [Theory]
    [InlineData("friend request after a refusal")]
    [InlineData("dungeon start when full")]
    public void ARequestThatItsSenderMayNotMakeIsRefusedFourWaysAndChangesNobody(string name)
    {
        var sent = Refused(name);
        SendsItMalformed(sent);
        SendsItTwiceAtOnceToBeRefused(sent);
        SendsItAsAnotherAccount(sent);
        sent.Prepare();
        AssertRefusedOnce(Mine, sent.Request, BodyFields.Body(sent.Good()), sent.Again);
        // Neither the sender nor the other player whom it concerns is shown anything of the refused request.
        Assert.Equal(("False", "False"), sent.Shared!());
        AssertNoStrangers();
        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: {string.Join("; ", answered)}");
    }

    /// <summary>
    /// A client that sends one refused request without end, as fast as it is answered, takes a line of the log for the
    /// burst, where each refusal took one of its own; a burst that outlasts the quiet time, as a busy machine makes it,
    /// is told of again once in each.
    /// </summary>
    [Fact]
    public void AFloodOfRefusedRequestsTakesALineOfTheLog()
    {
        TurnedDownByTheStranger();
        var body = BodyFields.Body([Stranger]);
        int lines = LoggedLines;
        const int Flood = 300;
        var flooding = Stopwatch.StartNew();
        for (int sent = 0; sent < Flood; sent++)
            Mine.Send(eGS_FRIEND_APPLY_REQ, write => write.PutRaw(body));
        var answers = Enumerable.Range(0, Flood).Select(_ => Mine.Await(eGS_FRIEND_APPLY_ACK).m_eRetValue).ToList();
        int quietTimes = (int)(flooding.Elapsed * Options.ClockPace / RefusalBursts.DefaultQuiet);
        Assert.All(answers, code => Assert.Equal(eFRET_TIME_NOT, code));
        AssertALineAtMostSince(lines, $"{Flood} refused friend requests", most: 1 + quietTimes);
    }

    /// <summary>
    /// Twice on one connection, then once on each of two connections of the account: every answer that comes is the
    /// refusal, and no account changes.
    /// </summary>
    void SendsItTwiceAtOnceToBeRefused(Case sent)
    {
        sent.Prepare();
        var body = BodyFields.Body(sent.Good());
        string before = Kept(Me) + Kept(Member) + Kept(Stranger);
        int lines = LoggedLines;
        var connection = Mine;
        connection.Send(sent.Request, write => write.PutRaw(body));
        connection.Send(sent.Request, write => write.PutRaw(body));
        List<VError> codes =
        [
            connection.Await(sent.Request + 1).m_eRetValue,
            connection.Await(sent.Request + 1).m_eRetValue,
        ];

        var first = Mine;
        first.Send(sent.Request, write => write.PutRaw(body));
        hostile = null;
        var second = Mine;
        second.Send(sent.Request, write => write.PutRaw(body));
        codes.Add(second.Await(sent.Request + 1).m_eRetValue);
        first.AwaitClosed();
        codes.AddRange(first.TakeAll(sent.Request + 1).Select(answer => answer.m_eRetValue));
        first.Dispose();
        // One line for the four refusals at most: the burst of refusals of one kind takes one.
        AssertALineAtMostSince(lines);

        Assert.All(codes, code => Assert.Equal((sent.Request, sent.Again), (sent.Request, code)));
        Assert.Equal(before, Kept(Me) + Kept(Member) + Kept(Stranger));
        Note("twice at once, and on two connections", codes.Select(code => (VError?)code));
    }

    /// <summary>
    /// The master asked the stranger for friendship and was turned down; the member, whom nobody turned down, has asked
    /// nobody, and the outsider, whom a malformed request may name, has been asked by nobody.
    /// </summary>
    void TurnedDownByTheStranger()
    {
        Store(store =>
        {
            foreach (long uid in (long[])[Me, Member, Stranger, Outsider])
            {
                var friends = store.Find(uid)!.Friends;
                friends.AppliedTo.Clear();
                friends.Applicants.Clear();
                friends.TurnedDown.Clear();
            }
        });
        Mine.Ask(eGS_FRIEND_APPLY_REQ, body => body.Put(Stranger));
        stranger.Game.Ask(eGS_FRIEND_APPLY_REJECT_REQ, body => body.Put(Me));
    }

    /// <summary>
    /// The master's hero holds transcend stones and so many pieces that the stones take its last slot, with the
    /// tickets for the first stage; nothing of the master's is running.
    /// </summary>
    void FullWithItsLastSlotOfStones() =>
        Change(
            Me,
            account =>
            {
                var hero = account.Heroes[account.Visit.Hero!.Value];
                account.Money[(byte)EItemType.Transcend] = 0;
                account.Money[(byte)EItemType.TicketNormal] = 50;
                account.Visit.Dungeon = null;
                var inventory = new Inventory(account, hero, Random.Shared);
                var spare = DictEquip.GetAll().Skip(1).First(piece => piece.unitID == hero.Info.idUnit);
                while (InventorySlots.OfHero(hero.Info, kind => account.Count(kind)) < InventorySlots.HeroMost - 1)
                    inventory.Add(spare);
                account.Money[(byte)EItemType.Transcend] = 5;
                Assert.True(inventory.IsFull);
            }
        );
}
