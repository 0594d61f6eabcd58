/*
 * Keeps at most one icon for each type in the town HUD's row, through static calls that act on the
 * row created last. On start and on each refresh broadcast, the table of conditions is walked in
 * order and Add is called for the types that are due and not withheld. Add replaces an icon
 * already there, so a refresh rebuilds the due icons in table order. Without a row, Add and Remove
 * do nothing and IsActivate answers false.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The town HUD's row of icons for the shop, the packages and the events that are running.</summary>
public sealed class EventIcons : Component
{
    /// <summary>
    /// The order here is the order in which a refresh appends the icons. The tests read the account
    /// anew at each refresh; 0 seconds left still passes for LeagueWar but not for LuckyRoulette.
    /// </summary>
    static readonly (EventIconType Type, Func<bool> IsDue)[] Conditions =
    [
        (EventIconType.ShowPackage, () => true),
        (EventIconType.EventMission, () => true),
        (EventIconType.Shop, () => true),
        (EventIconType.DailyPackage0, () => AccountData.isDailyPackage0PurchaseConfirm),
        (EventIconType.DailyPackage1, () => AccountData.isDailyPackage1PurchaseConfirm),
        (EventIconType.DailyPackage2, () => AccountData.isDailyPackage2PurchaseConfirm),
        (EventIconType.LevelUpPackage, () => AccountData.isLevelPackagePurchaseConfirm),
        (
            EventIconType.Roulette,
            () => AccountData.GetItemCount(EItemType.SnatcherCoin) >= DictStatic.snatcherRouletteNeedCoin
        ),
        (EventIconType.LeagueWar, () => AccountData.CaptainWarRemainSec >= 0),
        (
            EventIconType.LuckyRoulette,
            () => AccountData.LuckyRouletteRemainSec > 0 && RemainTime.Get(RemainTime.EType.eLuckyRoulette) > 0
        ),
    ];

    static EventIcons? _single;

    /// <summary>The icons that a refresh never adds.</summary>
    [Authored]
    public EventIconType[] withheld = [];

    [Authored]
    EventIcon sample;

    readonly Dictionary<EventIconType, EventIcon> activated = [];

    /// <summary>Puts a new icon at the end of the row, in place of any of that type.</summary>
    public static void Add(EventIconType type)
    {
        if (!_single)
            return;
        // The old icon has to go first: overwriting its entry alone would leave its object in the
        // row with nothing pointing to it.
        Remove(type);
        var icon = _single.activated[type] = Instantiate(_single.sample, _single.Transform);
        icon.Name = _single.sample.Name;
        icon.Init(type);
        icon.SceneObject.SetActive(true);
    }

    public static void Remove(EventIconType type)
    {
        if (_single && _single.activated.Remove(type, out var icon))
            DestroyNow(icon.SceneObject);
    }

    public static bool IsActivate(EventIconType type) => _single && _single.activated.ContainsKey(type);

    protected override void OnCreated() => _single = this;

    protected override void OnStarted()
    {
        BroadCaster.OnRefreshEventIcons += Refresh;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        // A newer row may already have taken the field, and an older one going away must not clear
        // it.
        if (_single == this)
            _single = null;
        BroadCaster.OnRefreshEventIcons -= Refresh;
    }

    void Refresh()
    {
        foreach (var (type, isDue) in Conditions)
            if (!withheld.Contains(type) && isDue())
                Add(type);
    }
}
