namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Viewer : Component;
