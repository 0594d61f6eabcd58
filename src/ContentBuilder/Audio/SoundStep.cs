/*
 * Turns each recipe line into one wave file per name. Build splits the line into names and layers,
 * and Synthesise expands the layers into timed tones through Repeats, mixes them in one Track and
 * encodes the result. The first layer also speaks for the whole sound: its "loop" and "level"
 * options count, and those of later layers are not read.
 */
namespace Tarnvale.ContentBuilder;

/// <summary>Synthesises sound effects and voices from recipes, one family to a line (docs/audio.md).</summary>
public sealed class SoundStep : ContentStep
{
    const float RoomTailSeconds = 0.6f;

    public override string[] Code => ["ContentBuilder/Audio", "Engine/Audio"];

    public override IEnumerable<string> Plan(SourceTree sources) => sources.Find("audio", "*.sounds");

    public override void Build(ContentJob job)
    {
        foreach (var line in job.ReadLines(job.Name))
        {
            if (line.Text.Split(" = ") is not [var names, var recipe])
                throw line.Fault("Expected 'names = layer | layer'.");
            RecipeWords[] layers = [.. recipe.Split('|').Select(layer => new RecipeWords(line, layer))];
            // A name may carry a pitch factor, so "low:0.5 high" yields low.wav at half the
            // frequencies and high.wav unchanged, both from the same layers.
            foreach (
                var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => name.Split(':'))
            )
                job.Add($"{name[0]}.wav", Synthesise(layers, name is [_, var pitch] ? layers[0].Number(pitch) : 1));
        }
    }

    static byte[] Synthesise(RecipeWords[] layers, float pitch)
    {
        var tones = layers.SelectMany(layer => Repeats(layer, pitch)).ToArray();
        float room = layers.Max(layer => layer.Option("room", 0)),
            loop = layers[0].Option("loop", 0);
        // A loop has exactly the length given, because its Track wraps what rings past the end.
        // Otherwise the last tone to finish sets the length: one at 0.1 lasting 0.3 gives 0.4
        // seconds, or 1.0 with a room.
        var track =
            loop > 0
                ? new Track(loop, loops: true)
                : new Track(tones.Max(entry => entry.At + entry.Tone.Length) + (room > 0 ? RoomTailSeconds : 0));
        foreach (var (tone, at) in tones)
            track.Add(tone, at);
        // This must follow every Add, since the echoes are made from a copy of the samples as they
        // stand.
        if (room > 0)
            track.Reverberate(room);
        return track.ToWave(layers[0].Option("level", 0.9f));
    }

    static IEnumerable<(Tone Tone, float At)> Repeats(RecipeWords layer, float pitch)
    {
        var tone = layer.ToTone();
        for (int i = 0; i < layer.Option("times", 1); i++)
        {
            // The first run has i = 0, so it keeps the plain pitch whatever "step" and "wander"
            // say. With step=2 the third run sounds at four times the pitch. The sine of i squared
            // scatters the runs unevenly, yet gives the same values on each build.
            float shift =
                pitch
                * MathF.Pow(layer.Option("step", 1), i)
                * (1 + layer.Option("wander", 0) * MathF.Sin(i * i * 2.4f));
            yield return (
                tone with
                {
                    From = tone.From * shift,
                    To = tone.To * shift,
                },
                layer.Option("at", 0) + i * layer.Option("every", 0.1f)
            );
        }
    }
}
