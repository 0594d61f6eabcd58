/*
 * Moves the cutscene's props root and directs the world's viewer: camera rigs, clips on units, an
 * extra target, shadows and depth of field. SwitchCamera puts a rig under trProps and gives it the
 * view until Off returns it, so PlaceProps and Drift carry the rig along. Drift and MoveFocus are
 * routines that compare their number with a shared counter as they run, and end once a newer start
 * or PlaceProps has raised it.
 */
namespace Tarnvale.Client.Story;

// The cutscene's space, and the camera in it.
partial class Cinematic
{
    const string FovName = "FOV";

    /// <summary>Shown while a rig has the camera.</summary>
    [Authored]
    SceneObject letterbox;

    // A drift or a focus move runs until its counter changes.
    int idMove = -1;
    int idFocusMove = -1;
    float lastFocusDistance = 1;
    SceneObject? lastCamera;

    static Viewer View => World.single.viewer;

    static void Place(Transform placed, Vector3 pos, float heading) =>
        (placed.LocalPosition, placed.LocalRotation) = (pos, Quaternion.Euler(0, heading, 0));

    static void SetShadowDistance(bool automatic, float distance)
    {
        View.autoShadowDistance = automatic;
        if (!automatic)
            Atmosphere.ShadowDistance = distance;
    }

    void PlaceProps(Vector3 pos, float heading)
    {
        Place(trProps, pos, heading);
        // Raising the counters stops a running drift and focus move, which would otherwise go on
        // changing the new placement.
        idMove++;
        idFocusMove++;
        _FocusOff();
    }

    IEnumerator Drift(Vector3 speed)
    {
        // Taking the next number ends an earlier drift, so speeds do not add up. Speed is in local
        // units per second: 2 moves the props 1 unit in half a second.
        for (int thisMove = ++idMove; thisMove == idMove; )
        {
            trProps.LocalPosition += speed * Clock.UnscaledDelta;
            yield return null;
        }
    }

    void SwitchCamera(CinemaBehaviour shot)
    {
        if (shot.id == "Off")
            ReturnCamera();
        else if (Require(activatedResources.cameras, shot.id, "Camera") is { } template)
            HandCameraTo(template, shot);
    }

    void HandCameraTo(Template template, CinemaBehaviour shot)
    {
        var rig = template.Instantiate(trProps);
        rig.Name = $"{template.Name}({shot.id})";
        Place(rig.Transform, shot.pos, shot.pitch);
        var fov = rig.Transform.Find(FovName);
        // The eye is the first child that is neither FOV nor a .Target: of FOV, Cam.Target and
        // Cam, it is Cam.
        var eye = Array.Find(
            rig.Transform.Children,
            child => child != fov && !child.Name.EndsWith(".Target", StringComparison.Ordinal)
        );
        // A rig lacking either part is destroyed before lastCamera changes, so the current rig
        // keeps the view.
        if (!eye || !fov)
        {
            Log.Error($"Strange Camera '{template.Name}'");
            Destroy(rig);
            return;
        }
        View.StartExclusiveMode(eye, fov, shot.distance);
        // The old rig goes after the view has moved to the new one, so the viewer is not left on
        // destroyed transforms.
        Destroy(lastCamera);
        lastCamera = rig;
        letterbox.SetActive(true);
    }

    void ReturnCamera()
    {
        View.EndExclusiveMode();
        lastCamera = null;
        letterbox.SetActive(false);
    }

    void AddCameraClip(CinemaBehaviour clip)
    {
        if (clip.id == CinemaBehaviour.Release)
        {
            View.lockAnimator = false;
            return;
        }
        if (AssetMgr.obj.GetUnit(clip.id) is not { } template)
            return;
        if ((clip.name == "" ? View.targetUnit : RequireActor(clip.name)) is not { } target)
            return;

        Log.Info(STR.GREEN($"Add CamAnimator (Target:{target.Name})"));
        View.AddAnimator(template, target);
        if (clip.command == "DoNotSetPitch")
            View.AnimatorDoNotSetPitch();
        else if (clip.command == "Lock")
            View.lockAnimator = true;
        View.AnimatorUseRealTime();
    }

    void SetCameraTarget(string id)
    {
        if (id == CinemaBehaviour.Release)
            View.ClearExtraTarget();
        else if (activatedResources.units.TryGetValue(id, out var unit))
            View.SetExtraTarget(unit.Transform);
    }

    void SetFocus(CinemaBehaviour focus)
    {
        if (focus.command == "Off")
            _FocusOff();
        else if (focus.command == "Move")
            StartRoutine(MoveFocus(focus.duration, focus.distance));
        else
            FocusOn(focus.distance);
    }

    /// <summary>The distance is set apart, because the camera ignores being switched on twice.</summary>
    void FocusOn(float distance)
    {
        View.SetDepthOfField(1, distance);
        View.SetDepthOfFieldDistance(lastFocusDistance = distance);
    }

    void _FocusOff() => View.SetDepthOfField(0, lastFocusDistance = 1);

    IEnumerator MoveFocus(float duration, float distance)
    {
        int thisMove = ++idFocusMove;
        float start = lastFocusDistance;
        var move = Ramp.Over(
            duration,
            rate => View.SetDepthOfFieldDistance(lastFocusDistance = float.Lerp(start, distance, rate))
        );
        // The ramp is stepped by hand, so the counter is checked before each step.
        // lastFocusDistance follows along, so from 1 to 9 it is 3 at rate 0.25, and a replacing
        // move starts from there.
        while (thisMove == idFocusMove && move.MoveNext())
            yield return null;
    }
}
