namespace Tarnvale.ContentBuilder;

/// <summary>An effect as its source describes it: trees of parts, each tree placed in its own way.</summary>
sealed class EffectSource
{
    readonly Statement source;
    int events;

    public EffectSource(Statement source)
    {
        if (source.Verb != "effect")
            throw source.Fault($"'{source.Verb}' stands outside any effect.");
        source.Allow("then", "after");
        source.AllowLines("on");
        this.source = source;
        Placers = [.. source.Children.Select(placer => new EffectPlacer(placer, NextEventUid))];
        if (Length <= 0 && !IsEndless)
            throw source.Fault("Nothing in this effect lasts any time.");
        if (FollowUp is not null && Parts.Count(part => part.PlacesFollowUp) != 1)
            throw source.Fault("An effect with 'then' needs one part marked 'heir'.");
    }

    public List<EffectPlacer> Placers { get; }
    public string Name => source.Name;

    /// <summary>It ends when its owner is hurt, and a hit stops the owner along with it.</summary>
    public bool IsMelee => source.Has("melee");
    public bool IsRealTime => source.Has("realtime");
    public bool IsEndless => source.Has("endless");
    public bool Attacks => Parts.Any(part => part.Volume is not null);
    public float Length => Parts.Where(part => part.Runs > 0).Select(part => part.End).Append(FollowUpTime).Max();

    /// <summary>The effect that takes over at the first hit, or at <see cref="FollowUpTime"/> if that is above 0.</summary>
    public string? FollowUp => source.Text("then");
    public float FollowUpTime => source.Number("after");

    IEnumerable<EffectPart> Parts => Placers.SelectMany(placer => placer.Parts).SelectMany(part => part.Tree);

    /// <summary>Unique in the whole effect, since repeated hits and created effects are told apart by it.</summary>
    byte NextEventUid() => events <= byte.MaxValue ? (byte)events++ : throw source.Fault("This has too many events.");
}
