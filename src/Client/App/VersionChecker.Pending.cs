namespace Tarnvale.Client.App;

[Pending]
public partial class VersionChecker : Component;
