/*
 * Gives each test a fresh account, since AccountData, TableRows and RemainTime are static and
 * would carry state from one test to the next. The constructor runs before every test and Dispose
 * after it, and derived classes add their own rows, items and guild on top.
 */
namespace Tarnvale.Client.Tests;

/// <summary>A signed-in account with one hero at level 1. Each level takes 100 experience.</summary>
public abstract class AccountFixture : IDisposable
{
    protected const long MyAccount = 77;

    private protected readonly BroadcastRecorder events = new();
    protected readonly VUnitInfo hero = new() { idUnit = 1, uidUnit = 500 };

    protected AccountFixture()
    {
        TableRows.Clear();
        TableRows.Add(
            row => new DictUnitLevel(row),
            Enumerable.Range(1, 50).Select(lv => $"Level={lv} TotalExp={lv * 100}")
        );
        AccountData.Destroy();
        StopHotTimeCountdowns();
        AccountData.AccountInfo = new VAccountInfo { m_nAccountUID = MyAccount };
        AccountData.AddUnit(hero);
    }

    /// <summary>Countdowns outlive an account, as they outlive a restart: an earlier hot time would count.</summary>
    static void StopHotTimeCountdowns()
    {
        for (var type = RemainTime.EType.eHotTimeMin; type <= RemainTime.EType.eHotTimeMax; type++)
            RemainTime.Set(type, 0);
    }

    public void Dispose()
    {
        events.Dispose();
        AccountData.Destroy();
        TableRows.Clear();
    }

    /// <summary>
    /// Level 3 starts at 200, which is the TotalExp of level 2.
    /// </summary>
    protected static int ExpOfLevel(int level) => (level - 1) * 100;

    /// <summary>
    /// A worn index of 0 means that the piece is not worn.
    /// </summary>
    protected static VEquipInfo Piece(long uid, EEquipPartType part, byte wornIndex = 0) =>
        new()
        {
            m_nUID = uid,
            m_byPart = (byte)part,
            m_byIdx = wornIndex,
            m_bEquip = wornIndex > 0,
        };

    protected void Own(params VEquipInfo[] pieces)
    {
        // The pieces go in before the hero is made current, so that what it wears is found among
        // them.
        hero.m_listEquipInfo.AddRange(pieces);
        AccountData.CurrentUnit = hero;
    }
}
