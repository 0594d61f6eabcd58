namespace Tarnvale.Client.App;

/// <summary>An asset on its way. A routine can poll or yield it.</summary>
public sealed class AsyncResult : IWaitable
{
    readonly Asset? directLoaded;
    readonly AssetRequest? assetReq;

    public AsyncResult(Asset asset) => directLoaded = asset;

    public AsyncResult(AssetRequest request) => assetReq = request;

    public Asset? loadedAsset => assetReq?.Asset ?? directLoaded;
    public bool isDone => assetReq?.IsDone ?? true;

    bool IWaitable.IsDone => isDone;
}
