namespace Tarnvale.Client.Story;

/// <summary>A short exchange over the battle page, which plays while the game goes on and then removes itself.</summary>
public sealed partial class RemoteTalk : Component
{
    const short FallbackHero = 1;
    const int BossEncountTalks = 4;
    const float GapBelowGuides = 8;

    public static readonly List<RemoteTalkScenario> scenarioes = [];
    public static RemoteTalk? single;

    /// <summary>Every start clears it, so set it afterwards.</summary>
    public static OnEvent? onLastTalkStarted;

    public delegate void OnEvent();

    public static bool activated => single;

    /// <summary>Plays the talk of an event, if there is one and the present play has radio talks.</summary>
    public static void CheckStart(DictRemoteTalk.EStartType eType, short dunid, byte startparam)
    {
        if (GamePlayInfo.enableRemoteTalk)
            _StartTalk(DictRemoteTalk.Get(eType, dunid, startparam));
    }

    public static void StartGroup(short groupid) => _StartTalk(DictRemoteTalk.Get(groupid));

    public static void BossEncount() =>
        CheckStart(DictRemoteTalk.EStartType.BossEncount, 0, (byte)Rng.Range(1, BossEncountTalks + 1));

    public static void BomberSupport() => CheckStart(DictRemoteTalk.EStartType.BomberSupport, 0, 1);

    public static void StartTalk(List<DictRemoteTalk> listTalks, Transform? customParent)
    {
        if (activated)
        {
            Log.Info("Can not start RemoteTalk. Already exist.");
            return;
        }
        if ((customParent ?? BattlePage()) is not { } parent)
            return;
        scenarioes.Clear();
        scenarioes.AddRange(listTalks.Select(line => new RemoteTalkScenario(line)));
        Open(parent);
    }

    /// <summary>Plays the lines that the caller has put into <see cref="scenarioes"/>.</summary>
    public static void StartTalk()
    {
        if (BattlePage() is { } parent)
            Open(parent);
    }

    protected override void OnCreated() => (SceneObject.Name, single) = ("RemoteTalk", this);

    Vector2? home;

    protected override void OnStarted()
    {
        StandClearOfGuides();
        StartRoutine(Play([.. scenarioes]));
    }

    // The guides may come up after the talk has begun, as they do when the town's HUD slides in.
    protected override void OnFrame() => StandClearOfGuides();

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null;
    }

    static void _StartTalk(RemoteTalkGroup? group)
    {
        if ((group?.GetTalks(AccountData.currentUnitID) ?? group?.GetTalks(FallbackHero)) is { } lines)
            StartTalk(lines, null);
    }

    static Transform? BattlePage()
    {
        var page = Page.Obj<PageBattle>();
        if (!page)
            Log.Info("Can not start RemoteTalk. PageBattle is not found!");
        return page?.Transform;
    }

    /// <summary>
    /// In town the guide bubbles hold the top left corner, where the talk stands in a stage; while they show, it goes
    /// beneath them. A page of its own, such as the rift's finale, has no bubbles.
    /// </summary>
    void StandClearOfGuides()
    {
        if (PageBattle.single is not { } page || Transform.Parent != page.Transform || Transform is not UIRect talk)
            return;
        home ??= talk.AnchoredPosition;
        talk.AnchoredPosition = home.Value;
        if (
            page.quickStory is not { SceneObject.ActiveInHierarchy: true } story
            || story.Transform.Parent is not UIRect guides
        )
            return;
        float overlap = TopOf(talk) - BottomOf(guides) + GapBelowGuides;
        if (overlap > 0)
            talk.AnchoredPosition -= new Vector2(0, overlap);
    }

    static float TopOf(UIRect rect) => rect.AnchoredPosition.Y + (1 - rect.Pivot.Y) * rect.Size.Y;

    static float BottomOf(UIRect rect) => rect.AnchoredPosition.Y - rect.Pivot.Y * rect.Size.Y;

    static void Open(Transform parent)
    {
        onLastTalkStarted = null;
        AssetMgr.obj.GetUI("remotetalk")?.Instantiate(parent);
    }
}
