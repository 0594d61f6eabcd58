/*
 * Plays a radio talk from opening to removal. Play unfolds the frame, and for each line starts the
 * voice, brings the speaker's portrait forward and types the pieces one by one; then it sends the
 * portraits off, folds the frame and destroys the scene object. The portraits and the voice run on
 * their own, so Play waits for them where the next step depends on them.
 */
using Move = Tarnvale.Client.Story.RemotePortrait.Animation;

namespace Tarnvale.Client.Story;

partial class RemoteTalk
{
    const float FadeTime = 0.3f;
    const float LeaveGap = 0.1f;

    [Authored]
    TextTypingDigit speakTemplate;

    [Authored]
    RemotePortrait lPortrait,
        rPortrait;

    [Authored]
    AudioSource audioSrc;

    [Authored]
    CanvasGroup cgDialogue;

    [Authored]
    UIRect rtDialogueFrameLeft,
        rtDialogueFrameRight,
        rtDialogueShadow;

    /// <summary>The speaker's portrait, and the other.</summary>
    RemotePortrait? tar,
        opp;

    Text? lastText;

    bool PortraitsMove => lPortrait.animating || rPortrait.animating;

    IEnumerator Play(RemoteTalkScenario[] lines)
    {
        yield return Fade(on: true);
        foreach (var line in lines)
        {
            PlayVoice(line.voice);
            // Runs as the last line begins, before its text is typed; a talk without lines does
            // not call it.
            if (line == lines[^1])
                onLastTalkStarted?.Invoke();
            BringForward(line);
            foreach (var piece in line.remoteSpeaks)
                yield return TypeAndHold(piece);
            // Both portraits must be at rest before the next line, because BringForward reads
            // lastAnimation, and a move still running is not in it yet.
            yield return Wait.While(() => audioSrc.IsPlaying || PortraitsMove);
        }
        yield return SendPortraitsOff();
        yield return Fade(on: false);
        yield return Wait.While(() => PortraitsMove);
        Destroy(SceneObject);
    }

    /// <summary>With voices switched off it plays silently, so that the talk keeps its pace.</summary>
    void PlayVoice(string voice)
    {
        if (voice == "" || AssetMgr.obj.GetSound(voice) is not { } clip)
            return;
        audioSrc.Clip = clip;
        if (!Option.voice)
            audioSrc.Volume = 0;
        audioSrc.Play();
    }

    /// <summary>
    /// With lines from left, left and right, the left face enters, then stays as it is, then steps
    /// back, if it has a picture, while the right one enters.
    /// </summary>
    void BringForward(RemoteTalkScenario line)
    {
        (tar, opp) = line.isRight ? (rPortrait, lPortrait) : (lPortrait, rPortrait);
        if (tar.lastAnimation == Move.None)
            tar.SetAnimation(Move.EnterForSpeak);
        else if (tar.lastAnimation == Move.ListenFromSpeak)
            tar.SetAnimation(Move.SpeakFromListen);
        if (opp.image.Texture && opp.lastAnimation is Move.EnterForSpeak or Move.SpeakFromListen)
            opp.SetAnimation(Move.ListenFromSpeak);
        tar.Set(line.res, line.name);
    }

    IEnumerator TypeAndHold(RemoteSpeakInfo piece)
    {
        Destroy(lastText?.SceneObject);
        var typing = Instantiate(speakTemplate, speakTemplate.Transform.Parent);
        (typing.SceneObject.Name, lastText) = ("Speak(Now)", typing.text);
        lastText.Value = piece.m_speak;
        typing.SceneObject.SetActive(true);
        yield return Wait.Until(() => typing.completed);

        // The hold counts from the end of the typing. Without a time-out, at -1, only moving
        // portraits can delay the next piece.
        var typed = new TimeStamp();
        yield return Wait.While(() => PortraitsMove || typed.GetElapsed() < piece.m_timeOut);
    }

    /// <summary>
    /// A portrait that never came on still has None and is left out. This does not wait for the
    /// moves to end; Play folds the frame meanwhile and waits afterwards.
    /// </summary>
    IEnumerator SendPortraitsOff()
    {
        if (tar is { lastAnimation: not Move.None })
            tar.SetAnimation(Move.Leave);
        if (opp is { lastAnimation: not Move.None })
        {
            yield return Wait.RealSeconds(LeaveGap);
            opp.SetAnimation(Move.Leave);
        }
        yield return Wait.RealSeconds(LeaveGap);
    }

    IEnumerator Fade(bool on)
    {
        yield return Ramp.Over(FadeTime / 2, rate => Unfold(rate / 2, on));
        ShiningGraphic.Start(rtDialogueShadow.GetComponent<Graphic>()!);
        yield return Ramp.Over(FadeTime / 2, rate => Unfold((1 + rate) / 2, on));
    }

    /// <summary>
    /// Closing runs the rate from 1 to 0. The frame's alpha is twice the rate, up to 1, so at a
    /// rate of 0.25 the frame stands at 0.5 and the text at 0.25.
    /// </summary>
    void Unfold(float progress, bool on)
    {
        float rate = on ? progress : 1 - progress;
        float size = on ? MathV.RATE_DEC(MathV.RATE_DEC(rate)) : MathV.RATE_INC(MathV.RATE_INC(rate));
        cgDialogue.Alpha = Math.Min(1, 2 * rate);
        lastText?.Alpha = rate;
        rtDialogueShadow.LocalScale = rtDialogueFrameLeft.LocalScale = new(size, size, 1);
        rtDialogueFrameRight.LocalScale = new(-size, size, 1);
    }
}
