/*
 * Keeps the selected hero's model on the stage. _StartLoadUnit cancels a running load, and
 * _LoadUnit clears the old model, fetches the template, dresses an unlocked hero and puts the
 * result on its stand. The fields objUnit, unitAnimator and lastCostumeChanger belong to the
 * current model and are cleared together. UpdateZoom, called from OnFrame, moves the camera and
 * fades the titles by zoomRate, while Turn plays the clips that show the hero's back or front.
 */
namespace Tarnvale.Client.Pages;

// The selected hero's model: loading it, turning it and moving the camera to its face.
partial class PageSelectCharacter
{
    const float ZoomSpeed = 3;
    const float BackgroundDepth = 999;
    const float TurnBlend = 0.1f;

    static readonly Vector3 ZOOM_OUT = new(0.33f, 1.25f, -3.8f);
    static readonly Vector3 ZOOM_IN = new(0.08f, -0.1f, -1);
    static readonly Vector3 LockedPosition = new(-0.2f, -1.42f, -0.6f);
    static readonly Vector3 LockedAngles = new(0, 24, 0);

    [Authored]
    Camera cameraBG;

    /// <summary>The sky, a plane that hangs from its right edge.</summary>
    [Authored]
    Transform trBG;

    [Authored]
    Renderer rendererBG;

    [Authored]
    Transform trParticleFar;

    [Authored]
    Transform trObjectCamera;

    [Authored]
    Transform trUnitPostion;

    [Authored]
    UIRect objLoading;

    /// <summary>The stage's titles, which give way to the hero's weapon and the scenery as the camera nears the face.</summary>
    [Authored]
    CanvasGroup cgTitles;

    SceneObject? objUnit;
    UnitAnimator? unitAnimator;

    /// <summary>Null while a model loads, and for a locked hero.</summary>
    CostumeChanger? lastCostumeChanger;
    Routine? loadingUnit;
    Routine? actionRoutine;
    float unitHeight;
    bool zoomIn;
    float zoomRate;

    /// <summary>The model faces away.</summary>
    bool actionBack;

    public void OnTurnAction()
    {
        if (!lastCostumeChanger)
            return;
        // A click on a hero seen close up only backs the camera away, so turning the model takes
        // another click. A click made during a turn is dropped.
        if (zoomIn)
            zoomIn = false;
        else if (actionRoutine is null)
            StartTurn(back: !actionBack);
    }

    public void UnitTurnFront() => StartTurn(back: false);

    /// <summary>
    /// Records the side the model is to face before the turn has played, so the next click asks for
    /// the opposite side.
    /// </summary>
    public void ClearUnitTurn(bool back)
    {
        StopRoutine(actionRoutine);
        (actionRoutine, actionBack) = (null, back);
    }

    void StartTurn(bool back)
    {
        ClearUnitTurn(back);
        if (unitAnimator)
            actionRoutine = StartRoutine(Turn(unitAnimator, back));
    }

    IEnumerator Turn(UnitAnimator model, bool back)
    {
        Sound.PlayFXDelayed(0.1f, "slashswordtiny");
        model.Play(back ? AniCat.Action1 : AniCat.Action3);
        yield return Wait.While(() => model.HasMoreThan(TurnBlend));
        model.Play(back ? AniCat.Action2 : AniCat.Normal, TurnBlend);
        // Marks the turn as finished; until then OnTurnAction starts no other.
        actionRoutine = null;
    }

    /// <summary>
    /// Run this once per page, because the shift of trParticleFar is added to the position it
    /// already has. The shift uses the X that PlaceBackground has just set: an aspect of 1.6 gives
    /// (1.6 - 2) * 2.35 = -0.94, and an aspect of 2 gives none.
    /// </summary>
    void FitStageToScreen()
    {
        PlaceBackground(scale: 1);
        trParticleFar.LocalPosition += Vector3.UnitX * ((trBG.LocalPosition.X - 2) * 2.35f);
        float standX = trObjectCamera.GetComponent<Camera>()!.WorldToViewport(trUnitPostion.LocalPosition).X;
        objLoading.AnchorMin = objLoading.AnchorMax = new(standX, 0.5f);
    }

    /// <summary>
    /// The right edge moves out by half of the added width, so the sky grows evenly about its
    /// centre: at scale 1.1 the width goes from 4 to 4.4 and the edge stands 0.2 further right.
    /// </summary>
    void PlaceBackground(float scale)
    {
        trBG.LocalScale = new(4 * scale, 2 * scale, 1);
        trBG.LocalPosition = new(cameraBG.Aspect + 2 * (scale - 1), 0, BackgroundDepth);
    }

    void UpdateZoom()
    {
        if (!objUnit || unitHeight == 0)
            return;
        // At 3 per second a full zoom takes a third of a second, and unscaled time keeps it moving
        // when the game clock is slowed or stopped.
        zoomRate = Maths.MoveTowards(zoomRate, zoomIn ? 1 : 0, ZoomSpeed * Clock.UnscaledDelta);
        float nearness = MathV.RATE_DEC(zoomRate);
        // ZOOM_IN counts from the head's height: a unitHeight of 1.7 puts the near camera at a
        // height of 1.6.
        trObjectCamera.LocalPosition = Vector3.Lerp(ZOOM_OUT, ZOOM_IN + Vector3.UnitY * unitHeight, nearness);
        PlaceBackground(1 + 0.1f * nearness);
        cgTitles.Alpha = 1 - nearness;
        // Space in a field is a character of the text, not a request for the box.
        if (Keys.WasPressed(Key.Space) && !InputField.Focused)
            _AddCharMsgBox();
    }

    /// <summary>
    /// Stops the earlier load first, so that two loads do not fill the same fields. The routine is
    /// returned for callers that wait for the model, as _Prepare does.
    /// </summary>
    Routine _StartLoadUnit(float delay = 0)
    {
        StopRoutine(loadingUnit);
        return loadingUnit = StartRoutine(_LoadUnit(delay));
    }

    void _ClearUnit()
    {
        ClearUnitTurn(back: false);
        if (unitAnimator)
            unitAnimator.ShowWeaponUpgradeEffect(false);
        Destroy(objUnit);
        (objUnit, unitAnimator, lastCostumeChanger) = (null, null, null);
    }

    IEnumerator _LoadUnit(float delay)
    {
        // The old model stays on the stage during the delay, since it is cleared only afterwards.
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
        _ClearUnit();
        objLoading.SceneObject.SetActive(selectedUnitInfo is not null);
        if (selectedUnitInfo is not { } hero || DictUnit.Get(hero.idUnit) is not { } row)
            yield break;

        var load = new StageLoad();
        yield return load.Templates([hero.m_bLock ? "lockedhero" : row.resource + "_select"]);
        // Loaded is empty when no pack has the name or the pack gave no template, and then there
        // is no model to build.
        if (load.Loaded is not [var template])
            yield break;
        var model = CreateModel(template);
        if (hero.m_bLock)
            SetUpLocked(model, row);
        else
            yield return Dress(model, hero, row, load);
        // Dress can end only itself, so its failure is read here, before the model goes to the
        // stand.
        if (load.Failed)
            yield break;
        // False keeps the local position and angles, so the values from SetUpLocked count from the
        // stand.
        model.Transform.SetParent(trUnitPostion, false);
        model.Play(AniCat.Normal);
        objLoading.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Stores the model in the fields before it is dressed, so that _ClearUnit can destroy it when
    /// a load is stopped halfway. The head's height is read here, before the model moves to its
    /// stand.
    /// </summary>
    UnitAnimator CreateModel(Template template)
    {
        objUnit = template.Instantiate();
        unitAnimator = objUnit.GetComponent<UnitAnimator>()!;
        unitHeight = unitAnimator.head.Position.Y;
        unitAnimator.showWeapon = false;
        return unitAnimator;
    }

    static void SetUpLocked(UnitAnimator model, DictUnit row)
    {
        model.GetComponentInChildren<LinkedUnit>()?.dictUnit = row;
        (model.Transform.LocalPosition, model.Transform.LocalEulerAngles) = (LockedPosition, LockedAngles);
    }

    IEnumerator Dress(UnitAnimator model, VUnitInfo hero, DictUnit row, StageLoad load)
    {
        var clothes = model.SceneObject.AddComponent<CostumeChanger>();
        clothes.SetCurrentCostumeInfo(hero);
        var combiner = model.SceneObject.AddComponent<SkinnedMeshCombiner>();
        yield return load.Combine(combiner, clothes.GetPartNames());
        if (load.Failed)
            yield break;

        // The body stays hidden while the weapon loads, and both are then shown with no wait
        // between them.
        combiner.combinedSmr.Enabled = false;
        var rendering = AddRendering(model, hero, row);
        var arms = model.SceneObject.AddComponent<WeaponChanger>();
        arms.SetInfo(hero, model);
        yield return model.ChangeWeaponAsync(arms.GetResource());
        combiner.combinedSmr.Enabled = true;

        model.showWeapon = true;
        rendering.SetWeaponsActive(true);
        model.ChangeWeaponUpgradeEffect(arms.WeaponUpg(), row.resource);
        // Set last, because it lets OnTurnAction act on the model.
        lastCostumeChanger = clothes;
    }

    static UnitRendering AddRendering(UnitAnimator model, VUnitInfo hero, DictUnit row)
    {
        var rendering = model.SceneObject.AddComponent<UnitRendering>();
        rendering.unitResource = row.resource;
        // The colour is the last character of the hair's resource name, so a name ending in 3
        // gives "3". Without a hair row the property is left as it was.
        if (DictCostume.Get(hero.standardHairId) is { } hair)
            rendering.defaultHairColor = hair.resource[^1..];
        rendering.CollectMaterials();
        return rendering;
    }
}
