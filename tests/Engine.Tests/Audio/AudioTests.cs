/*
 * Checks sound and video playback without a sound device. Source and video timing is driven by
 * running frames, while mixing is tested by opening the static Mixer, starting sounds and calling
 * Fill on a plain buffer, one float per sample. The Mixer is closed before the assertions, so a
 * failing one does not leave it open for the next test.
 */
using Tarnvale.Engine.Audio;

namespace Tarnvale.Engine.Tests;

public sealed class AudioTests : StageTest
{
    /// <summary>
    /// One second of a constant level, 1000 samples at 1000 Hz, so any change in the output comes
    /// from the mixer.
    /// </summary>
    static readonly AudioClip second = new([.. Enumerable.Repeat((short)8000, 1000)], 1000);

    [Fact]
    public void ASilentSourceKeepsTimeThroughPauseLoopAndEnd()
    {
        var source = new SceneObject().AddComponent<AudioSource>();
        (source.Clip, source.Volume, source.Loop, Clock.Scale) = (second, 0, true, 0);
        source.Play();
        // Thirteen frames make 1.3 s, which loops round to 0.3. The clock scale is 0, so the
        // source must keep real time; the five paused frames add nothing.
        RunFrames(13, 0.1f);
        source.Pause();
        RunFrames(5, 0.1f);
        Assert.Equal(0.3f, source.Position, 0.01f);

        source.Loop = false;
        source.Resume();
        // Without the loop, 0.3 + 0.6 = 0.9 s is still inside the clip, and two more frames pass
        // its end at 1 s.
        RunFrames(6, 0.1f);
        Assert.True(source.IsPlaying);
        RunFrames(2, 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AWaveFileIsMixedAtItsOwnRateAndThenEnds()
    {
        var clip = AudioClip.Read(new("hum", ".wav", second.ToWave()));
        var output = new float[2 * Mixer.SampleRate];
        Mixer.IsOpen = true;
        // Two plays at 0.2 add up to 0.4 of the clip's level.
        Mixer.PlayOnce(clip, 0.2f);
        Mixer.PlayOnce(clip, 0.2f);
        Mixer.Fill(output);
        Mixer.IsOpen = false;
        // The clip lasts one second at its own rate, so it must still sound 100 samples before
        // SampleRate and be silent 100 after.
        Assert.Equal(0.4f * 8000 / short.MaxValue, output[Mixer.SampleRate - 100], 0.002f);
        Assert.Equal(0, output[Mixer.SampleRate + 100]);
    }

    [Fact]
    public void ACrowdOfHitsIsTurnedDownBeneathFullScaleWithItsWaveKept()
    {
        // A step of 0.1 radians gives a wave of about 63 samples. Thirty plays at 0.3 would add up
        // to nearly eight times full scale.
        var hit = new AudioClip(
            [.. Enumerable.Range(0, 4410).Select(i => (short)(29000 * MathF.Sin(i * 0.1f)))],
            44100
        );
        var output = new float[4410];
        Mixer.IsOpen = true;
        for (int i = 0; i < 30; i++)
            Mixer.PlayOnce(hit, 0.3f);
        Mixer.Fill(output);
        Mixer.IsOpen = false;

        Assert.InRange(output.Max(MathF.Abs), 0.5f, 0.951f);
        float sum = 30 * 0.3f * 29000 / short.MaxValue;
        // Divides each sample of one whole wave by its unlimited value. Clipping would flatten the
        // peaks and spread these gains widely; a ratio of at most 1.1 shows that the wave was
        // turned down evenly.
        var gains = Enumerable.Range(2000, 63).Select(i => output[i] / (sum * MathF.Sin(i * 0.1f)));
        Assert.InRange(gains.Max() / gains.Min(), 1, 1.1f);
    }

    [Fact]
    public void AStoppedSourceFadesOutRatherThanBreakingOff()
    {
        var source = new SceneObject().AddComponent<AudioSource>();
        var output = new float[2000];
        Mixer.IsOpen = true;
        (source.Clip, source.Loop) = (second, true);
        source.Play();
        // The clip loops, so only Stop can end the sound. The first half of the buffer is filled
        // before it and the second after it.
        Mixer.Fill(output.AsSpan(..1000));
        source.Stop();
        Mixer.Fill(output.AsSpan(1000..));
        Mixer.IsOpen = false;

        float level = 8000f / short.MaxValue;
        Assert.Equal(level, output[999], 0.001f);
        Assert.Equal(level, output[1000], 0.01f);
        Assert.Equal(0, output[1999]);
        // The fade must last between 100 and 400 samples: neither a click nor a long tail.
        Assert.InRange(output.Skip(1000).Take(1000).Count(sample => sample > 0), 100, 400);
    }

    [Fact]
    public void AVideoReportsItsEndOnce()
    {
        var player = new SceneObject().AddComponent<VideoPlayer>();
        int ends = 0;
        (player.Clip, player.OnEnd) = (
            VideoClip.Read(new("film", ".video", new VideoClip(1, "", []).ToBytes())),
            () => ends++
        );
        player.Play();
        RunFrames(2, 0.25f);
        Assert.Equal((VideoState.Playing, 500), (player.State, player.PositionMs));
        // Brings the total to 2.75 s; the end must have been reported by then, and once only.
        RunFrames(9, 0.25f);
        Assert.Equal((VideoState.Ended, 1), (player.State, ends));
    }
}
