namespace Tarnvale.Client.Pages;

/// <summary>Fetches the templates of a model for the hero stage, one after another.</summary>
sealed class StageLoad
{
    /// <summary>What the last call brought. A name that no pack has is left out.</summary>
    public List<Template> Loaded { get; } = [];

    /// <summary>A pack that should have had a template did not give it.</summary>
    public bool Failed { get; private set; }

    public IEnumerator Templates(IEnumerable<string> names)
    {
        Loaded.Clear();
        foreach (string name in names)
        {
            if (AssetMgr.obj.GetUnitAsync(name) is not { } request)
            {
                Log.Error($"Can not load unit resource({name})");
                continue;
            }
            yield return request;
            if (request.loadedAsset is not Template template)
            {
                Log.Error($"Fail to load unit resource({name})");
                Failed = true;
                yield break;
            }
            Loaded.Add(template);
        }
    }

    public IEnumerator Combine(SkinnedMeshCombiner combiner, IEnumerable<string> partNames)
    {
        yield return Templates(partNames);
        if (Failed)
            yield break;
        combiner.gameObjectsToCombine = [.. Loaded];
        yield return combiner.CombineAsync();
    }
}
