/*
 * Pictures the episode map, the repeat-run banner and the reward, roulette and attendance pages
 * above a mid-game account's town. Each entry of Shots pairs a picture name with a step that opens
 * its page directly through PageMgr, or through the game's own static calls, and then usually
 * waits for an animation to reach the moment wanted. The reward pages are fed lists built here by
 * Gain and Loot, so no run has to be played or won first. The two map checks also fail their shot
 * when a title wraps or a sign is cut by the screen's edge.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The episode map and the reward screens, over the town of a mid-game account.</summary>
public sealed class RewardShots() : TownShotGroup(PreparedAccount.MidGame)
{
    /// <summary>
    /// The same reward page is shown with many entries, with one and with none, because its layout
    /// depends on the count. The two reward-box entries differ just in how long they wait, so their
    /// seconds decide which stage of the opening is pictured.
    /// </summary>
    public override IEnumerable<Shot> Shots =>
        [
            new("episode-map", OpenMap),
            new("episode-map-elite", OpenEliteMap),
            new("revive", _ => PageMgr.Add<PageReviveBox>()),
            new("rift-mission-unmet", _ => PageMgr.Add<PageRiftMission>()),
            new("repeat-banner", AnnounceRun),
            new("repeat-rewards", StackRewards),
            new("reward", player => Reward(player, Loot(gear: 4))),
            new("reward-waiting", WaitOverReward),
            new("reward-single", player => Reward(player, new() { m_listMoneyInfo = [Gain(EItemType.Gold, 5000)] })),
            new("reward-none", player => Reward(player, new())),
            new("reward-composed", ShowComposed),
            new("reward-box", player => OpenBox(player, seconds: 3.6f)),
            new("reward-box-opened", player => OpenBox(player, seconds: 5)),
            new("rewards-attendance", ShowAttendance),
            new("rewards-attendance-new", ShowNewAttendance),
            new("rewards-event-icons", ShowEventIcons),
            new("episode-map-at-gate", OpenMapAtTheGate),
        ];

    /// <summary>
    /// Entries carry their type as a byte, so the enum is cast here once for the money lists.
    /// </summary>
    static VItemInfo Gain(EItemType type, int amount) => new() { m_byType = (byte)type, m_nValue = amount };

    /// <summary>
    /// Gives two money entries, one experience entry and up to the asked number of the account's
    /// own pieces, highest m_sID first. Loot(gear: 2) thus holds five entries and Loot(gear: 5)
    /// eight, if the account owns that many pieces. The fixed ordering keeps the choice the same
    /// for the same equipment.
    /// </summary>
    static VItemList Loot(int gear) =>
        new()
        {
            m_listMoneyInfo = [Gain(EItemType.Gold, 1240), Gain(EItemType.SkillStone, 5)],
            m_listLevelInfo = [new() { m_byType = (byte)EItemType.UnitExp, m_nValue = 510 }],
            m_listEquipInfo = [.. AccountData.AllEquipList.OrderByDescending(piece => piece.m_sID).Take(gear)],
        };

    /// <summary>
    /// Opens the map from the hero's unit without walking to the gate, so the town must be loaded
    /// and myUnit set. The elite shot starts here too, and so repeats the title check.
    /// </summary>
    static void OpenMap(Player player)
    {
        // The gate is static state that StartPad is not passed, so it is set before the call.
        GamePlayInfo.lastGate = 1;
        UnitManager.myUnit!.StartPad();
        player.WaitFor<PagePad>();
        // The page exists before it has finished arriving; the title is measured after this pause,
        // once it is laid out.
        player.Wait(1.5f);
        var title = Page.Obj<PagePad>()!.Transform.FindDeep("mainTitle")!.GetComponent<Text>()!;
        player.Expect(title.LineCount == 1, $"the episode's title on one line: {title.Value}");
    }

    /// <summary>
    /// The map where the player opens it, at the gate, which turns the camera towards the town's far gate: its sign,
    /// beyond the page near the screen's right edge, is either drawn whole or not at all.
    /// </summary>
    static void OpenMapAtTheGate(Player player)
    {
        player.OpenEpisodeMap();
        player.Wait(1.5f);
        // Signs are told from other meshes by a texture name that starts with "label". The
        // comparison with true is needed because the chain gives null when a mesh has no material
        // or texture, and such meshes are left out.
        var signs = SceneObject
            .FindAllOfType<MeshRenderer>()
            .Where(sign =>
                sign.IsVisible && sign.Material?.MainTexture?.Name.StartsWith("label", StringComparison.Ordinal) == true
            );
        foreach (var sign in signs)
        {
            var box = Viewer.ScreenBox(Camera.Main!, sign.Mesh!.Bounds, sign.Transform.LocalToWorld);
            // Intersecting the box with the screen area gives the same box back just when nothing
            // sticks out. A box that runs 10 pixels past the right edge comes back 10 narrower and
            // fails, unless the sign's alpha is exactly 0.
            player.Expect(
                sign.Material!.Color.A == 0 || ScreenCheck.Area.Intersect(box) == box,
                $"the sign {sign.Material.MainTexture!.Name} whole on the screen or hidden: {box}"
            );
        }
    }

    static void OpenEliteMap(Player player)
    {
        OpenMap(player);
        player.Tap("TabElite");
        player.Wait(1);
    }

    static void AnnounceRun(Player player)
    {
        // Repeat takes the kind of run but not the dungeon, so the static id has to be in place
        // first.
        PageRepeat.dungeonId = 1;
        PageRepeat.Repeat(PageRepeat.RepeatType.Normal);
        // The wait is short so that the banner is pictured while it is still up.
        player.Wait(0.7f);
    }

    static void StackRewards(Player player)
    {
        // A list with a single entry between two long ones shows how the stack copes with rows of
        // unequal length.
        VItemList goldOnly = new() { m_listMoneyInfo = [Gain(EItemType.Gold, 600)] };
        PageMgr.Add<PageStackReward>().Show([Loot(gear: 2), goldOnly, Loot(gear: 5)]);
        player.Wait(1);
    }

    /// <summary>
    /// Shared by the plain reward shots and by WaitOverReward. An empty VItemList is a valid
    /// argument here and gives the reward-none picture.
    /// </summary>
    static void Reward(Player player, VItemList items)
    {
        PageMgr.Add<PageMultipleReward>().SetReward(items, STR.Get("UI0057"), isMustNotImportant: false);
        player.Wait(1);
    }

    /// <summary>What a composition made, under a name of two long words that wraps between them.</summary>
    static void ShowComposed(Player player)
    {
        // The id is looked up by the displayed name, and null rows of the table are skipped. First
        // throws if no row has this name, so renaming the item in the data fails the shot.
        var sickles = DictEquip.GetAll().First(row => row?.equipName.ToString() == "Deepwarden Sickles");
        PageMgr
            .Add<PageMultipleReward>()
            .SetReward(
                new()
                {
                    m_listEquipInfo =
                    [
                        new()
                        {
                            m_byType = (byte)EItemType.Equip,
                            m_sID = sickles.id,
                            m_nUID = 1,
                        },
                    ],
                },
                STR.Get("UI0057"),
                false
            );
        player.Wait(2);
    }

    /// <summary>A slow answer's sign stands clear of the icons of the reward that waits for it.</summary>
    static void WaitOverReward(Player player)
    {
        // The reward goes up first, so that the waiting sign is added while its icons are already
        // shown.
        Reward(player, Loot(gear: 4));
        PageMgr.Add<PageWaiting>();
        player.Wait(1);
    }

    static void OpenBox(Player player, float seconds)
    {
        PageMgr.Add<PageRandomBoxReward>().SetReward(Loot(gear: 1), STR.Get("UI0057"), isMustNotImportant: false);
        player.Wait(seconds);
    }

    static void ShowAttendance(Player player)
    {
        VAttendInfo days = new()
        {
            m_byAttendType = (byte)EAttendType.eCommon,
            m_byAttendDay = 4,
            m_bAttendToday = false,
        };
        // The second argument carries a day and receipt count of its own, 3 and 2, beside the
        // common attendance's day 4.
        PageMgr.Add<PageAttendance>().SetAttendData(days, new() { m_byAttendDay = 3, m_byRewardReceipt = 2 });
        player.Wait(1);
    }

    static void ShowNewAttendance(Player player) =>
        PageMgr
            .Add<PageAttendanceNew>()
            .SetAttendData(
                new()
                {
                    m_byAttendType = (byte)EAttendType.eNew,
                    m_byAttendDay = 2,
                    m_bAttendToday = false,
                }
            );

    static void ShowEventIcons(Player player)
    {
        // Walks the enum's values in order from Roulette and stops before Max, so a new icon type
        // placed between them is pictured without a change here.
        for (var type = EventIconType.Roulette; type < EventIconType.Max; type++)
            EventIcons.Add(type);
        player.Wait(3.5f);
    }
}
