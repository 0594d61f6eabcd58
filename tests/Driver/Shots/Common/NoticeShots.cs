using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Rules;

namespace Tarnvale.Driver;

/// <summary>What is laid over the play scene: notices, banners, the spotlight and the side menu.</summary>
public sealed class NoticeShots : BareShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            Over("notice-mission", 1.5f, _ => Announce(() => PopupNoty.Add(PopupNoty.Type.Mission, 1000, 0))),
            Over(
                "notice-achievement",
                1.5f,
                _ => Announce(() => PopupNoty.Add(PopupNoty.Type.Achieve, (short)DictAchieve.GetAll().Keys.First(), 2))
            ),
            Over("notice-new-content", 1.5f, _ => Announce(NewContent)),
            // While the frame widens its words wait, rather than show cut off at both ends.
            Over("notice-new-content-opening", 0.75f, _ => Announce(NewContent)),
            Over(
                "notice-server",
                1.5f,
                _ =>
                    Announce(() =>
                        PopupNoty.Add(PopupNoty.Type.Notice, "The night ferry leaves Ferrow in ten minutes.")
                    )
            ),
            Over(
                "banner-boss",
                2.7f,
                page => Banner(page, () => Attention.StartBossAwaken(["The Bellwarden"], "Abbot of the deep", 0))
            ),
            // Halfway through the name, where each new letter still shines.
            Over(
                "banner-boss-typing",
                1.9f,
                page => Banner(page, () => Attention.StartBossAwaken(["The Bellwarden"], "Abbot of the deep", 0))
            ),
            // The raid's boss as the sample content names it, its whole title typed out.
            Over(
                "banner-raid-boss",
                2.7f,
                page =>
                    Banner(
                        page,
                        () => Attention.StartBossAwaken([STR.Get("MOB_VARGHOLM")], STR.Get("MOB_VARGHOLM_TITLE"), 0)
                    )
            ),
            Over("banner-hero", 0.7f, page => Banner(page, () => Attention.StartHeroAwaken("LEVEL 12", "Wren", 0))),
            // The widest introduction that a raider's field takes.
            Over(
                "banner-hero-introduction",
                0.7f,
                page => Banner(page, () => Attention.StartHeroAwaken(new string('W', 40), "Wren", 0))
            ),
            new("banner-hero-nickname", ShowsTheLongestNickname),
            Over("side-menu", 1.5f, ShowMenuWithNews),
            Over("spotlight", 1, Spotlight),
        ];

    /// <summary>The longest nickname, in wide letters, whole in its box and on the screen beside the curtains.</summary>
    static void ShowsTheLongestNickname(Player player)
    {
        var longest = new string('W', Nickname.NICKNAME_MAX_LENGTH);
        Over("", 0.7f, page => Banner(page, () => Attention.StartHeroAwaken("LEVEL 12", longest, 0))).Show(player);
        var line = Attention.single!.Transform.FindDeep("labelBottom")!.GetComponent<Text>()!;
        player.Expect(!line.Overflows, "the nickname whole in its box");
        Span<Vector3> corners = stackalloc Vector3[4];
        line.UIRect.GetWorldCorners(corners);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var corner in corners)
        {
            var point = line.UIRect.RootCanvas!.WorldToScreen(corner);
            player.Expect(screen.Contains(point), $"the nickname's box on the screen, not at {point}");
        }
    }

    static void NewContent() => PopupNoty.Add(PopupNoty.Type.NewContents, (short)EContentsType.eGoldDun, 0);

    public override void Enter(Player player)
    {
        base.Enter(player);
        const string Backdrop = "<Scene><BlankCamera /><RootPage><PageMgr /><DuskBackdrop /></RootPage></Scene>";
        AssetStore.Mount(new MemoryAssetSource().Add("backdrop.xml", Backdrop));
    }

    /// <summary>The menu with news in a row of tiles and in the row beneath, whose dots must each stay on their tile.</summary>
    static void ShowMenuWithNews(Transform page)
    {
        AlarmType[] news =
        [
            AlarmType.MissionDailyReward,
            AlarmType.AchievementReward,
            AlarmType.Mail,
            AlarmType.AttendReward,
        ];
        Array.ForEach(news, MiniAlarm.On);
        OpenMenu(page);
    }

    /// <summary>The menu of a hero of some levels, as the play scene has one, whose first entries are open.</summary>
    static Transform OpenMenu(Transform page)
    {
        SampleItems.SignIn();
        return Template.Load("Menu").Instantiate(page).Transform;
    }

    static Shot Over(string name, float seconds, Action<Transform> show) =>
        new(
            name,
            player =>
            {
                SceneLoader.Load("backdrop");
                player.Frames(3);
                show(Page.Mgr()!.Transform);
                player.Frames((int)(seconds * 60));
            }
        );

    static void Announce(Action queue)
    {
        Template.Load("Noty").Instantiate();
        queue();
    }

    static void Banner(Transform page, Action start)
    {
        Template.Load("attention").Instantiate(page);
        start();
    }

    static void Spotlight(Transform page)
    {
        var menu = OpenMenu(page);
        new SceneObject().AddComponent<WorldRes>().templateCurtain = Template.Load("Curtain");
        Curtain.Show(menu.FindDeep("BtnCloseMenu")!.GetComponent<Button>());
    }
}
