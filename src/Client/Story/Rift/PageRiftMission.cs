namespace Tarnvale.Client.Story;

/// <summary>
/// Stands before the rift's elite stage: it tells the hero's part of the story, lists the mission's conditions with the
/// unmet ones coloured, and enters the stage with the mission or without it. The offer can be hidden for the day.
/// </summary>
public sealed partial class PageRiftMission : Page
{
    const string Theme = "leaguewar";

    [Authored]
    Text story;

    [Authored]
    Text conditions;

    /// <summary>The hex digits, without "#", of the conditions that are not met.</summary>
    [Authored]
    string disableCondition = "";

    [Authored]
    ButtonHelper btnMission;

    [Authored]
    Toggle toggleHide;

    /// <summary>The page goes with the scene that entering loads, and that scene brings its own music.</summary>
    bool doNotRecoverMusic;

    public bool enterWithRiftMission;

    static bool AllConditionsHold =>
        AccountData.enterRiftConditionLevel
        && AccountData.enterRiftConditionReturnCnt
        && AccountData.enterRiftConditionExistRescueUnit
        && AccountData.enterRiftConditionNoOthersRift;

    public void OnEnter(bool withMission)
    {
        doNotRecoverMusic = true;
        enterWithRiftMission = withMission;
        VGameClient.Obj.OnGS_ELITE_DUN_START_REQ(Rift.Stage);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Music.Play(Theme, loop: true);
        TellTheStory();
        ListConditions();
        OfferTheMissionIfAllHold();
    }

    protected override void OnDestroyed()
    {
        RecoverMusic();
        HideForTodayIfAsked();
        base.OnDestroyed();
    }

    void TellTheStory() =>
        story.Value = STR.Get("UI1141", STR.Get("TEXT_CHARACTER_" + HeroWord(AccountData.currentUnitID)));

    void ListConditions() =>
        conditions.Value =
            $"{STR.Get("UI1143")}, {Line("UI1148", AccountData.enterRiftConditionReturnCnt)}\n"
            + $"{Line("UI1149", AccountData.enterRiftConditionExistRescueUnit)}\n"
            + Line("UI1150", AccountData.enterRiftConditionNoOthersRift);

    void OfferTheMissionIfAllHold()
    {
        if (!AllConditionsHold)
            btnMission.DisableAndGreyScale(GreyScaleType.LikeOrange);
    }

    void RecoverMusic()
    {
        if (!doNotRecoverMusic && World.single)
            World.single.PlayBasicMusic();
    }

    void HideForTodayIfAsked()
    {
        if (!toggleHide.IsOn)
            return;
        HideForToday();
        Obj<PagePad>()?.DisableRiftMission();
    }

    string Line(string key, bool holds) =>
        holds ? STR.Get(key) : $"<color='#{disableCondition}'>{STR.Get(key)}</color>";

    /// <summary>The word of the hero's story line; the last hero's stands for any other.</summary>
    static string HeroWord(short unitId) =>
        unitId switch
        {
            1 => "DOVA",
            2 => "YUVO",
            3 => "ONDINE",
            4 => "MALEK",
            5 => "BRISA",
            _ => "NYRA",
        };
}
