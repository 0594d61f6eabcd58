namespace Tarnvale.Client.Story;

[Pending]
public partial class TutorialMgr : Component
{
    public static void Check(params TutorialType[] types) { }

    public static bool isRun(params TutorialType[] types) => false;
}
