namespace Tarnvale.Client.Story;

// The finale, step by step. Every wait and fade is on real time, since the game itself runs slowed from the rift on.
partial class PageRiftFinale
{
    const float GodSeconds = 60;
    const float RiftTimeScale = 0.08f;
    const float RunCrossFade = 0.04f;
    const float BlowQuakeSeconds = 0.8f;
    const float BlowQuakePower = 0.3f;
    const float GlimmetFadeSeconds = 2;

    /// <summary>The bottom band of the screen, where the subtitle goes once the glimmet's picture shows.</summary>
    static readonly (Vector2 min, Vector2 max) LowSubtitle = (new(0.2f, 0.1f), new(0.8f, 0.1f));

    /// <summary>The joystick byte of the hero's run into the rift, taken from its heading without wrapping it.</summary>
    public static byte HeroPadState => unchecked((byte)(Maths.RoundToInt(HERO_EULER_Y * UniversalUnit.Deg2Pad) + 1));

    static IWaitable Pause(float seconds) => Wait.RealSeconds(seconds);

    IEnumerator PlayFinale()
    {
        MakeTheHeroInvulnerable();
        yield return FadeCover(perSecond: 1);
        StageTheScene();
        yield return FadeCover(perSecond: -2);
        yield return RaiseTheSpear();
        yield return LiftTheBell();
        OpenTheRift();
        yield return AwaitTheLastWord();
        RunIntoTheRift();
        yield return LetTheTalkEnd();
        yield return WhiteOut();
        yield return PlayTheQuietTune();
        yield return SpeakTheLastLine();
        yield return HearTheGlimmet();
        yield return ShowTheGlimmet();
        yield return PlayAndShowSpeak(
            "riftmission_glimmet_" + resHeroTail,
            GlimmetLine("HELP_5"),
            GlimmetLine("HELP_6")
        );
        yield return FadeTheMusic();
        yield return Ramp.Over(GlimmetFadeSeconds, rate => glimmet?.Alpha = 1 - rate);
        yield return DarkenTheBoard();
        LeaveForTheVideo();
    }

    string GlimmetLine(string line) => $"PROLOGUE_GLIMMET_{resHeroTail}_{line}";

    void MakeTheHeroInvulnerable() => myUnit?.timeGod = World.single.FightTime + GodSeconds;

    IEnumerator FadeCover(float perSecond) => Fade(() => cg.Alpha, alpha => cg.Alpha = alpha, perSecond);

    /// <summary>Moves an alpha by so much each second until it is whole or gone; what follows runs in that frame.</summary>
    static IEnumerator Fade(Func<float> alpha, Action<float> apply, float perSecond)
    {
        while (true)
        {
            apply(Maths.Clamp01(alpha() + perSecond * Clock.UnscaledDelta));
            if (alpha() is 0 or 1)
                yield break;
            yield return null;
        }
    }

    IEnumerator RaiseTheSpear()
    {
        Sound.PlayFX("spearrise", 1.5f);
        Sound.PlayFXDelayed(0.4f, "heavystrike", 3.5f);
        yield return Pause(1);
    }

    IEnumerator LiftTheBell()
    {
        boss?.animator.Play(AniCat.VictoryB);
        yield return Pause(2.5f);
    }

    void OpenTheRift()
    {
        Sound.PlayFX("explosion", 3.5f);
        if (myUnit)
            viewer.AddQuake(BlowQuakeSeconds, BlowQuakePower, myUnit.Transform.LocalPosition);
        world.StartDark(RiftReason);
        Flash.Fire(WorldRes.Preset.Gold);
    }

    /// <summary>A talk that could not start, or had no lines, has no last line to wait for.</summary>
    IEnumerator AwaitTheLastWord()
    {
        yield return Wait.Until(() => lastTalkStarted || !RemoteTalk.activated);
        yield return Pause(1);
    }

    void RunIntoTheRift()
    {
        if (myUnit)
        {
            myUnit.animator.Play(AniCat.Run, RunCrossFade);
            myUnit.padState = HeroPadState;
        }
        world.AddTimer(RiftTimeScale, RiftReason);
    }

    IEnumerator LetTheTalkEnd()
    {
        yield return Wait.While(() => RemoteTalk.activated);
        Music.FadeOut(4);
        yield return Pause(2);
    }

    IEnumerator WhiteOut()
    {
        yield return FadeCover(perSecond: 1);
        boss?.animator.Play(AniCat.Normal);
        myUnit?.animator.Play(AniCat.Normal);
        yield return Pause(2);
    }

    IEnumerator PlayTheQuietTune()
    {
        Music.Play("prologue", loop: true);
        yield return Pause(2);
    }

    IEnumerator SpeakTheLastLine()
    {
        yield return PlayAndShowSpeak(heroC.Voice, heroC.Text);
        yield return Pause(2);
    }

    IEnumerator HearTheGlimmet()
    {
        foreach (string line in (string[])[GlimmetLine("BATTLE_0"), GlimmetLine("BATTLE_1")])
            yield return PlayAndShowSpeak(line, line);
        yield return Pause(2);
    }

    IEnumerator ShowTheGlimmet()
    {
        rtSubtitle.SetAnchors(LowSubtitle.min, LowSubtitle.max);
        if (!glimmet)
            yield break;
        glimmet.Color = new(1, 1, 1, 0);
        yield return Ramp.Over(GlimmetFadeSeconds, rate => glimmet.Alpha = rate);
    }

    /// <summary>From white to black, under the video that comes next.</summary>
    IEnumerator DarkenTheBoard() => Ramp.Over(1, rate => whiteBoard.Color = new(1 - rate, 1 - rate, 1 - rate, 1));

    IEnumerator FadeTheMusic()
    {
        Music.FadeOut(3);
        yield return Pause(1);
    }

    void LeaveForTheVideo()
    {
        world.RemoveTimer(RiftReason);
        Clock.Scale = 1;
        ShowVideo.returnScene = "SelectCharacter";
        SceneLoader.Load("ShowVideo");
    }
}
