namespace Tarnvale.Client.Modes;

[Pending]
public partial class LeagueWarInfo : Component;
