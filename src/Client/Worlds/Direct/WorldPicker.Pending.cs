namespace Tarnvale.Client.Worlds;

[Pending]
public partial class WorldPicker : Component;
