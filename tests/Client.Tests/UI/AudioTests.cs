/*
 * Checks when sounds and music are read, heard, faded and silenced. Load stands in for the reading
 * of files and notes each name, so the tests judge reading by the list and loudness by the audio
 * source. Sound and Music sit on the page's root and are driven through static calls, while Pass
 * moves the time on which repeats, fades and mutes depend.
 */
namespace Tarnvale.Client.Tests;

public sealed class AudioTests : PageTest
{
    readonly List<string> loaded = [];

    public AudioTests()
    {
        root.SceneObject.AddComponent<Sound>();
        root.SceneObject.AddComponent<Music>();
        Sound.loadMethod = Load;
        Music.loadMethod = Load;
    }

    [Fact]
    public void AVoiceIsNotRepeatedAtOnce()
    {
        for (int i = 0; i < 3; i++)
        {
            Sound.PlayVoice("Shout");
            Pass(0.2f);
        }
        // The calls come at 0, 0.2 and 0.4 s; the second is too soon after the first, the third is
        // not. Names are read in lower case.
        Assert.Equal(["shout", "shout"], loaded);
    }

    /// <summary>A fight plays the same sounds again and again, and each first play may come at its height.</summary>
    [Fact]
    public void ForeseenSoundsAreReadAheadOneAFrameAndEverySoundOnceAScene()
    {
        // Hit is foreseen twice but read once, so the second frame is free for Slash.
        foreach (var sound in (string[])["Hit", "Slash", "Hit"])
            Sound.Foresee(sound);
        Pass();
        Assert.Equal(["hit"], loaded);
        Pass();
        for (int i = 0; i < 3; i++)
        {
            Sound.PlayFX("Hit");
            Sound.PlayFX("Slash");
            Sound.PlayFX("Splash");
            // A clip that nothing held on to could be collected here and would be read again on
            // the next round.
            GC.Collect();
        }
        Assert.Equal(["hit", "slash", "splash"], loaded);
    }

    /// <summary>Units on a stage without a <see cref="Sound"/>, such as a test's, foresee sounds that no later one reads.</summary>
    [Fact]
    public void ASoundReadsNothingThatWasForeseenBeforeItExisted()
    {
        EngineObject.DestroyNow(root.GetComponent<Sound>());
        Sound.Foresee("Hit");
        root.SceneObject.AddComponent<Sound>();
        Sound.loadMethod = Load;
        Pass();
        Assert.Empty(loaded);
    }

    [Fact]
    public void AFadeStopsItsOwnTrackButNotTheNext()
    {
        Music.Play("first");
        Music.FadeOut(2);
        Pass(1);
        Assert.Equal(Music.MUSIC_VOLUME / 2, root.GetComponent<AudioSource>()!.Volume, 0.01f);
        Pass(1.1f);
        Assert.False(Music.isPlaying);

        Music.Play("second");
        // This fade would end half a second after the third track starts. That track must still
        // play at full volume by then, so starting a track has to cancel the fade.
        Music.FadeOut(1);
        Pass(0.5f);
        Music.Play("third");
        Pass(1);
        Assert.Equal((true, Music.MUSIC_VOLUME), (Music.isPlaying, root.GetComponent<AudioSource>()!.Volume));
    }

    [Fact]
    public void AMutedTrackPlaysOnAndComesBack()
    {
        Music.Play("tune");
        var source = root.GetComponent<AudioSource>()!;
        Music.Mute(1);
        Pass(0.6f);
        // Muting takes the volume and leaves the track running, so it returns by itself once the
        // second is over.
        Assert.Equal((true, 0), (Music.isPlaying, source.Volume));
        Pass(0.5f);
        Assert.Equal(Music.MUSIC_VOLUME, source.Volume);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AVideosSoundTrackIsHeardOnlyWhileMusicIs(bool music, float heard)
    {
        Option._Write(Option.Type.Music, music ? 1 : 0);
        var video = root.SceneObject.AddComponent<VideoPlayer>();
        Music.PlayVideo(video);
        // The option goes back on before the volume is read, so the result is what PlayVideo
        // decided when it was called.
        Option._Write(Option.Type.Music, 1);
        Assert.Equal(heard, video.GetComponent<AudioSource>()!.Volume);
    }

    AudioClip Load(string name)
    {
        loaded.Add(name);
        return new(new short[100], 10);
    }
}
