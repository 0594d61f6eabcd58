/*
 * SetInfo fills the element from a stage's record: it works out whether the stage is open, sets
 * icons, name, colours and button to match, and then slides the element into view. Show and Hide
 * share the Slide routine and differ in target and easing. OnCreated has to note the hiding place
 * before the first slide moves the element. The caller gets back whether the stage is open.
 */
namespace Tarnvale.Client.Hud;

/// <summary>A stage on the episode map: its boss, its reward and the best rank, or what keeps it locked.</summary>
public sealed partial class ZoneElt : UIComponent
{
    const float SlideTime = 1 / 3.5f;
    const string IconPrefix = "icondungeonelt";
    static readonly Color RewardlessTint = new(1, 0.278f, 0.278f, 1);

    static readonly (Color Top, Color Bottom, Color Outline) OpenName = (
        new(1, 0.86f, 0.5f, 1),
        new(1, 0.45f, 0, 1),
        new(1, 0, 0, 0.125f)
    );
    static readonly (Color Top, Color Bottom, Color Outline) LockedName = (
        new(0.8f, 0.8f, 0.8f, 1),
        new(0.35f, 0.35f, 0.35f, 1),
        new(0, 0, 0, 0.125f)
    );

    /// <summary>Seconds before a slide starts.</summary>
    [Authored]
    public float showDelay;

    /// <summary>Crosses the reward out.</summary>
    [Authored]
    public RawImage imgRewardX;

    /// <summary>Runs after each slide.</summary>
    public Action? funcZoneAnim;

    /// <summary>Its x when shown. The template places it where it hides.</summary>
    [Authored]
    float finalPos;

    [Authored]
    RawImage imgBack;

    [Authored]
    Text txtName;

    [Authored]
    Button btn;

    [Authored]
    ButtonHelper btnHelper;

    [Authored]
    SceneObject objSelect;

    [Authored]
    RawImage imgBossOrLock;

    [Authored]
    RawImage imgRewardOrLv;

    [Authored]
    RawImage imgRank;

    [Authored]
    Text requireLv;

    [Authored]
    Material matGreyZone;

    /// <summary>
    /// The x at which the template placed the element, to which Hide returns it.
    /// </summary>
    float oriPosX;

    /// <returns>Whether the stage is open.</returns>
    public bool SetInfo(DictDungeon dict)
    {
        bool tooLow = AccountData.currentUnitLv < dict.requireLevel;
        // Level and progress are both needed. They stay apart because ShowReward shows a missing
        // level differently from an unfinished earlier stage.
        bool open = !tooLow && IsReached(dict);
        // Without a texture of that name the background keeps the one it has.
        if (AssetMgr.obj.ExistTexture(dict.pieceImage))
            imgBack.Texture = AssetMgr.obj.GetTexture(dict.pieceImage);
        txtName.Value = dict.dungeonName;

        ShowIcon(imgBossOrLock, open ? "mob_" + DictMonster.Get(dict.boss)?.resource : "lock");
        ShowReward(dict, open, tooLow);
        // The rank is hidden for a locked stage and equally for an open one with no stars yet.
        ShowIcon(imgRank, open ? RankIcon(AccountData.GetDunStar(dict.eDunType, dict.id)) : null);
        SetOpen(open);
        ShowMissions(dict, open);
        Show();
        return open;
    }

    public void Show() => StartRoutine(Slide(showDelay, finalPos, MathV.RATE_INC));

    public void Hide() => StartRoutine(Slide(showDelay, oriPosX, MathV.RATE_DEC));

    public void Select(bool selected) => objSelect.SetActive(selected);

    protected override void OnCreated() => oriPosX = UIRect.AnchoredPosition.X;

    /// <summary>
    /// The arms are tried in order. A stage with no predecessor opens at once while dungeonEnabled
    /// is set; otherwise it falls through to the checks below. The first elite stage has a check of
    /// its own, and the rest ask whether the stage named by previd is finished.
    /// </summary>
    static bool IsReached(DictDungeon dict) =>
        dict switch
        {
            { previd: 0 } when AccountData.Mission.dungeonEnabled => true,
            { eDunType: EDunType.eElite, order: 1 } => AccountData.CheckFinishedEliteDun(dict),
            _ => AccountData.CheckFinishedDun(dict.eDunType, dict.previd),
        };

    /// <summary>
    /// No stars means no icon; any number other than 0, 2 and 3 gives the lowest one shown here.
    /// </summary>
    static string? RankIcon(int stars) =>
        stars switch
        {
            0 => null,
            3 => "ranks",
            2 => "ranka",
            _ => "rankb",
        };

    static string RewardIcon(EItemType reward) =>
        reward switch
        {
            EItemType.RandomWeapon => "rwdwa",
            EItemType.RandomArmor => "rwdam",
            EItemType.SkillStone => "rwdsk",
            _ => "rwdac",
        };

    /// <summary>
    /// A null icon hides the image and leaves its texture alone; a name shows it, with the common
    /// prefix put in front.
    /// </summary>
    static void ShowIcon(RawImage image, string? icon)
    {
        image.SceneObject.SetActive(icon is not null);
        if (icon is not null)
            image.Texture = AssetMgr.obj.GetTexture(IconPrefix + icon);
    }

    /// <summary>
    /// Three cases: an open stage shows its reward, one above the hero's level shows the grey icon
    /// with the level needed, and one held back by progress alone shows neither.
    /// </summary>
    void ShowReward(DictDungeon dict, bool open, bool tooLow)
    {
        string? lockIcon = tooLow ? "grey" : null;
        ShowIcon(imgRewardOrLv, open ? RewardIcon(dict.previewReward) : lockIcon);
        requireLv.Value = tooLow ? $"<size='11'>LV</size>\n{dict.requireLevel}" : "";

        // Does not depend on the stage being open, but it does require the hero to have reached
        // its level, so the cross never falls on the grey level icon.
        bool rewardless = StageEntry.IsRewardless(dict);
        imgRewardX.SceneObject.SetActive(rewardless);
        imgRewardOrLv.Color = imgRewardX.Color = rewardless ? RewardlessTint : Color.White;
    }

    void SetOpen(bool open)
    {
        imgBack.Material = open ? null : matGreyZone;
        (txtName.GradientTop, txtName.GradientBottom, txtName.OutlineColor) = open ? OpenName : LockedName;
        btn.Enabled = btnHelper.Enabled = open;
    }

    IEnumerator Slide(float delay, float toX, Func<float, float> ease)
    {
        yield return Wait.Seconds(delay);
        // Read after the delay, so the slide starts from where the element stands by then. Only x
        // changes; y keeps its value.
        var start = UIRect.AnchoredPosition;
        yield return Ramp.Over(
            SlideTime,
            rate => UIRect.AnchoredPosition = start with { X = Maths.Lerp(start.X, toX, ease(rate)) }
        );
        ShiningGraphic.Start(imgBack);
        // Comes after the ramp, for hiding as well as for showing.
        funcZoneAnim?.Invoke();
    }
}
