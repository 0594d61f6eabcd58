namespace Tarnvale.Engine.Rendering;

/// <summary>Some of the <see cref="Layers"/>, one bit each. It converts to and from a plain mask.</summary>
public readonly record struct LayerSet(int Bits)
{
    public static LayerSet All => new(Layers.Everything);

    public static implicit operator int(LayerSet set) => set.Bits;

    public static implicit operator LayerSet(int bits) => new(bits);

    /// <summary>Layer names, where "all" adds every layer and "-Name" takes one away: "all -UI".</summary>
    public static LayerSet Parse(string text) =>
        ValueText
            .Parse<string[]>(text)
            .Aggregate(
                0,
                (bits, name) =>
                    name switch
                    {
                        "all" => Layers.Everything,
                        ['-', .. var excluded] => bits & ~Layers.Mask(excluded),
                        _ => bits | Layers.Mask(name),
                    }
            );

    public bool Contains(int layer) => (Bits >> layer & 1) != 0;
}
