namespace Tarnvale.ContentBuilder;

/// <summary>A tune's bars of four beats, each with a chord, and the parts that play over them.</summary>
sealed class Score(float tempo, string[] chords, bool loops)
{
    const int BeatsToABar = 4;
    const float ClosingSeconds = 2;

    /// <summary>The root mean square of every tune, as a fraction of full scale: beneath the sounds.</summary>
    const float Loudness = 0.05f;

    readonly Track track = new(chords.Length * BeatsToABar * 60 / tempo + (loops ? 0 : ClosingSeconds), loops);

    /// <summary>Repeats the steps to the end of the tune; a note lasts its steps, and then rings for the tone's length.</summary>
    public void Play(RecipeWords instrument, string[] steps, SourceLine line)
    {
        var tone = instrument.ToTone();
        float beats = instrument.Option("beats", 1),
            seconds = beats * 60 / tempo;
        int count = (int)(chords.Length * BeatsToABar / beats);
        for (int i = (int)(instrument.Option("from", 0) * BeatsToABar / beats), first = i; i < count; i++)
        {
            string step = steps[(i - first) % steps.Length];
            int held = 1 + steps.Skip((i - first) % steps.Length + 1).TakeWhile(next => next == "-").Count();
            if (step == "x")
                track.Add(tone, i * seconds);
            else if (step is not ("-" or "."))
                foreach (int semitones in Notes(step, chords[(int)(i * beats / BeatsToABar)], line))
                {
                    float pitch = tone.From * MathF.Pow(2, semitones / 12f);
                    track.Add(
                        tone with
                        {
                            From = pitch,
                            To = pitch,
                            Length = held * seconds + tone.Length,
                        },
                        i * seconds
                    );
                }
        }
    }

    public byte[] ToWave()
    {
        track.Reverberate(0.55f);
        return track.ToWaveAtLoudness(Loudness);
    }

    /// <summary>Semitones above the instrument's C: of "*" (the chord), of a chord tone from 1 up, or of a named note.</summary>
    static IEnumerable<int> Notes(string step, string chord, SourceLine line)
    {
        int root = (Semitones(chord.TrimEnd('m'), line) + 5) % 12 - 5;
        int[] triad = [root, root + (chord.EndsWith('m') ? 3 : 4), root + 7];
        if (step == "*")
            return triad;
        return
        [
            int.TryParse(step, out int tone) && tone > 0
                ? triad[(tone - 1) % 3] + (tone - 1) / 3 * 12
                : Semitones(step, line),
        ];
    }

    static int Semitones(string note, SourceLine line)
    {
        int natural = "C D EF G A B".IndexOf(note[0]);
        if (natural < 0 || note.AsSpan(1).ContainsAnyExcept("#b',"))
            throw line.Fault($"'{note}' is not a note.");
        return natural
            + note.Skip(1)
                .Sum(mark =>
                    mark switch
                    {
                        '#' => 1,
                        'b' => -1,
                        '\'' => 12,
                        _ => -12,
                    }
                );
    }
}
