/*
 * Runs costume changes as routines that draw a number from lastWaitId and wait until enableId
 * reaches it, so that one queued request at a time edits the skin. The first combine raises
 * enableId from -1 to 0, which starts request 0, and each finished request raises it for the next.
 * Attach and Detach skip this queue and write the mesh at once.
 */
namespace Tarnvale.Client.Fx;

public sealed partial class SkinnedMeshCombiner
{
    /// <summary>The number of the change request whose turn it is; -1 until the first combine has ended.</summary>
    int enableId = -1;
    int lastWaitId = -1;

    /// <summary>The newest request while it is unfinished. It runs again after the model was hidden meanwhile.</summary>
    (List<string> Parts, Action? Done)? unfinished;

    /// <summary>Afterwards the mesh holds exactly these parts. Requests run one at a time, in call order.</summary>
    public void ChangeAsync(List<string> hasCostumes, Action? callBackFuc)
    {
        // Part names are held in lower case; without this, a held part would be taken for a
        // missing one.
        List<string> wanted = [.. hasCostumes.Select(name => name.ToLowerInvariant()).Distinct()];
        unfinished = (wanted, callBackFuc);
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(_ChangeAsync(wanted, callBackFuc));
    }

    public void Attach(string partName, SkinnedMeshRenderer _srcSmr)
    {
        _Attach(partName.ToLowerInvariant(), [_srcSmr]);
        skin.WriteTo(combinedSmr);
    }

    public void Detach(string partName)
    {
        _Detach(partName.ToLowerInvariant());
        skin.WriteTo(combinedSmr);
    }

    protected override void OnEnabled()
    {
        if (unfinished is var (parts, done))
            StartRoutine(_ChangeAsync(parts, done));
    }

    /// <summary>The waiting requests stop with the model, and give up their turns.</summary>
    protected override void OnDisabled()
    {
        StopAllRoutines();
        // The next request must draw the number whose turn it is: with enableId at 3 this leaves
        // 2, so it draws 3 and need not wait. Before the first combine it leaves -1, and the
        // request draws 0.
        lastWaitId = Math.Max(enableId, 0) - 1;
    }

    IEnumerator _ChangeAsync(List<string> wanted, Action? done)
    {
        int request = ++lastWaitId;
        while (enableId < request)
            yield return null;

        if (combinedSmr)
            yield return ChangeTo(wanted);
        else
            Log.Error($"Can not change the parts of '{Name}': its first combine failed");
        // If a later request has drawn a number, unfinished holds that one's parts and must stay.
        if (request == lastWaitId)
            unfinished = null;
        // The turn passes on even after a failed change, or later requests would wait forever.
        enableId++;
        done?.Invoke();
    }

    IEnumerator ChangeTo(List<string> wanted)
    {
        // Loops over a copy, because _Detach changes the held parts meanwhile.
        foreach (string name in skin.HeldParts.Except(wanted).ToList())
        {
            _Detach(name);
            yield return null;
        }
        foreach (string name in wanted.Except(skin.HeldParts).ToList())
        {
            yield return LoadAndAttach(name);
            yield return null;
        }
        skin.WriteTo(combinedSmr);
    }

    IEnumerator LoadAndAttach(string name)
    {
        if (AssetMgr.obj.GetUnitAsync(name) is not { } load)
        {
            Log.Error($"Can not load unit resource({name})");
            yield break;
        }
        while (!load.isDone)
            yield return null;

        if (load.loadedAsset is not Template part)
            Log.Error($"Fail to load unit resource({name})");
        else if (RenderersOf(part) is { Length: > 0 } sources)
            _Attach(name, sources);
        else
            Log.Error($"Can not found SMR in '{name}'");
    }

    /// <summary>
    /// The bones of all sources are checked before the first is added, so a strange bone keeps out
    /// the whole part.
    /// </summary>
    void _Attach(string name, SkinnedMeshRenderer[] sources)
    {
        if (skin.HeldParts.Contains(name))
            Log.Error($"Already equiped '{name}'");
        else if (FindStrangeBone(sources) is { } bone)
            Log.Error($"Can not found bone '{bone}'");
        else
            foreach (var source in sources)
                skin.Add(name, source, SkeletonBonesOf(source), keepOwnPoses: false);
    }

    void _Detach(string name)
    {
        if (!skin.Remove(name))
            Log.Error($"Can not found '{name}' in Combined Data");
    }
}
