/*
 * ReloadScene, Activate and Run do nothing, and isPlaying and AIUnable read false, so callers
 * proceed as if no cutscene runs.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class Cinematic : Component
{
    public static Cinematic? single;

    public void ReloadScene() { }

    public static bool isPlaying => false;

    public static void Activate(TextAsset[] tas, string filter) { }

    public static void Run(string scriptName, string scenarioName) { }

    public static bool AIUnable => false;
}
