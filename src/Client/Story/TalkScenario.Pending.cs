/*
 * Accepts the values of one talk line through a constructor whose body stores nothing.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class TalkScenario
{
    public TalkScenario(
        string res,
        string name,
        string speak,
        bool isRight,
        PortraitEmotion emotion,
        EScenarioType type
    ) { }
}
