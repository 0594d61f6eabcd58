namespace Tarnvale.Client.Modes;

[Pending]
public partial class LeagueWarInfo : Component
{
    public bool firstToggleUi;

    public static bool inSelectLineUp => false;

    public void OnToggleUI() { }

    public void OnContinueBattle() { }
}
