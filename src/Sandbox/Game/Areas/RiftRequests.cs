namespace Tarnvale.Sandbox;

/// <summary>
/// The rift mission. A hero who brings the rift's warden to its knees is lost in the rift, and cannot be played until
/// another hero of the account wins the same elite stage and brings it back, with its experience gone.
/// </summary>
static class RiftRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_UNIT_RIFT_LOCK_REQ, Lock);
        routes.Add(eGS_UNIT_RIFT_UNLOCK_REQ, Unlock);
    }

    /// <summary>Notes a won run of the rift's stage, which rescues the lost hero when another hero won it.</summary>
    public static void NoteWin(Account account, Hero winner)
    {
        if (LostHero(account) is { } lost && lost != winner)
            account.RescueWon = true;
    }

    /// <summary>The run ends with the hero in the rift, so that it cannot be finished or locked twice.</summary>
    static void Lock(Request request)
    {
        var (account, hero) = (request.Account, request.Hero);
        Refusal.Unless(account.RiftIsOpen && account.Visit.Dungeon == Rift.Stage, eFRET_FAILED);
        Refusal.Unless(MayEnterTheRift(account, hero), eFRET_FAILED);
        account.Visit.Dungeon = null;
        hero.Info.m_bLock = true;
    }

    static void Unlock(Request request)
    {
        var account = request.Account;
        var lost = LostHero(account);
        Refusal.Unless(lost is not null && account.RescueWon, eFRET_FAILED);
        account.RescueWon = false;
        lost.Info.m_bLock = false;
        lost.Info.m_byReturnCount++;
        lost.Info.exp = 0;
        request.Answer.Put(lost.Id).Put(lost.Info.m_byReturnCount);
    }

    /// <summary>The conditions that the client lists before it offers the mission.</summary>
    static bool MayEnterTheRift(Account account, Hero hero) =>
        Rift.IsHighEnough(hero.Level)
        && Rift.MayReturn(hero.Info.m_byReturnCount)
        && LostHero(account) is null
        && account.Heroes.Values.Any(other => other != hero && Rift.IsHighEnough(other.Level));

    static Hero? LostHero(Account account) => account.Heroes.Values.FirstOrDefault(hero => hero.Info.m_bLock);
}
