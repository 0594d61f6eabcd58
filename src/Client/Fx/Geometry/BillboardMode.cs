namespace Tarnvale.Client.Fx;

/// <summary>How an object turns to the camera: not at all, freely, or about one of its parent's axes.</summary>
public enum BillboardMode
{
    Normal,
    Billboard,
    BillboardAxisX,
    BillboardAxisY,
    BillboardAxisZ,
}
