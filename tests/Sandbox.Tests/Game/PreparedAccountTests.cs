using System.Text.Json;

namespace Tarnvale.Sandbox.Tests;

/// <summary>Prepared accounts are copied from a model, and store what preparing each afresh would.</summary>
public sealed class PreparedAccountTests() : SandboxFixture(PreparedAccount.Rich)
{
    [Theory]
    [InlineData(PreparedAccount.Rich, true)]
    [InlineData(PreparedAccount.MidGame, true)]
    [InlineData(PreparedAccount.Rich, false)]
    public void ACopyOfTheModelIsTheAccountThatPreparingWouldMake(PreparedAccount kind, bool funded)
    {
        var now = DateTimeOffset.UnixEpoch.AddDays(20_000);
        var classes = funded ? DictUnit.GetList() : [DictUnit.Get(3)!];
        var prepared = Newcomers.Start(new Account { Uid = 42 }, now);
        EstablishedAccount.Establish(prepared, Outfit.Of(kind), classes, funded);
        var copied = Newcomers.Start(new Account { Uid = 42 }, now);
        EstablishedAccount.Of(kind, classes, funded).CopyTo(copied);

        Assert.Equal(Document(prepared), Document(copied));
        Assert.Contains("\"uidUnit\":420000002", Document(copied));
    }

    /// <summary>Their copies are made at once, outside the realm's lock, each for the uid that its account then takes.</summary>
    [Fact]
    public void NewcomersWhoSignUpAtOnceEachGetAWholeAccountOfTheirOwn()
    {
        const int Crowd = 12;
        var crowd = Enumerable.Range(0, Crowd).Select(newcomer => Scripted($"newcomer {newcomer}")).ToList();
        Parallel.ForEach(crowd, newcomer => newcomer.LogIn());

        Assert.Equal(Crowd, crowd.Select(newcomer => newcomer.Nick).Distinct().Count());
        foreach (var newcomer in crowd)
        {
            var account = Stored(newcomer.Account.m_nAccountUID);
            Assert.All(
                account.Heroes.Values,
                hero => Assert.Equal(account.Uid, hero.Info.uidUnit / Sandbox.Account.UidsPerAccount)
            );
            var friend = Stored(Assert.Single(account.Friends.Accepted.Keys));
            Assert.Equal("Alder", friend.Nick.TrimEnd("0123456789".ToCharArray()));
            Assert.All(
                friend.Heroes.Values,
                hero => Assert.Equal(friend.Uid, hero.Info.uidUnit / Sandbox.Account.UidsPerAccount)
            );
        }
    }

    [Fact]
    public void ASchooledHeroWearsWhatTheErrandsGiveAndHasRaisedItsFirstSkill()
    {
        var row = DictUnit.GetList()[0];
        var account = Newcomers.Start(new Account { Uid = 42 }, DateTimeOffset.UnixEpoch);
        var hero = new HeroPreparer(account, row, Outfit.Of(PreparedAccount.Schooled)).Prepare();

        var worn = hero
            .Info.m_listEquipInfo.Where(piece => piece.m_bEquip)
            .Select(piece => DictEquip.Get(piece.m_sID)!);
        EEquipPartType[] errands =
        [
            EEquipPartType.eWeapon,
            EEquipPartType.eHead,
            EEquipPartType.eBody,
            EEquipPartType.eShoes,
            EEquipPartType.eRing,
        ];
        Assert.Equal(errands, worn.Select(piece => piece.ePart).Order());
        Assert.All(worn, piece => Assert.Equal(1, piece.grade));
        Assert.Equal(1, hero.Level);
        Assert.Equal(2, hero.Info.m_dictSkillInfo[row.skillIds[0]].m_sLevel);
    }

    /// <summary>A clock set forward, as a journey sets it to an hour that may fall on the next day, still finds the day claimed.</summary>
    [Fact]
    public void APreparedAccountHasClaimedTheDayOfTheSandboxsClock()
    {
        Restart(TimeSpan.FromDays(1));
        Assert.Equal(eFRET_ATTEND_TODAY_ALREADY, Claim(Scripted("me").Join()));
        Restart(TimeSpan.FromDays(2));
        Assert.Equal(eFRET_OK, Claim(Scripted("me").Join()));

        static VError Claim(ScriptedPlayer player) =>
            player
                .Game.Try(eGS_ATTEND_REWARD_RECEIPT_REQ, body => body.Put((byte)EAttendType.eCommon).Put((byte)4))
                .m_eRetValue;
    }

    /// <summary>
    /// Leaving notes the time in a rich account's stored document, which is written only there and stays as the
    /// document's own writer writes it.
    /// </summary>
    [Fact]
    public void LeavingNotesTheTimeAloneInTheStoredDocument()
    {
        var player = Scripted("leaving").LogIn();
        long uid = player.Account.m_nAccountUID;
        string before = StoredDocument(uid);
        var left = DateTimeOffset.UtcNow;
        player.Dispose();
        player.Game.WaitUntil(() => StoredDocument(uid) != before, "the time of leaving");

        string after = StoredDocument(uid);
        var account = JsonSerializer.Deserialize<Account>(after, Transaction.Format)!;
        Assert.InRange(account.LastSeen, left, DateTimeOffset.UtcNow);
        Assert.Equal(Document(account), after);
        account.LastSeen = JsonSerializer.Deserialize<Account>(before, Transaction.Format)!.LastSeen;
        Assert.Equal(before, Document(account));
    }

    /// <summary>Commits reach the database's file while the sandbox runs, not only its log, which would grow without end.</summary>
    [Fact]
    public void WhatIsCommittedIsCopiedIntoTheDatabasesFile()
    {
        var player = Scripted("copied").LogIn();
        int length = StoredDocument(player.Account.m_nAccountUID).Length;
        string file = Path.Combine(Options.DataFolder, "accounts.db");
        player.Game.WaitUntil(() => new FileInfo(file).Length > length, "the account in the database's file");
    }

    static string Document(Account account) => JsonSerializer.Serialize(account, Transaction.Format);
}
