namespace Tarnvale.Client.Story;

[Pending]
public partial class PortraitRounded : Component;
