/*
 * Names the statement kinds and maps each one to the code that performs it. RunDueStatements calls
 * Perform when a statement's time has come; the switch picks one action by kind, and the call at
 * the end runs it. Statements share one set of fields, so the kind decides their meaning: distance
 * is the far plane for FarClip but the fade time for Music.
 */
namespace Tarnvale.Client.Story;

// The kinds of statement, and what performs each.
partial class Cinematic
{
    public enum Behaviour
    {
        Unknown = -1,
        Goto,
        Offset,
        Effect,
        EffectControl,
        Timer,
        Slide,
        Music,
        Sound,
        Subtitle,
        OldTV,
        Animate,
        Camera,
        Background,
        Move,
        Focus,
        Fade,
        Shadow,
        UI,
        Toggle,
        Talk,
        Open,
        Portrait,
        CamAnimator,
        Speak,
        AwakeMonster,
        CamTarget,
        FarClip,
        Dark,
        Twinkle,
        Light,
        LightColor,
        Wait,
        Skip,
        ReloadScene,
        Max,
    }

    /// <summary>
    /// Cast from a statement's idx, so the order fixes which number selects which wait: 0 is
    /// Arrival, 3 is Clear. A state other than None holds the script clock.
    /// </summary>
    public enum WaitState
    {
        None = -1,
        Arrival,
        CamAnimator,
        Curtain,
        Clear,
    }

    /// <summary>
    /// Also cast from idx: 0 is In, 1 InOut, 2 OldTvOff; an option inserted before the end would
    /// shift the later numbers.
    /// </summary>
    public enum FadeOption
    {
        In,
        InOut,
        OldTvOff,
    }

    /// <summary>
    /// actives is the running take's list of units on stage, which AnimateActor adds to. A Goto
    /// raises scenarioCount during this call, which is why the caller checks it afterwards.
    /// </summary>
    void Perform(CinemaBehaviour s, Dictionary<string, SceneObject> actives)
    {
        // The Animate arm with the condition must come first: on selects the player's unit, and
        // the plain arm takes the rest. Unknown and Max fall to the empty action.
        Action perform = s.behaviour switch
        {
            Behaviour.Goto => () => _Goto(s.id),
            Behaviour.Wait => () => _Wait((WaitState)s.idx, s.command, s.pos, s.pitch),
            Behaviour.Skip => () => OfferSkip(s.on, s.id),
            Behaviour.ReloadScene => ReloadScene,
            Behaviour.Offset => () => PlaceProps(s.pos, s.pitch),
            Behaviour.Move => () => StartRoutine(Drift(s.pos)),
            Behaviour.Camera => () => SwitchCamera(s),
            Behaviour.CamAnimator => () => AddCameraClip(s),
            Behaviour.CamTarget => () => SetCameraTarget(s.id),
            Behaviour.Focus => () => SetFocus(s),
            Behaviour.FarClip => () => View.camera.Far = s.distance,
            Behaviour.Shadow => () => SetShadowDistance(s.on, s.distance),
            Behaviour.LightColor => () => lightColor = new Color(s.pos.X, s.pos.Y, s.pos.Z, 1),
            Behaviour.Light => () => AddLight(s),
            Behaviour.Dark => () => SetDark(s.on, s.duration),
            Behaviour.Twinkle => () => Twinkle(s),
            Behaviour.Effect => () => PlayEffect(s),
            Behaviour.EffectControl => () => ControlEffect(s),
            Behaviour.Background => () => SwitchBackground(s.id, s.on),
            Behaviour.Animate when s.on => () => AnimateMyUnit(s),
            Behaviour.Animate => () => AnimateActor(s, actives),
            Behaviour.Toggle => () => ToggleMyUnit(s),
            Behaviour.Timer => () => SetTimer(s),
            Behaviour.AwakeMonster => () => World.single.stopAwakeMonster = !s.on,
            Behaviour.UI => () => SetHud(s.command),
            Behaviour.Open => () => OpenGates(s.command),
            Behaviour.Slide => () => Slide(s),
            Behaviour.Fade => () => Fade((FadeOption)s.idx, s.on, s.duration),
            Behaviour.OldTV => () => (oldTV.Enabled, oldTV.density) = (s.on, 1),
            Behaviour.Subtitle => () => _Subtitle(s.id, s.duration, false),
            Behaviour.Speak => () => Speak(s.id, s.command, s.on),
            Behaviour.Portrait => () => DirectPortrait(s),
            Behaviour.Talk => () => Talk(s),
            Behaviour.Music => () => PlayMusic(s.id, s.distance),
            Behaviour.Sound => () => PlayFX(s.id),
            _ => () => { },
        };
        perform();
    }
}
