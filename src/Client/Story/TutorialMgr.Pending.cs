/*
 * Answers that no tutorial is due or running, so callers carry on.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class TutorialMgr : Component
{
    public static bool Check(params TutorialType[] types) => false;

    public static bool isRun(params TutorialType[] types) => false;

    public static bool noRun() => true;
}
