/*
 * Plays a class's performance through a camera of its own until the player confirms or cancels.
 * IntroduceCharacter clears what the last one left and starts _ShowIntroduce, which loads the
 * performer, mounts the camera on an animated rig and ends in Perform, a loop with no end of its
 * own. Confirming leads to the appearance board and cancelling back to the class choice, both
 * through EndIntroduction, which stops the routine and starts the fade. The introducing flag makes
 * the first of the two the only one that counts.
 */
namespace Tarnvale.Client.Pages;

// A class shows itself off before the player decides on it.
partial class PageSelectCharacter
{
    const float FadeSeconds = 1f / 3;

    /// <summary>How long before the end of the performance the description comes.</summary>
    const float DescriptionLead = 3;
    const float FieldOfViewPerUnit = 70;

    /// <summary>The hero whose staff floats beside her, to a tune of her own.</summary>
    const string LampKeeper = "PC_E";

    [Authored]
    Camera introduceCamera;

    [Authored]
    Renderer introduceBlack;

    [Authored]
    SceneObject objIntroduce;

    [Authored]
    SceneObject objIntroduceLight;

    [Authored]
    CanvasGroup cgIntroduce;

    [Authored]
    UnitIntroduce sampleUnitDesc;

    /// <summary>
    /// Set when a class is introduced and read again by the appearance board, which creates the
    /// hero under this id.
    /// </summary>
    short newUnitID = NoUnit;
    bool introducing;
    Routine? introduction;
    Routine? hidingIntroduction;
    SceneObject? objIntroduceUnit;
    UnitAnimator? introduceAnimator;
    SceneObject? objCameraAnimation;
    SceneObject? objUnitDesc;

    public void IntroduceCharacter(int id)
    {
        // A class can be chosen while the last introduction or the appearance board is still fading.
        StopRoutine(hidingIntroduction);
        StopRoutine(hidingSetting);
        // Does the clean-up that a fade stopped above would have done at its end.
        ClearIntroduction();
        objSetting.SetActive(false);

        newUnitID = (short)id;
        cgIntroduce.Alpha = 1;
        ShowTitles(true);
        objMyCharMode.SetActive(false);
        objBoardExists.SetActive(false);
        introducing = true;
        Music.Stop();
        introduction = StartRoutine(_ShowIntroduce(DictUnit.Get(newUnitID)!.resource));
    }

    public void OnCompleteIntroduce()
    {
        if (!introducing)
            return;
        // A hero already held is refused here, and the introduction runs on so that the player can
        // still cancel.
        if (Held(newUnitID) is not null)
        {
            SystemMsg.Add(STR.Get("eFRET_GET_SAME_CHARACTER"));
            return;
        }
        _InitSetting();
        EndIntroduction(cancelled: false);
    }

    public void OnCancelIntroduce()
    {
        if (!introducing)
            return;
        // An introduction leaves selectedUnitID alone, so it still names the hero shown before, or
        // none.
        selectedUnitInfo = Held(selectedUnitID);
        _StartLoadUnit();
        EndIntroduction(cancelled: true);
    }

    protected override void OnDestroyed()
    {
        // The clock outlives the page, and a performance may have frozen it.
        if (introducing)
            Clock.Scale = 1;
        base.OnDestroyed();
    }

    static void ReopenClassChoice() => Add<PageSelectJob>().doNotAnimatingTitle = true;

    IEnumerator _ShowIntroduce(string head)
    {
        introduceCamera.SceneObject.SetActive(true);
        PlaceIntroduceCamera(null, new(0, 0, -50), heading: 0);
        SetBlack(1);
        // Real time is used for the waits here, so they do not depend on the clock's scale.
        yield return Wait.RealSeconds(1);
        if (head != LampKeeper)
            Music.Play("IntroducePC");

        var load = new StageLoad();
        yield return StagePerformer(head, load);
        // The screen stays black, but introducing is still true, so cancelling works.
        if (load.Failed)
            yield break;
        // Holds the performance back until the class choice has closed.
        yield return Wait.While(() => Obj<PageSelectJob>());

        var rig = MountIntroduceCamera(head);
        objIntroduceLight.SetActive(true);
        if (head == LampKeeper)
            Music.PlayDelayed(0.65f, "IntroducePC_E", loop: false);
        yield return Wait.RealSeconds(0.1f);
        yield return Perform(introduceAnimator!, rig, freezes: head is "PC_A" or "PC_B" or LampKeeper);
    }

    IEnumerator StagePerformer(string head, StageLoad load)
    {
        // Kept in the field before anything is awaited, so that ClearIntroduction can destroy a
        // performer whose loading was cut short.
        var performer = objIntroduceUnit = AssetMgr.obj.CreateUnit(head + "_Select")!;
        var animator = introduceAnimator = performer.GetComponent<UnitAnimator>()!;
        MoveToIntroduction(performer);
        var combiner = performer.AddComponent<SkinnedMeshCombiner>();
        yield return load.Combine(combiner, combiner.GetEditorParts(head == "PC_A" ? 5 : 1, fullPath: false));
        if (load.Failed)
            yield break;

        performer.AddComponent<UnitRendering>();
        animator.showWeapon = false;
        yield return animator.ChangeWeaponAsync(
            head + (head == "PC_F" ? "_WP_015" : "_WP_001"),
            head == LampKeeper ? performer.Transform.Find("Weapon_Root_Bone01") : null
        );
        // The layer is set object by object, so what was added since the first call, such as the
        // weapon, needs it too.
        MoveToIntroduction(performer);
    }

    static void MoveToIntroduction(SceneObject root)
    {
        foreach (var part in root.Subtree())
            part.Layer = Layers.IndexOf("UnitEx");
    }

    ClipPlayer MountIntroduceCamera(string head)
    {
        // Takes the letter after the prefix: "PC_E" loads "CM_E_Introduce".
        objCameraAnimation = AssetMgr.obj.CreateUnit($"CM_{head[3]}_Introduce")!;
        PlaceIntroduceCamera(objCameraAnimation.Transform.Find("Camera01"), Vector3.Zero, heading: 180);
        return objCameraAnimation.GetComponent<ClipPlayer>()!;
    }

    void PlaceIntroduceCamera(Transform? parent, Vector3 position, float heading)
    {
        var eye = introduceCamera.Transform;
        eye.SetParent(parent, false);
        (eye.LocalPosition, eye.LocalEulerAngles) = (position, new(0, heading, 0));
    }

    /// <summary>Runs until the introduction is confirmed or cancelled.</summary>
    IEnumerator Perform(UnitAnimator performer, ClipPlayer rig, bool freezes)
    {
        // The rig carries its field of view as the height of this child, read anew each frame: a
        // height of 0.5 gives 35 degrees.
        var lens = rig.Transform.Find("FOV")!;
        void FollowLens() => introduceCamera.FieldOfView = lens.LocalPosition.Y * FieldOfViewPerUnit;

        performer.PlayRewind(AniCat.Action0);
        rig.Play();
        // Fades the black out while more than three seconds remain. A frame of 1/30 s takes off
        // 0.1, so ten such frames clear it.
        for (float black = 1; performer.HasMoreThan(DescriptionLead); )
        {
            SetBlack(black = Math.Max(0, black - Clock.UnscaledDelta / FadeSeconds));
            FollowLens();
            yield return null;
        }
        // Removes what black is left if the performance was too short for the whole fade.
        SetBlack(0);
        ShowDescription();
        while (true)
        {
            FollowLens();
            // Stops the clock once, when the camera's clip has ended. Clearing freezes keeps later
            // frames from setting it again.
            if (freezes && !rig.IsAnyPlaying)
                (Clock.Scale, freezes) = (0, false);
            yield return null;
        }
    }

    void SetBlack(float alpha)
    {
        introduceBlack.SceneObject.SetActive(alpha > 0);
        introduceBlack.OwnMaterial!.Color = Color.Black with { A = alpha };
    }

    void ShowDescription()
    {
        objIntroduce.SetActive(true);
        var description = Instantiate(sampleUnitDesc, sampleUnitDesc.Transform.Parent);
        objUnitDesc = description.SceneObject;
        description.SetUnitIntroduce(newUnitID);
    }

    void EndIntroduction(bool cancelled)
    {
        introducing = false;
        Music.Play("Title");
        // Stopped before the clock is reset, as Perform could otherwise freeze it again with
        // nothing left to release it.
        StopRoutine(introduction);
        Clock.Scale = 1;
        hidingIntroduction = StartRoutine(_HideIntroduce(cancelled));
    }

    IEnumerator _HideIntroduce(bool cancelIntroduce)
    {
        if (cancelIntroduce)
        {
            ReopenClassChoice();
            // Gives the reopened class choice half a second before the fade begins.
            yield return Wait.RealSeconds(0.5f);
        }
        objMyCharMode.SetActive(true);
        (cancelIntroduce ? objBoardExists : objSetting).SetActive(true);
        var arriving = cancelIntroduce ? cgBoardExists : cgBoardSetting;
        yield return Ramp.Over(
            FadeSeconds,
            rate =>
            {
                rendererBG.OwnMaterial!.Color = Color.White with { A = rate };
                (cgIntroduce.Alpha, arriving.Alpha) = (1 - rate, rate);
            }
        );
        // Comes last, because the performer stays in view while the introduction fades.
        ClearIntroduction();
    }

    void ClearIntroduction()
    {
        Destroy(objUnitDesc);
        objIntroduce.SetActive(false);
        objIntroduceLight.SetActive(false);
        introduceCamera.SceneObject.SetActive(false);
        // The camera hangs from the rig, so it is detached before the rig is destroyed, or it
        // would go with it.
        introduceCamera.Transform.SetParent(null, false);
        introduceAnimator = null;
        if (objIntroduceUnit)
            Log.Info(STR.SKY($"Delete Introduce Unit({objIntroduceUnit.Name})"));
        Destroy(objIntroduceUnit);
        Destroy(objCameraAnimation);
    }
}
