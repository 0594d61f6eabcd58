namespace Tarnvale.Client.UI;

[Pending]
public partial class RaidBossPlayInfo : Component;
