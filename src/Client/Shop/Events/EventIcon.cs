/*
 * Draws one HUD icon for an event type and opens what that type leads to. Init has to run first,
 * because it sets the eventType that OnClick and Appear read, along with the picture and the
 * alarm. The first enabling starts Appear, which waits for a clear view and for the icon's turn in
 * the row before the tween, sound and shine. A press opens a page, calls AccountData or sends a
 * request through VGameClient.
 */
namespace Tarnvale.Client.Shop;

/// <summary>An icon of the town HUD that leads to an event. It pops in once the player can see it.</summary>
public sealed class EventIcon : Component
{
    /// <summary>Seconds between the entrances of neighbouring icons.</summary>
    const float GAP = 0.25f;
    const float ClearViewTime = 0.5f;
    const float NameFadeTime = 0.4f;
    const float GlowDelay = 0.2f;
    static readonly Vector2 RouletteOffset = new(-6, 0);

    [Authored]
    RawImage icon;

    [Authored]
    MiniAlarm alarm;

    [Authored]
    UITween tween;

    [Authored]
    Text textName;

    /// <summary>
    /// True until the first enabling, so the entrance is started once and not each time the HUD
    /// comes back.
    /// </summary>
    bool firstShow = true;

    public EventIconType eventType { get; private set; }

    /// <summary>Comes before the icon is first shown, which is when its red dot learns what to watch.</summary>
    public void Init(EventIconType type)
    {
        eventType = type;
        var (picture, watched) = LookOf(type);
        icon.Texture = AssetMgr.obj.GetTexture("iconevent" + picture);
        // A type with nothing to watch gets an empty list, not null.
        alarm.alarmTypes = watched is { } kind ? [kind] : [];
        if (type == EventIconType.Roulette)
            icon.UIRect.AnchoredPosition = RouletteOffset;
        else if (type == EventIconType.LeagueWar)
            AddLeagueWarCountdown();
    }

    public void OnClick()
    {
        Action? open = eventType switch
        {
            EventIconType.Roulette => OpenOnce<PageRoulette>,
            EventIconType.LevelUpPackage => AccountData.OpenLevelPackage,
            EventIconType.DailyPackage0 => () => AccountData.OpenDailyPackage(ChargeId.DailyPackage0),
            EventIconType.DailyPackage1 => () => AccountData.OpenDailyPackage(ChargeId.DailyPackage1),
            EventIconType.DailyPackage2 => () => AccountData.OpenDailyPackage(ChargeId.DailyPackage2),
            EventIconType.EventMission => VGameClient.Obj.OnGS_EVENT_MISSION_LIST_REQ,
            EventIconType.ShowPackage => OpenOnce<PagePackageNotice>,
            EventIconType.LeagueWar => VGameClient.Obj.OnGS_GUILD_WAR_MATCH_LIST_REQ,
            EventIconType.LuckyRoulette => OpenOnce<PageLuckyRoulette>,
            EventIconType.Shop => OpenCashShop,
            _ => null,
        };
        // A type without a case leaves open null, so pressing its icon does nothing.
        open?.Invoke();
    }

    protected override void OnEnabled()
    {
        // Later enablings skip Appear, so the icon's scale is set to full size directly.
        if (firstShow)
            StartRoutine(Appear());
        else
            icon.Transform.LocalScale = Vector3.One;
        firstShow = false;
    }

    static (string Picture, AlarmType? Watched) LookOf(EventIconType type) =>
        type switch
        {
            EventIconType.Roulette => ("roulette", null),
            EventIconType.LevelUpPackage => ("lvuppackage", AlarmType.LevelPackageReward),
            EventIconType.DailyPackage0 => ("dailyPackagezero", AlarmType.DailyPackage0Reward),
            EventIconType.EventMission => ("mission", AlarmType.EventMission),
            EventIconType.DailyPackage1 => ("dailyPackage", AlarmType.DailyPackage1Reward),
            EventIconType.DailyPackage2 => ("dailyPackageex", AlarmType.DailyPackage2Reward),
            EventIconType.ShowPackage => ("showpackage", null),
            EventIconType.LeagueWar => ("leaguewar", null),
            EventIconType.LuckyRoulette => ("luckyroulette", null),
            EventIconType.Shop => ("Shop", null),
            _ => ("working", null),
        };

    static void OpenOnce<T>()
        where T : Page
    {
        // Keeps a repeated press from adding a second copy of a page that is already open.
        if (!Page.Obj<T>())
            PageMgr.Add<T>();
    }

    static void OpenCashShop()
    {
        if (Page.Obj<PageShop>())
            return;
        // Stored before the list is requested, so the category is in place by the time an answer
        // can arrive. With the shop already open, neither step is taken.
        Preferences.SetInt("last_shop_category", (int)EShopType.eCashShop);
        VGameClient.Obj.OnGS_SHOP_LIST_REQ();
    }

    static IEnumerator WaitForClearView()
    {
        // Adds up only frames with no scene change and no open page, and does not start over when
        // the view is blocked. After 0.3 seconds clear and then a page, another 0.2 seconds are
        // enough. The unscaled clock keeps game speed out of the count.
        for (float seen = 0; seen < ClearViewTime; )
        {
            yield return null;
            if (!SceneChanger.single && PageMgr.GetPageCount() == 0)
                seen += Clock.UnscaledDelta;
        }
    }

    void AddLeagueWarCountdown()
    {
        var countdown = UIAssets.Create("leaguewartimelimit", icon.Transform)!.GetComponent<SimpleRemainTime>()!;
        countdown.Name = "RemainTime";
        countdown.remainSec = RemainTime.Get(RemainTime.EType.eGuildWarRemain);
        // Gives the world a reference to the countdown when a world exists; without one, the
        // countdown is still shown on the icon.
        if (World.single)
            World.single.leagueWarRemainTime = countdown;
    }

    IEnumerator Appear()
    {
        yield return WaitForClearView();
        // Staggers the icons by their place under the parent: index 1 starts at once, index 2
        // after 0.25 seconds and index 4 after 0.75.
        yield return Wait.Seconds((Transform.SiblingIndex - 1) * GAP);
        tween.StartTween(TWTag.TagA);
        Sound.PlayFX("clickcute", 1.5f);
        ShiningGraphic.Start(icon);
        // Hot time is checked once, at the end of the entrance, so one that opens later adds no
        // glow to this icon.
        if (eventType == EventIconType.Shop)
            ShowName(STR.Get("MENU_SHOP"));
        else if (eventType == EventIconType.EventMission && AccountData.OpenHotTime())
            yield return GlowThroughHotTime();
    }

    /// <summary>
    /// The text is set before its alpha runs from 0 to 1, so the name fades in already complete.
    /// </summary>
    void ShowName(string name)
    {
        textName.Value = name;
        UITweenAlpha.Start(textName.SceneObject, 0, 1, TWParam.New(NameFadeTime).Curve(TWCurve.Elastic));
    }

    IEnumerator GlowThroughHotTime()
    {
        yield return Wait.Seconds(GlowDelay);
        var glow = Any.NewUISceneObject(Transform, "UIEventActive");
        PrefabGenerator.Generate(glow, "uieventactive");
        // The remaining hot time is read after the delay and becomes the glow's duration, which
        // ties the glow's end to that of the hot time.
        glow.AddComponent<FadeOutAndDestroy>().duration = AccountData.MaxHotTimeRemainSec();
    }
}
