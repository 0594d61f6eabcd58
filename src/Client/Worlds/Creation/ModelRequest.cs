namespace Tarnvale.Client.Worlds;

/// <summary>The load of a unit's model or of a hero's part, for a routine to wait on. It logs what goes wrong.</summary>
sealed class ModelRequest : IWaitable
{
    readonly string resource;
    readonly AsyncResult? request;

    public ModelRequest(string resource)
    {
        this.resource = resource;
        request = AssetMgr.obj.GetUnitAsync(resource);
        if (request is null)
            Log.Error($"Can not load unit resource({resource})");
    }

    /// <summary>Whether the asset manager knows the name at all.</summary>
    public bool IsKnown => request is not null;

    public bool IsDone => request is null || request.isDone;

    public Template? Result()
    {
        var model = request?.loadedAsset as Template;
        if (IsKnown && !model)
            Log.Error($"Fail to load unit resource({resource})");
        return model;
    }
}
