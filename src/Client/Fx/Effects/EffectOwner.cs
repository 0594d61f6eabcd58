namespace Tarnvale.Client.Fx;

/// <summary>Anything that an effect can belong to or aim at.</summary>
public class EffectOwner : Component
{
    public const string RootBoneName = "Bip01";

    /// <summary>Another unit's skeleton, carried on this one.</summary>
    const string LinkedUnitName = "LinkedUnit";

    /// <summary>Where bones are looked for when the owner has no skeleton as a direct child.</summary>
    [Authored]
    public Transform? core;

    [Authored]
    public float height = 1;

    /// <summary>The pace of the owner's animation.</summary>
    public float timeScale = 1;
    public bool isVisible = true;
    public SkinnedMeshRenderer? smr;

    /// <summary>Of two bones with one name, the first is kept.</summary>
    public readonly Dictionary<string, Transform> bones = [];

    /// <summary>It has just stopped being a valid target. Reading clears the flag.</summary>
    public bool invalideTarget
    {
        get
        {
            bool wasSet = field;
            field = false;
            return wasSet;
        }
        set;
    }

    public Vector2 GetPos() => Transform.LocalPosition.XZ;

    public Transform? GetBone(string boneName)
    {
        if (bones.Count == 0)
            _collect_bones(core);
        return bones.GetValueOrDefault(boneName);
    }

    protected override void OnCreated()
    {
        smr = GetComponentInChildren<SkinnedMeshRenderer>();
        _collect_bones(Transform.Find(RootBoneName));
    }

    protected void _collect_bones(Transform? tr)
    {
        if (!tr || tr.Name == LinkedUnitName)
            return;
        bones.TryAdd(tr.Name, tr);
        for (int i = 0; i < tr.ChildCount; i++)
            _collect_bones(tr.GetChild(i));
    }
}
