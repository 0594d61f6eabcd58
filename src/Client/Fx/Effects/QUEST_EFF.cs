namespace Tarnvale.Client.Fx;

/// <summary>Builds the name of the marker over a townsperson: <see cref="Init"/>, then the mission's state.</summary>
public static class QUEST_EFF
{
    static string opt1 = "";
    static string opt2 = "";

    public static string NAME => $"QuestIcon_{opt1}{opt2}";

    public static void Init(DictMission.Attr attr) => opt2 = attr == DictMission.Attr.Story ? "_Gold" : "";

    public static void Briefing() => opt1 = "01";

    public static void Complete() => opt1 = "02";

    public static void OnGoing() => (opt1, opt2) = ("01", "_Mono");
}
