namespace Tarnvale.Client.App;

[Pending]
public partial class RoomAnalyser : Component;
