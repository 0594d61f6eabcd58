/*
 * Builds small sound and tune recipes into packs in a temporary folder, reads the clips back and
 * measures their samples. Build writes the recipe, runs the content steps and returns a function
 * that fetches a clip by name. Loudness and LargestStep turn the samples into figures that can be
 * compared.
 */
using Tarnvale.ContentBuilder;
using Tarnvale.Engine.Audio;

namespace Tarnvale.Client.Tests;

public sealed class AudioRecipeTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("tarnvale-audio").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void ASoundEndsInSilenceAndALoopRunsOnWithoutAGap()
    {
        var sounds = Build(
            "audio/a.sounds",
            "boom = noise 400>90 0.5 room=0.9\nhum = reed 140 2.02 attack=0.02 decay=0 level=0.5 loop=2"
        );

        Assert.Equal(0, sounds("boom").Samples[^1]);
        var hum = sounds("hum").Samples;
        // The loop is cut to 2 seconds of the 2.02 written, at 22050 samples a second.
        Assert.Equal(2 * 22050, hum.Length);
        // At the wrap the last sample is followed by the first, and that jump may be no larger
        // than the steps within the sound.
        Assert.InRange(Math.Abs(hum[^1] - hum[0]), 0, LargestStep(hum));
        // 441 samples are the 0.02 seconds of the attack. They must be as loud as the rest, or the
        // fade-in would be heard on every round.
        Assert.InRange(Loudness(hum[..441]) / Loudness(hum[441..]), 0.9, 1.1);
    }

    [Fact]
    public void TunesAreEquallyLoudWhateverTheirInstruments()
    {
        // Written before Build runs, so that one build packs both tunes.
        Write("audio/music/soft.tune", "soft tempo=120 : C F\nflute 262 0.2 gain=0.1 : 1 3 5 3");
        var music = Build("audio/music/loud.tune", "loud tempo=120 : C F\nreed 262 0.2 gain=2 : * . 5 -");

        double soft = Loudness(music("soft").Samples),
            loud = Loudness(music("loud").Samples);
        // The gains differ twentyfold, 0.1 against 2, yet the results may differ by only 5
        // percent.
        Assert.InRange(loud / soft, 0.95, 1.05);
        Assert.InRange(soft, 0.02, 0.1);
    }

    Func<string, AudioClip> Build(string path, string recipes)
    {
        Write(path, recipes);
        var folders = new ContentFolders(Path.Combine(root, "out"));
        Assert.Empty(
            ContentBuild
                .Run(Path.Combine(root, "content"), folders, [new SoundStep(), new TuneStep(), new PackStep()])
                .Errors
        );
        // Recipes under the music folder end up in a pack of their own.
        string pack = path.Contains("music") ? "music.pack" : "sound.pack";
        return name =>
        {
            var read = new ContentPack(Path.Combine(folders.Packs, pack));
            var clip = AudioClip.Read(new(name, ".wav", read.Read($"{name}.wav")!));
            read.Unload();
            return clip;
        };
    }

    void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, "content", path))!);
        File.WriteAllText(Path.Combine(root, "content", path), text);
    }

    static double Loudness(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (short sample in samples)
            sum += (double)sample * sample;
        // The root of the mean square as a share of full scale, so clips of different lengths can
        // be compared.
        return Math.Sqrt(sum / samples.Length) / short.MaxValue;
    }

    static int LargestStep(ReadOnlySpan<short> samples)
    {
        int largest = 0;
        for (int i = 1; i < samples.Length; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }
}
