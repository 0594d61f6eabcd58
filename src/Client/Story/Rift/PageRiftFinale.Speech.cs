namespace Tarnvale.Client.Story;

// A voice line on the page's own source, with its subtitle.
partial class PageRiftFinale
{
    const float SubtitleFadePerSecond = 2;

    /// <summary>The subtitle starts to go so long before the voice ends.</summary>
    const float SubtitleLeadOut = 0.5f;

    /// <summary>
    /// Plays a voice and shows its text, switching to <paramref name="spkCodeEx"/> halfway through. A line whose voice is
    /// missing is passed over, since nothing would say how long to show it.
    /// </summary>
    public IEnumerator PlayAndShowSpeak(string clipName, string spkCode, string? spkCodeEx = null)
    {
        if (clipName == "" || AssetMgr.obj.GetSound(clipName.ToLowerInvariant()) is not { } clip)
            yield break;
        PlayVoice(clip);
        subtitle.Value = STR.Get(spkCode);
        subtitle.Color = new(1, 1, 1, 0);
        yield return FadeSubtitle(SubtitleFadePerSecond);
        if (spkCodeEx is not null)
        {
            yield return WaitForPlayback(clip.Length / 2);
            subtitle.Value = STR.Get(spkCodeEx);
        }
        yield return WaitForPlayback(clip.Length - SubtitleLeadOut);
        yield return FadeSubtitle(-SubtitleFadePerSecond);
    }

    /// <summary>With voices switched off it plays silently, so that the subtitles keep their pace.</summary>
    void PlayVoice(AudioClip clip)
    {
        audio.Clip = clip;
        audio.Volume = Option.voice ? Sound.VOICE_VOLUME : 0;
        audio.Play();
    }

    /// <summary>A voice that has stopped, even early, has reached every point.</summary>
    IEnumerator WaitForPlayback(float seconds) => Wait.Until(() => !audio.IsPlaying || audio.Position >= seconds);

    IEnumerator FadeSubtitle(float perSecond) => Fade(() => subtitle.Alpha, alpha => subtitle.Alpha = alpha, perSecond);
}
