namespace Tarnvale.Client.App;

[Pending]
public partial class EnvExported : Component;
