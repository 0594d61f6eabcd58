/*
 * Pictures the shared boxes, overlays and widgets over one of two template scenes, and gathers the
 * icons on a single sheet. Enter mounts the content, loads the tables and adds the templates; each
 * shot then goes through Over, which loads its scene anew, so changes made to widgets in one shot
 * are gone in the next. The values shown are fixed here, and no server takes part.
 */
using Kestrano;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The boxes, overlays, widgets and icons that all pages share.</summary>
public sealed class CommonShots : BareShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            Over("widgets", "widgets", _ => StartCountdowns()),
            Over("widgets", "box-question", _ => Page.Mgr()!.ShowExitGame()),
            Over(
                "widgets",
                "box-important",
                _ => PageMgr.Add<PageMsgBox>().SetConfirm(STR.Get("TEXT_TARNVALE"), STR.Get("UI0924"), important: true)
            ),
            Over("widgets", "waiting", _ => PageMgr.Add<PageWaiting>()),
            Over(
                "widgets",
                "waiting-slow",
                player =>
                {
                    // Setting an event and letting four seconds pass is all that sets this shot
                    // apart from the plain waiting one.
                    PageMgr.Add<PageWaiting>().eventId = EEventID.eGS_FRIEND_LIST_REQ;
                    player.Wait(4);
                }
            ),
            Over("widgets", "system-message", _ => SystemMsg.Add(STR.Get("UI0157"))),
            Over("widgets", "tooltip", _ => ShowItemTip()),
            Over("widgets", "tooltip-currency", player => player.Tap("cubics")),
            Over("icons", "common-icons", _ => ShowIcons()),
        ];

    public override void Enter(Player player)
    {
        base.Enter(player);
        // The tables are read out of the asset store, so the base class must have mounted the
        // content before this. A table that is not found yields null.
        Dict.LoadNow(name => AssetStore.Find<TextAsset>(name)?.Text);
        MountTemplates("Common");
    }

    /// <summary>
    /// The first three frames let the scene come up before anything is looked up in it. The 45
    /// after the action let what it opened settle, as the group itself adds no settling time.
    /// </summary>
    static Shot Over(string scene, string name, Action<Player> show) =>
        new(
            name,
            player =>
            {
                SceneLoader.Load(scene);
                player.Frames(3);
                show(player);
                player.Frames(45);
            }
        );

    /// <summary>
    /// The name must be in the loaded scene: a missing one fails right here, while a missing
    /// component only fails where the result is used.
    /// </summary>
    static T Find<T>(string name)
        where T : class => Page.Mgr()!.Transform.FindDeep(name)!.GetComponent<T>()!;

    static void StartCountdowns()
    {
        // Read as seconds, the three times are 1:02:06, 2:06 and 0:09, which covers a long, a
        // middling and a nearly finished countdown.
        Find<TimeExpress>("plain").RemainTime(3726);
        Find<TimeExpress>("framed").RemainTime(126);
        Find<TimeExpress>("urgent").RemainTime(9);
        Find<ProgressBox>("progress").UpdateProgress("Downloading 3 of 8", 0.4f);
        Find<ScrollGauge>("picker").value = 0.5f;
        Find<ButtonHelper>("greyed").DisableAndGreyScale();
        MiniAlarm.On(AlarmType.Shop);
    }

    static void ShowItemTip()
    {
        // The greyed button serves only as the anchor. Titles, lines and texts are added in order
        // from top to bottom, and Submit comes once all of them are in.
        var tip = ToolTip.Show(
            Find<UIRect>("greyed"),
            CommonUI.GetGradeColorLapping(EEquipGrade.eUnique, "Duskwarden Blade")
        )!;
        tip.AddTitleRight(CommonUI.GetGradePlusStepName((byte)EEquipGrade.eUnique, 3));
        tip.AddLine();
        tip.AddDesc("Attack");
        tip.AddNumeric("1,240");
        tip.AddDesc("Critical rate");
        tip.AddNumeric("12.5%");
        tip.AddLine();
        tip.AddDesc("Forged for the watch on the lake road; it has never been drawn by daylight.");
        tip.Submit();
    }

    static void ShowIcons()
    {
        // Holds the values 0 to 254, since the second argument is a count. Item icons pair each of
        // them with the grades 0 to 7, which makes 2040 names, and the other four lists add 1020
        // more before duplicates go.
        var all = Enumerable.Range(0, byte.MaxValue).Select(value => (byte)value).ToArray();
        string[] names =
        [
            .. all.SelectMany(kind => all[..8].Select(grade => CommonUI.GetItemIcon(kind, grade))),
            .. all.Select(CommonUI.GetDefaultEquipIconName),
            .. all.Select(CommonUI.GetDefaultCostumeIconName),
            .. all.Select(CommonUI.GetAchievementCategoryIcon),
            .. all.Select(tier => CommonUI.GetPVPTierUI(tier, tierName: false)),
        ];
        var sample = Find<RawImage>("sample");
        // Many values share an icon or have an empty name, so each name is shown once and the
        // empty one is left out.
        foreach (string name in names.Distinct().Except([""]))
            EngineObject.Instantiate(sample, sample.Transform.Parent).Texture = AssetStore.Load<Texture>(name);
        // The sample is hidden only after the copying, because copies of an inactive object would
        // be inactive too.
        sample.SceneObject.SetActive(false);
    }
}
