namespace Tarnvale.Client.Story;

/// <summary>One line for the talk page.</summary>
/// <param name="res">The name of the speaker's portrait template.</param>
/// <param name="isRight">Whether the speaker stands on the hero's side.</param>
/// <param name="missionStat">That of the last line decides which buttons the page offers.</param>
public sealed record TalkScenario(
    string res,
    string name,
    string speak,
    bool isRight = false,
    PortraitEmotion emotion = PortraitEmotion.None,
    EScenarioType missionStat = EScenarioType.Normal
)
{
    public TalkScenario(DictTutorial row)
        : this(row.isGlimmet ? GlimmetSpeaker : SpeakerOf(DictNPC.Get(row.npcid)), row) { }

    public TalkScenario(DictScenario row)
        : this(row.isPC ? SpeakerOf(DictUnit.Get(row.unitid)) : SpeakerOf(DictNPC.Get(row.npcid)), row) =>
        (isRight, missionStat) = (row.isPC, row.scenarioType);

    TalkScenario((string Portrait, string Name) speaker, DictTalk row)
        : this(speaker.Portrait, speaker.Name, row.speak, false, row.emotion) { }

    static (string, string) GlimmetSpeaker =>
        (
            "portraitglimmet" + (DictUnit.Get(AccountData.currentUnitID)?.alphabetCode.ToLowerInvariant() ?? "a"),
            STR.Get("TEXT_GLIMMET")
        );

    /// <summary>The one line that a daily mission has for a state.</summary>
    public static TalkScenario Of(DictMissionDaily mission, EScenarioType type)
    {
        var (portrait, speaker) = SpeakerOf(DictNPC.Get(mission.startNpc));
        string line = type == EScenarioType.MissionComplete ? mission.rewardTalk : mission.acceptTalk;
        return new(portrait, speaker, line, missionStat: type);
    }

    static (string, string) SpeakerOf(DictNPC? npc) => npc is null ? ("", "") : (npc.portraitRes, npc.name);

    static (string, string) SpeakerOf(DictUnit? hero) =>
        hero is null ? ("", "") : ("portrait" + hero.resource.ToLowerInvariant(), hero.name);
}
