namespace Tarnvale.Client.Items;

[Pending]
public partial class MaterialSlot : Component;
