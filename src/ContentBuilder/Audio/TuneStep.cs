/*
 * Reads a tune whose first line holds settings and chords and whose other lines each hold an
 * instrument and its steps. Build creates a Score from the heading, plays the parts into it in
 * file order, and only then renders the wave. Split parses both kinds of line, since both have the
 * form "head : steps".
 */
namespace Tarnvale.ContentBuilder;

/// <summary>Performs each tune, and stores it under every name that it is played by (docs/audio.md).</summary>
public sealed class TuneStep : ContentStep
{
    public override string[] Code => ["ContentBuilder/Audio", "Engine/Audio"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("audio", "*.tune");

    public override void Build(ContentJob job)
    {
        if (job.ReadLines(job.Name).ToArray() is not [var heading, .. var parts])
            throw new ContentException(job.Name, 1, "A tune is empty.");
        var (settings, chords) = Split(heading);
        // A tune loops unless its heading sets "once" to something other than 0.
        var score = new Score(settings.Option("tempo", 100), chords, loops: settings.Option("once", 0) == 0);
        foreach (var part in parts)
        {
            var (instrument, steps) = Split(part);
            score.Play(instrument, steps, part);
        }
        var wave = score.ToWave();
        // The heading's first word lists names parted by commas, and each gets the same bytes.
        foreach (string name in settings[0].Split(','))
            job.Add($"{name}.wav", wave);
    }

    /// <summary>Bar lines are for the reader alone.</summary>
    static (RecipeWords Head, string[] Steps) Split(SourceLine line) =>
        line.Text.Split(" : ") is [var head, var steps]
            ? (new(line, head), steps.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
            : throw line.Fault("Expected 'settings : steps'.");
}
