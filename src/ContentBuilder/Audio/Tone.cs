namespace Tarnvale.ContentBuilder;

/// <summary>One sounding of a timbre, gliding from one pitch to another, in hertz.</summary>
/// <param name="Attack">Seconds in which it swells.</param>
/// <param name="Decay">How sharply it dies away; near 0 it holds its level.</param>
/// <param name="Vibrato">The depth of the pitch's wavering, as a fraction.</param>
sealed record Tone(
    Timbre Timbre,
    float From,
    float To,
    float Length,
    float Gain = 1,
    float Attack = 0.004f,
    float Decay = 2,
    float Vibrato = 0
);
