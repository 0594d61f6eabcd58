namespace Tarnvale.Engine.Platform;

/// <summary>A load put off to a later frame, so that a run of them does not hold up drawing.</summary>
public sealed class AssetRequest(Func<Asset?> load) : IWaitable
{
    readonly int frame = Clock.FrameCount;
    readonly Lazy<Asset?> asset = new(load);

    public bool IsDone => Clock.FrameCount > frame;

    /// <summary>Null when there is no such asset. Asking early loads it at once.</summary>
    public Asset? Asset => asset.Value;
}
