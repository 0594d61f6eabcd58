namespace Tarnvale.Client.Hud;

/// <summary>The survival arena's panel: survivors, points, lives, the supply drone's banner and the kill feed.</summary>
public sealed class SurvivalInfo : Component
{
    const float ADD_GAP = 0.2f;
    const float PUSH_BUFF_LIST = 60;
    const float CYCLE_DRONE_SHOW = 20;

    // The ages at which a line of the feed lets its points fly, and fades.
    const float FLY = 0.5f;
    const float LIFE = 12;

    // The banner drops past its place, then comes back to it.
    const float SUPPLY = 0.5f;
    const float SUPPLY_TIME_A = 0.3f;
    const float SUPPLY_POS_UP = 40;
    const float SUPPLY_POS_OVER = -25;
    const float SUPPLY_POS_DN = -10;
    const int MaxShownLives = 9;

    [Authored]
    public Text surviver,
        pointPerDeath,
        survivalPoint,
        supplySec,
        lifeCount;

    [Authored]
    public Button reviveBtn;

    [Authored]
    public ButtonHelper reviveBtnHelper;

    [Authored]
    public Image reviveCool;

    [Authored]
    public UIRect rtSupplyFrame;

    /// <summary>The line of a death that scores, and of one that does not.</summary>
    [Authored]
    SceneObject templateValide,
        templateInvalide;

    [Authored]
    UIRect flyParent;

    [Authored]
    Sprite[] reasons = [];

    /// <summary>When the next drone comes, on the real clock.</summary>
    public float timeToCycleDrone = -1;

    /// <summary>Deaths that wait for their line.</summary>
    public readonly List<DeathQueue> requested = [];

    readonly List<DeathElt> deaths = [];
    int lastSurviver = -1;
    int lastStanding = -1;
    int lastSupplySec = -1;
    int point;

    /// <summary>What the feed's lines have scored for me so far, arrived or still on their way, and the bonus in it.</summary>
    int scored,
        bonus;

    /// <summary>Once the bout is over, what it paid: the total no longer waits for the markers to bring it.</summary>
    int settled = -1;
    float lastAdd;
    float supplyRate;

    /// <summary>The body of the last fall may go after the arena has said that no life is left, and count one more.</summary>
    public void RefreshLifeCount() => lifeCount.Value = $"{Math.Clamp(PageSurvival.myLifeCount, 0, MaxShownLives)}";

    public void OnDeathFlyArrived(int point)
    {
        this.point += point;
        survivalPoint.Value = $"{Math.Max(this.point, settled)}";
        Sound.PlayFX("shotlight", 1.5f);
    }

    /// <summary>
    /// Ends the count with the bout: the points and the bonus of every death scored, those whose lines have yet to
    /// come or to fly included, as the arena pays them. The total shows at once.
    /// </summary>
    public (int Points, int Bonus) Settle()
    {
        var (points, bonuses) = (scored, bonus);
        for (int i = 0; i < requested.Count; i++)
        {
            points += Scores(requested[i]);
            bonuses += Bonus(requested[i]);
        }
        settled = points;
        survivalPoint.Value = $"{points}";
        return (points, bonuses);
    }

    static int Scores(DeathQueue death) => death.addPoint ? death.point + Bonus(death) : 0;

    static int Bonus(DeathQueue death) =>
        death is { addPoint: true, addBonusPoint: true } ? DictStatic.survivalBonusPoint : 0;

    public void OnDeathEltRemoved(DeathElt line) => deaths.Remove(line);

    protected override void OnStarted()
    {
        survivalPoint.Value = "0";
        RefreshLifeCount();
        if (World.single && World.single.mainBuff.Transform is UIRect buffs)
            buffs.AnchoredPosition += new Vector2(PUSH_BUFF_LIST, 0);
    }

    protected override void OnFrame()
    {
        CountSurvivors();
        AdvanceSupplyBanner();
        foreach (var line in deaths)
            Age(line);
        if (requested.Count > 0 && Clock.UnscaledTime - lastAdd >= ADD_GAP)
            AddNextLine();
    }

    static float BannerHeight(float time) =>
        time < SUPPLY_TIME_A
            ? float.Lerp(SUPPLY_POS_UP, SUPPLY_POS_OVER, MathV.RATE_DEC(time / SUPPLY_TIME_A))
            : float.Lerp(
                SUPPLY_POS_OVER,
                SUPPLY_POS_DN,
                MathV.RATE_INC(Maths.InverseLerp(SUPPLY_TIME_A, SUPPLY, time))
            );

    /// <summary>
    /// Those who stand, and the player while it is down with a life left to land with, as the arena counts it. A kill
    /// pays by those who stand.
    /// </summary>
    void CountSurvivors()
    {
        if (outlasted)
            return;
        int standing = UnitManager.countActivated;
        int survivors = standing + (LandsAgain() ? 1 : 0);
        if (survivors == lastSurviver && standing == lastStanding)
            return;
        (lastSurviver, lastStanding) = (survivors, standing);
        surviver.Value = $"{survivors}";
        pointPerDeath.Value = $"{DictSurvivalScore.GetScore((short)(standing - 1))}";
    }

    /// <summary>Whether the arena has said that the player outlasted every rival.</summary>
    bool outlasted;

    /// <summary>
    /// The arena has said that the player is the last who stands, which the count sees only once the last rival's body
    /// has gone and the player has landed: it says so now, and counts no more.
    /// </summary>
    public void ShowTheLastStanding()
    {
        outlasted = true;
        surviver.Value = "1";
    }

    /// <summary>The player's hero is out of play, as it is between a fall and its next landing, and has a life for it.</summary>
    static bool LandsAgain() =>
        PageSurvival.myLifeCount > 0 && UnitManager.myUnit is { } me && UnitManager.GetStandby().Contains(me);

    void AdvanceSupplyBanner()
    {
        float left = Math.Max(0, timeToCycleDrone - Clock.RealTime);
        if (left == 0)
            timeToCycleDrone += DictStatic.survivalCycleItemSec;
        bool isNear = left <= CYCLE_DRONE_SHOW;
        supplyRate = Maths.MoveTowards(supplyRate, isNear ? SUPPLY : 0, Clock.UnscaledDelta);
        rtSupplyFrame.SceneObject.SetActive(supplyRate > 0);
        if (supplyRate == 0)
            return;
        rtSupplyFrame.AnchoredPosition = new(rtSupplyFrame.AnchoredPosition.X, BannerHeight(supplyRate));
        int seconds = isNear ? Maths.CeilToInt(left) : 0;
        if (seconds != lastSupplySec)
            (lastSupplySec, supplySec.Value) = (seconds, $"{seconds}");
    }

    void Age(DeathElt line)
    {
        float age = Clock.UnscaledTime - line.createdTime;
        if (!line.fly && age > FLY)
            line.Fly(flyParent);
        else if (age > LIFE)
            line.FadeOut();
    }

    void AddNextLine()
    {
        var death = requested[0];
        requested.RemoveAt(0);
        (scored, bonus) = (scored + Scores(death), bonus + Bonus(death));
        lastAdd = Clock.UnscaledTime;
        foreach (var older in deaths)
            older.MoveUp();
        deaths.Add(CreateLine(death));
    }

    DeathElt CreateLine(DeathQueue death)
    {
        var template = death.addPoint ? templateValide : templateInvalide;
        var line = Instantiate(template, template.Transform.Parent).GetComponent<DeathElt>()!;
        line.Name = $"Death({death.deathNick})";
        line.SceneObject.SetActive(true);
        line.Init(death.atkerNick, OnDeathEltRemoved);
        line.reason.Sprite = reasons.ElementAtOrDefault(death.reason);
        (line.painerName.text, line.score.Value) = (death.deathNick, $"{death.point}");
        (line.fly, line.deathFly.point) = (!death.addPoint, death.point);
        if (death is { addPoint: true, addBonusPoint: true })
            line.AddBonusPoint();
        return line;
    }

    /// <param name="addPoint">The death scores for me.</param>
    /// <param name="reason">The index of its icon.</param>
    /// <param name="atkerNick">Null for a fall.</param>
    public sealed record DeathQueue(
        bool addBonusPoint,
        bool addPoint,
        int point,
        int reason,
        string? atkerNick,
        string deathNick
    )
    {
        public DeathQueue(bool addPoint, int point, string deathNick)
            : this(false, addPoint, point, 0, null, deathNick) { }
    }
}
