/*
 * Shows one subtitle at a time, either timed by a voice clip or by a given duration, keeps a left
 * and a right portrait, and gathers talk lines. Speak starts a clip and hands its length to
 * _Subtitle, which fills subtitleLife; OnFrame counts that down and ends in HideSubtitle, while
 * StopSpeak gets there at once. DirectPortrait puts an entering portrait in its slot and finds it
 * there again by id for later cues. Talk lines collect in PageTalk's list until one with Show
 * opens the page.
 */
namespace Tarnvale.Client.Story;

// Subtitles, voices, portraits and talks.
partial class Cinematic
{
    const float SubtitleFadeTime = 0.5f;

    [Authored]
    Text subtitle;

    [Authored]
    AudioSource asSpeak;

    [Authored]
    Button stopSpeak;

    /// <summary>Seconds until the subtitle has gone.</summary>
    float subtitleLife;
    Portrait? lPortrait;
    Portrait? rPortrait;

    public void StopSpeak()
    {
        asSpeak.Stop();
        HideSubtitle();
    }

    protected override void OnFrame()
    {
        if (!subtitle.Enabled)
            return;
        subtitleLife -= Clock.UnscaledDelta;
        // Opaque until the last half second: with 0.25 s left the alpha is 0.5.
        subtitle.Alpha = Maths.Clamp01(subtitleLife / SubtitleFadeTime);
        if (subtitleLife <= 0)
            HideSubtitle();
    }

    static void Talk(CinemaBehaviour line)
    {
        if (line.command == "Begin")
            PageTalk.scenarioes.Clear();
        // Added whatever the command is, so the Begin and Show statements carry a line of the talk
        // too.
        PageTalk.scenarioes.Add(
            new TalkScenario(line.id, line.name, STR.Get(line.text), line.on, (PortraitEmotion)line.idx)
        );
        if (line.command == "Show")
            PageMgr.Add<PageTalk>();
    }

    static bool IsOf(Portrait? portrait, string resource) =>
        portrait && portrait.Name.EndsWith(resource, StringComparison.Ordinal);

    void _Subtitle(string key, float duration, bool canStop)
    {
        (subtitle.Value, subtitle.Alpha, subtitle.Enabled) = (STR.Get(key), 1, true);
        subtitleLife = duration;
        stopSpeak.SceneObject.SetActive(canStop);
    }

    void HideSubtitle()
    {
        subtitle.Enabled = false;
        stopSpeak.SceneObject.SetActive(false);
    }

    void Speak(string key, string voice, bool canStop)
    {
        // A missing clip drops the subtitle too, since the clip's length is its duration. With
        // voices off the clip still plays, at volume 0, and so keeps the timing.
        if (AssetMgr.obj.GetSound(voice) is not { } clip)
            return;
        asSpeak.Clip = clip;
        asSpeak.Play();
        _Subtitle(key, clip.Length, canStop);
    }

    void DirectPortrait(CinemaBehaviour cue)
    {
        // The slot goes by reference, so that EnterPortrait replaces the field itself.
        if (cue.command == "Enter")
            EnterPortrait(cue, ref cue.on ? ref rPortrait : ref lPortrait);
        else if (Array.Find([lPortrait, rPortrait], side => IsOf(side, cue.id)) is not { } portrait)
            Log.Error($"Can not found Portrait '{cue.id}'");
        else if (cue.command == "Speak")
        {
            portrait.SetEmotion((PortraitEmotion)cue.idx);
            portrait.SetAnimation(Portrait.Animation.Speak);
        }
        else if (cue.command is "Listen" or "Leave")
            portrait.SetAnimation(Enum.Parse<Portrait.Animation>(cue.command));
    }

    void EnterPortrait(CinemaBehaviour cue, ref Portrait? side)
    {
        // The slot's old occupant goes first; if the new portrait cannot be made, the slot stays
        // empty.
        Destroy(side?.SceneObject);
        side = AssetMgr.obj.CreateUI("Portrait" + cue.id)?.GetComponent<Portrait>();
        if (!side)
            return;
        side.Transform.SetParent(canvas.Transform, keepWorld: false);
        side.Transform.MoveToFirst();
        foreach (var part in side.SceneObject.Subtree())
            part.Layer = Layers.IndexOf("CinematicUI");
        side.Dress(AccountData.CurrentUnit);
        side.SetEmotion((PortraitEmotion)cue.idx);
        side.SetRight(cue.on);
        side.SetAnimation(Portrait.Animation.EnterForSpeak);
    }
}
