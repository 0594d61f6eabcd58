namespace Tarnvale.ContentBuilder;

/// <summary>The colours of sound that recipes are made of.</summary>
enum Timbre
{
    Sine,

    /// <summary>Soft and hollow.</summary>
    Flute,

    /// <summary>Bright and buzzing.</summary>
    Reed,

    /// <summary>Several slightly detuned players.</summary>
    Strings,

    /// <summary>Bright at first and mellow soon after.</summary>
    Pluck,

    Bell,

    /// <summary>A sung "ah".</summary>
    Voice,

    /// <summary>A band of noise around the pitch.</summary>
    Noise,
}
