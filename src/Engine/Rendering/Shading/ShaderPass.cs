namespace Tarnvale.Engine.Rendering;

/// <summary>One drawing of an object: its render state and the defines that select its code.</summary>
sealed class ShaderPass
{
    public BlendMode Blend { get; private set; }
    public CullMode Cull { get; private set; }
    public DepthMode Depth { get; private set; }
    public bool WritesColor { get; private set; } = true;

    /// <summary>Draws vertices that share a place as one, and offers their mean normal.</summary>
    public bool Welded { get; private set; }

    /// <summary>Wants the variants for shadows and point lights.</summary>
    public bool Lit { get; private set; }
    public List<string> Defines { get; } = [];

    public static ShaderPass Parse(IEnumerable<string> options)
    {
        var pass = new ShaderPass();
        // False sorts before true, so depth options come last and override the depth that blend
        // implies. "depth=write blend=alpha" thus ends with Write, whatever the order of the
        // words; the others keep theirs, as the sort is stable.
        foreach (string option in options.OrderBy(option => option.StartsWith("depth=", StringComparison.Ordinal)))
            pass.Apply(option);
        return pass;
    }

    void Apply(string option)
    {
        switch (option.Split('='))
        {
            case ["blend", var mode]:
                Blend = Enum.Parse<BlendMode>(mode, ignoreCase: true);
                // A blended pass tests depth without writing it, unless a depth option says
                // otherwise.
                Depth = Blend == BlendMode.Off ? DepthMode.Write : DepthMode.Test;
                break;
            case ["cull", var mode]:
                Cull = Enum.Parse<CullMode>(mode, ignoreCase: true);
                break;
            case ["depth", var mode]:
                Depth = Enum.Parse<DepthMode>(mode, ignoreCase: true);
                break;
            case ["color", "off"]:
                WritesColor = false;
                break;
            case ["welded"]:
                Welded = true;
                break;
            case ["lit"]:
                Lit = true;
                break;
            case [var define, ..] when char.IsUpper(define[0]):
                // "STEPS=4" is kept as "STEPS 4", the form that #define takes.
                Defines.Add(option.Replace('=', ' '));
                break;
            default:
                throw new FormatException($"Unknown pass option '{option}'.");
        }
    }
}
