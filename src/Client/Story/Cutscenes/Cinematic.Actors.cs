/*
 * Performs the cues that touch units, by animating, placing, showing and flashing them, and those
 * for timers, the HUD mask and the road's gates. Perform calls these methods, mostly with the
 * whole cue, whose fields mean different things in each. The player's unit comes from
 * UnitManager.myUnit and is skipped while null; the script's units come from
 * activatedResources.units.
 */
namespace Tarnvale.Client.Story;

// The script's own units, the player's unit, and the play around them.
partial class Cinematic
{
    const string TimerReason = "cinematic_timer";

    static void PlaceIfAsked(Transform unit, CinemaBehaviour cue)
    {
        // Unplaced in pitch means the cue carries no position, so the unit stays where it is;
        // otherwise pitch is the heading about the vertical axis.
        if (cue.pitch != CinemaBehaviour.Unplaced)
            Place(unit, cue.pos, cue.pitch);
    }

    static void AnimateMyUnit(CinemaBehaviour cue)
    {
        if (UnitManager.myUnit is not { } me)
            return;
        switch (cue.command)
        {
            case "ShowWeapon":
                me.animator.PlayRewind(AniCat.ShowWeapon);
                break;
            case "HideWeapon":
                me.animator.showWeapon = false;
                me.renderer.SetWeaponsActive(false);
                me.animator.PlayRewind(AniCat.Normal);
                break;
            case "Stand":
                me.animator.PlayRewind(AniCat.Stand);
                break;
            case "Normal":
                World.single.pad.OnRelease();
                me.animator.PlayRewind(AniCat.Normal);
                break;
        }
        // Reached by an unknown command too, so a cue can move the unit without changing its
        // animation.
        PlaceIfAsked(me.Transform, cue);
    }

    static void ToggleMyUnit(CinemaBehaviour cue)
    {
        if (cue.id != CinemaBehaviour.MyUnit || UnitManager.myUnit is not { } me)
            return;
        if (cue.on)
            me.renderer.Show();
        else
            me.renderer.Hide();
    }

    /// <summary>
    /// Off gives the player's unit a timer of its own, on with distance -1 removes the world timer,
    /// and on with another distance adds that timer under TimerReason.
    /// </summary>
    static void SetTimer(CinemaBehaviour cue)
    {
        if (!cue.on)
            UnitManager.myUnit?.AddTimer(cue.distance, cue.duration);
        else if (cue.distance == -1)
            World.single.RemoveTimer(TimerReason);
        else
            World.single.AddTimer(cue.distance, TimerReason);
    }

    static void SetHud(string command)
    {
        int? mask = command switch
        {
            "Clear" => 0,
            "Awake" => UIMaskUtility.UI_PROLOGUE_AWAKE,
            "Battle" => UIMaskUtility.UI_PROLOGUE_BATTLE,
            "TutorialMoving" => UIMaskUtility.UI_PROLOGUE_MOVING,
            "TutorialOnlyMoving" => UIMaskUtility.UI_PROLOGUE_ONLY_MOVING,
            _ => null,
        };
        // The 0 from Clear is a real mask and is applied; null, from an unknown command, leaves
        // the UI as it is.
        if (mask is { } shown)
            World.single.OnToggleUI(shown);
        if (command == "Clear")
            UnitManager.myUnit?.ReleaseAction();
        else if (command == "Awake")
            UnitManager.myUnit?.mp?.Set(DictStatic.MaxSG);
    }

    static void OpenGates(string command)
    {
        if (command != "AllGates" || World.single.RequireRoad() is not { } road)
            return;
        GamePlayInfo.Path.Reset();
        foreach (var gate in road.partitions)
            (gate.opened, gate.asStartBattle, gate.asEndBattle) = (true, false, false);
    }

    UnitAnimator? RequireActor(string id) => Require(activatedResources.units, id, "Unit");

    void AnimateActor(CinemaBehaviour cue, Dictionary<string, SceneObject> actives)
    {
        if (!activatedResources.units.TryGetValue(cue.id, out var actor))
            return;
        actor.SceneObject.SetActive(true);
        // idx counts from Action0, so 2 plays Action0 + 2, while -1 selects Normal.
        actor.PlayRewind(cue.idx == -1 ? AniCat.Normal : AniCat.Action0 + cue.idx);
        PlaceIfAsked(actor.Transform, cue);
        // Lists the unit as on stage for this run, so that a later section that does not use its
        // id hides it.
        actives.TryAdd(cue.id, actor.SceneObject);
    }

    void Twinkle(CinemaBehaviour cue)
    {
        var look =
            cue.id == CinemaBehaviour.MyUnit
                ? UnitManager.myUnit?.renderer
                : activatedResources.units.GetValueOrDefault(cue.id)?.GetComponent<UnitRendering>();
        look?.FireBright((WorldRes.Preset)cue.idx, 0, cue.duration);
    }
}
