/*
 * Runs the keypad's effects through showing, maintaining and hiding, with uidPadEff holding the
 * current effect and -1 meaning that no pad is out. OnPad is called repeatedly and moves on when
 * the showing effect has ended; StopPad clears the state so that a later OnPad starts over.
 */
namespace Tarnvale.Client.Units;

public sealed partial class UnitAction
{
    const float PadShowDelay = 0.5f;

    /// <summary>The step of the keypad categories.</summary>
    public bool OnPad()
    {
        if (padShowing && !Effect.Get(uidPadEff))
        {
            padShowing = false;
            _CreatePadEff(WorldRes.single.padEffMaintain, 0);
        }
        else if (!padShowing && uidPadEff == -1)
        {
            padShowing = true;
            _CreatePadEff(WorldRes.single.padEffShow, PadShowDelay);
        }

        // A start or typing clip that has run out gives way to the maintaining pose.
        if (animator is { cat: AniCat.PadStart or AniCat.PadTypingA or AniCat.PadTypingB, aniState.Enabled: false })
            animator.Play(AniCat.PadMaintain, 0.1f);
        return true;
    }

    /// <summary>Puts the keypad away and brings the light and the HUD back.</summary>
    public void StopPad()
    {
        padShowing = false;
        Sound.PlayFX("padoff", 2);
        Destroy(keyPadEff?.SceneObject);
        keyPadEff = null;
        Destroy(Effect.Get(uidPadEff)?.SceneObject);
        _CreatePadEff(WorldRes.single.padEffHide, 0);
        // _CreatePadEff has just stored the hiding effect's uid; without this reset OnPad would
        // never show the pad again.
        uidPadEff = -1;

        viewer.lockAnimator = false;
        animator.Play(AniCat.PadEnd, 0);
        world.RemoveDarkDelayed("pad", 0.5f);
        StartRoutine(RestoreHudAfterPad());
    }

    void _CreatePadEff(Template template, float delay)
    {
        var effect = Effect.Create(template, animator);
        if (delay != 0)
            effect.Delay(delay);
        uidPadEff = effect.uid;
        var pad = Transform.Find("Pad") ?? Transform;
        effect.SetCustomTransform(pad.Position, pad.Rotation);
    }

    IEnumerator RestoreHudAfterPad()
    {
        // The flag is read after the wait, so the state at that moment decides which HUD returns.
        yield return Wait.Seconds(1);
        if (GamePlayInfo.enableHideWeapon)
            world.OnToggleTownUI();
        else
            world.OnToggleUI(UIMaskUtility.UI_BATTLE);
    }
}
