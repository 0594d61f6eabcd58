using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// What the unit makes before its first tick, so that its fights allocate nothing.
public sealed partial class UniversalUnit
{
    /// <summary>The longest report that the unit is expected to write; a longer one grows the buffer once.</summary>
    internal const int ReportCapacity = 512;

    /// <summary>How many slow motions or heals are expected to run at once; more grow their list once.</summary>
    internal const int TimerCapacity = 4;

    /// <summary>The magic effects of the unit's skills, which it may put on itself, its team or its victims.</summary>
    internal IEnumerable<DictMagicEffect> SkillMagicEffects()
    {
        foreach (var skill in rowSkills)
        {
            foreach (var choice in (int[])[0, 1])
            {
                if (MagicEffectOf(skill, choice) is { } effect)
                    yield return effect;
            }
        }
    }

    /// <summary>The effects that the unit's animations create, directly or through the effects that they create.</summary>
    internal IEnumerable<string> EffectNames() =>
        data.anis.SelectMany(ani => (EventRunner?[])[ani.eventRunner, ani.eventRunnerEx]).SelectMany(CreatedBy);

    /// <summary>Makes room in the lists that hold units for every unit of a room of that size.</summary>
    internal void ReserveFor(int unitCount)
    {
        victims.EnsureCapacity(unitCount);
        areaUnits.EnsureCapacity(unitCount);
        areaSheets.EnsureCapacity(unitCount);
        targets.EnsureCapacity(unitCount);
        targetCandidates.EnsureCapacity(unitCount);
    }

    internal static IEnumerable<string> CreatedBy(EventRunner? runner) =>
        runner?.events.Where(evt => evt.category == EventCategory.CreateEffect).Select(evt => evt.ResourceName()) ?? [];
}
