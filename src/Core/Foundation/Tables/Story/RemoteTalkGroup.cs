namespace Tarnvale.Core.Foundation;

/// <summary>A radio talk. Each hero hears the NPCs' lines and their own, but not those of other heroes.</summary>
public sealed class RemoteTalkGroup(DictRemoteTalk first)
{
    public readonly short prevGroup = first.prevGroup;
    public readonly byte startcond = first.startcond;
    public readonly byte startparam = first.startparam;
    readonly Dictionary<short, List<DictRemoteTalk>> dicUnitGroup = DictUnit
        .GetList()
        .ToDictionary(hero => hero.id, _ => new List<DictRemoteTalk>());

    /// <summary>Adds a line for one hero, or for all of them when the id is 0.</summary>
    public void Add(short unitId, DictRemoteTalk line)
    {
        foreach (var (hero, lines) in dicUnitGroup)
            if (unitId == 0 || unitId == hero)
                lines.Add(line);
    }

    public List<DictRemoteTalk>? GetTalks(short unitId) => dicUnitGroup.GetValueOrDefault(unitId);
}
