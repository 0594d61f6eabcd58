namespace Tarnvale.Client.Units;

/// <summary>Plays the animation categories of a hero, monster or NPC and fires their timed events.</summary>
public sealed partial class UnitAnimator : EffectOwner
{
    static readonly HashSet<AniCat> occupyAnicat =
    [
        AniCat.PadStart,
        AniCat.PadMaintain,
        AniCat.PadTypingA,
        AniCat.PadTypingB,
        AniCat.PadEnd,
        AniCat.VictoryA,
        AniCat.VictoryB,
    ];

    [Authored(Optional = true)]
    public Transform head;

    [Authored(Optional = true)]
    public Transform leftWeapon;

    [Authored(Optional = true)]
    public Transform rightWeapon;

    /// <summary>A template lists the categories that it has; from creation on there is one for each, by value.</summary>
    [Authored]
    public AniInfo[] anis = [];

    [Authored]
    public bool heavy;

    [Authored]
    public bool structMove;

    /// <summary>Other units cannot pass through it.</summary>
    [Authored]
    public bool solidBound;

    [Authored]
    public string primaryVoice = "";

    /// <summary>The prefix of the lines that <see cref="primaryVoice"/> lacks.</summary>
    [Authored]
    public string secondaryVoice = "";

    [Authored]
    public float footHeight;

    [Authored]
    public int numOfNorAtk = 5;

    [Authored]
    public AniCat emotionCat = AniCat.Action0;

    /// <summary>Unset on NPCs and display models.</summary>
    public UnitAction action = null!;
    public ClipPlayer animation = null!;
    public int uid = -1;
    public string strUid = "-1";
    public string nickname = "";
    public bool showWeapon;

    public bool hasIdle => HasClip(AniCat.IdleA) && HasClip(AniCat.IdleB);
    public bool hasRun => HasClip(AniCat.Run);
    public bool hasRunDir => anis[(int)AniCat.Run].clipUsage == ClipUsage.SeeTarget;
    public bool hasDown => HasClip(AniCat.Down);
    public bool hasDef => HasClip(AniCat.Def);
    public bool hasDie => HasClip(AniCat.Die);
    public bool hasRoll => HasClip(AniCat.Roll);
    public bool hasRevive => HasClip(AniCat.Revive);
    public bool hasUrgencyRoll => HasClip(AniCat.UrgencyRoll);
    public bool occupyAniCatPlaying => occupyAnicat.Contains(cat);
    public bool isMyUnit => uid == GamePlayInfo.myUid;

    public bool HasClip(AniCat category) => InfoOf(category)?.clip is not null;

    public void ClearAction(AniCat catTo) => InfoOf(catTo)?.defaultActions.Clear();

    public void AddDefaultAction(AniCat catTo, params OnAction[] defaultActions) =>
        InfoOf(catTo)?.defaultActions.AddRange(defaultActions);

    /// <summary>Gives the step to every category that has none yet.</summary>
    public void AddDefaultRecoverAction(OnAction defaultAction)
    {
        foreach (var info in anis)
            if (info.defaultActions.Count == 0)
                info.defaultActions.Add(defaultAction);
    }

    /// <summary>Creates the effect of that name on this unit; null when there is no such template.</summary>
    public Effect? CreateEffect(string effectName, int forceLayer = -1) =>
        AssetMgr.obj.GetEffect(effectName) is { } template ? Effect.Create(template, this, forceLayer) : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        animation = SceneObject.GetOrAddComponent<ClipPlayer>();
        BuildCategoryTable();
        BindEvents();
        if (GamePlayInfo.worldType != WorldType.Town)
            foreach (var info in anis)
            {
                Effect.PrepareAhead(info.eventRunner.events);
                Effect.PrepareAhead(info.eventRunnerEx?.events ?? []);
                ForeseeSounds(info.eventRunner.events, this);
                ForeseeSounds(info.eventRunnerEx?.events ?? [], this);
            }
    }

    AniInfo? InfoOf(AniCat category) => (uint)category < anis.Length ? anis[(int)category] : null;

    void BuildCategoryTable()
    {
        var table = new AniInfo[(int)AniCat.Max];
        foreach (var info in anis)
        {
            table[(int)info.cat] = info;
            while (info.extraClips.Count < info.extraClipNames.Count)
                info.extraClips.Add(null);
            foreach (var clip in info.extraClips.Prepend(info.clip).OfType<AnimationClip>())
                animation.AddClip(clip);
        }
        for (int i = 0; i < table.Length; i++)
            table[i] ??= new AniInfo { cat = (AniCat)i };
        anis = table;
    }
}
