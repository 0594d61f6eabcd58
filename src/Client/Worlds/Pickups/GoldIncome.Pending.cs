namespace Tarnvale.Client.Worlds;

[Pending]
public partial class GoldIncome : Component;
