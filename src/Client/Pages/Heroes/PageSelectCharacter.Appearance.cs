/*
 * Lets the player dress a hero who is not held yet, then asks the server to create it.
 * _InitSetting starts from a fresh look; each choice replaces look and redresses the model, or
 * reloads the preview if no model is there yet. Confirming and cancelling both pass through
 * LeaveSetting, so only the first of them acts. CreateHero sends the request and judges the
 * outcome by errorAddUnit, which OnSuccessAddUnit clears.
 */
namespace Tarnvale.Client.Pages;

// Choosing a new hero's looks, and making the hero.
partial class PageSelectCharacter
{
    const int Choices = 3;
    const int NoPreview = -1;

    [Authored]
    SceneObject objSetting;

    [Authored]
    CanvasGroup cgBoardSetting;

    /// <summary>Three each for hair style, hair colour, eye colour and outfit.</summary>
    [Authored]
    Toggle[] toggles;

    [Authored]
    RawImage[] hairIcons;

    [Authored]
    RawImage[] swatches;

    [Authored]
    RawImage[] outfitIcons;

    [Authored]
    RawImage[] previewIcons;

    /// <summary>
    /// Null until _InitSetting runs.
    /// </summary>
    HeroLook look = null!;

    /// <summary>The outfit to be tried on, 0 to 2, that the model wears in place of the chosen one.</summary>
    int lastPreview = NoPreview;
    /// <summary>
    /// What the last preview put on, handed to the next Change as the set to be replaced. Empty
    /// when no preview is worn.
    /// </summary>
    short[] lastEquipedCostumeId = [];
    Routine? hidingSetting;
    bool inSetting;
    bool errorAddUnit = true;

    public void OnSettingHairStyle(int style) => ChangeHead(look with { HairStyle = style });

    public void OnSettingHairColor(int color) => ChangeHead(look with { HairColor = color });

    public void OnSettingEyeColor(int color) => ChangeHead(look with { EyeColor = color });

    public void OnSettingCostume(int costume)
    {
        if (!inSetting)
            return;
        zoomIn = false;
        // Choosing the same outfit again still counts while a preview hides it.
        if (look.Outfit == costume && lastPreview == NoPreview)
            return;
        look = look with { Outfit = costume };
        WearChosenOutfit();
    }

    public void OnPreviewCostume(int costume)
    {
        zoomIn = false;
        // A preview needs a loaded model: unlike a choice, it is not kept in look, so a reload
        // could not show it.
        if (lastPreview == costume || !lastCostumeChanger)
            return;
        lastPreview = costume;
        short[] outfit = look.Group($"Preview_{costume}");
        // Part masks are compared bit by bit. If the model wears something on the head part and
        // the new outfit brings nothing for it, the chosen hair goes along to fill that part.
        bool wearsHead = (lastCostumeChanger.GetHexCostumes() & DictCostume.GetHexByType(ECostumePartType.eHead)) != 0;
        if (wearsHead && FirstCovering(outfit, ECostumePartType.eHead) is null)
            outfit = [.. outfit, look.Hair];
        lastCostumeChanger.Change(lastEquipedCostumeId, outfit);
        lastEquipedCostumeId = outfit;
    }

    public void OnCompleteSetting()
    {
        if (!LeaveSetting())
            return;
        // The request is made from look, so the model goes back to the chosen outfit before the
        // hero is created.
        if (lastPreview != NoPreview)
            WearChosenOutfit();
        StartRoutine(AccountData.logined ? CreateHero() : _HideSetting());
    }

    public void OnCancelSetting()
    {
        if (!LeaveSetting())
            return;
        ReopenClassChoice();
        if (FirstHeld is { } hero)
        {
            Select(hero);
            _RefreshSelected();
            _StartLoadUnit(delay: 0.5f);
        }
        hidingSetting = StartRoutine(_HideSetting(delay: 0.5f));
    }

    public void OnSuccessAddUnit(VUnitInfo unitInfo)
    {
        // CreateHero reads this as soon as PageWaiting has gone, so it has to be cleared before
        // then.
        errorAddUnit = false;
        _RefreshList();
        // The account must hold the hero by now, as both the list and the selection are read from
        // it.
        Select(Held(unitInfo.idUnit));
        Preferences.SetInt(TownKey(unitInfo), (int)ETownType.eFerrowTown);
        _RefreshSelected();
        _AddCharMsgBox();
    }

    /// <summary>Greets the selected hero as a new one.</summary>
    void _AddCharMsgBox()
    {
        if (DictUnit.Get(selectedUnitID) is { } row)
            AddMsgBox().SetConfirm(STR.Get("UI0053"), STR.Get("UI0054", row.name));
    }

    /// <summary>
    /// An id without a row gives null, which fails the comparison and is passed over. The result is
    /// null when nothing covers the part.
    /// </summary>
    static DictCostume? FirstCovering(short[] costumes, ECostumePartType part) =>
        costumes.Select(DictCostume.Get).FirstOrDefault(row => (row?.hex & DictCostume.GetHexByType(part)) > 0);

    void _InitSetting()
    {
        (look, lastPreview, lastEquipedCostumeId) = (new(newUnitID), NoPreview, []);
        // Turns on toggles 0, 3, 6 and 9, the first of each group, to match the zeros of a new
        // look. inSetting is still false, so a choice handler that this might set off returns at
        // once.
        foreach (var (index, toggle) in toggles.Index())
            toggle.IsOn = index % Choices == 0;
        inSetting = true;
        selectedUnitInfo = look.MakeVirtualUnit();
        ShowChoiceIcons(DictUnit.Get(newUnitID)!.resource);
        _StartLoadUnit();
    }

    /// <summary>
    /// Needs look to be set already. A swatch samples the middle of its hero's row: id 1 gives
    /// 15/16 and id 8 gives 1/16.
    /// </summary>
    void ShowChoiceIcons(string resource)
    {
        for (int i = 0; i < Choices; i++)
        {
            hairIcons[i].Texture = AssetMgr.obj.GetTexture($"{resource}_Hair_{HeroLook.ABC[i]}");
            ShowOutfitIcon(outfitIcons[i], resource, $"Basic_{i}");
            ShowOutfitIcon(previewIcons[i], resource, $"Preview_{i}");
        }
        // The swatches' texture has eight rows, of which each hero has one.
        foreach (var swatch in swatches)
            swatch.UvRect = new(swatch.UvRect.X, (17 - 2 * newUnitID) / 16f, swatch.UvRect.Width, 0);
    }

    void ShowOutfitIcon(RawImage icon, string resource, string type)
    {
        if (FirstCovering(look.Group(type), ECostumePartType.eBody) is { } body)
            icon.Texture = AssetMgr.obj.GetTexture(body.iconName);
        else
            Log.Error($"Can not found body costume(Unit:{resource}, Tupe:{type})");
    }

    void ChangeHead(HeroLook wanted)
    {
        if (!inSetting)
            return;
        if (actionBack)
            UnitTurnFront();
        zoomIn = true;
        if (wanted == look)
            return;
        // Each handler changes one choice, so either the hair or the face differs, never both. The
        // comparison needs the old look, which the next line overwrites.
        short changed = wanted.Face == look.Face ? wanted.Hair : wanted.Face;
        look = wanted;
        if (lastCostumeChanger)
            lastCostumeChanger.AttachSingle(changed);
        else
            ReloadPreview();
    }

    void WearChosenOutfit()
    {
        if (lastCostumeChanger)
            lastCostumeChanger.Change(lastEquipedCostumeId, [.. look.Clothes, look.Hair, look.Face]);
        else
            ReloadPreview();
        (lastPreview, lastEquipedCostumeId) = (NoPreview, []);
    }

    /// <summary>For a choice that is made while the model is still loading.</summary>
    void ReloadPreview()
    {
        selectedUnitInfo = look.MakeVirtualUnit();
        _StartLoadUnit();
    }

    /// <summary>False when the settings were left already, and their board is only fading.</summary>
    bool LeaveSetting()
    {
        // Read before it is cleared, so a second click gets false.
        bool wasOpen = inSetting;
        inSetting = zoomIn = false;
        return wasOpen;
    }

    IEnumerator CreateHero()
    {
        var (body, leg, foot) = look.Garments;
        // Assumes failure until a success arrives, so a refusal needs no handler of its own here.
        errorAddUnit = true;
        VGameClient.Obj.OnGS_UNIT_CREATE_REQ(newUnitID, look.Hair, look.Face, body, leg, foot);
        // Relies on PageWaiting being open by now; otherwise the wait would end at once and the
        // result would read as a failure.
        yield return Wait.While(() => Obj<PageWaiting>());
        if (errorAddUnit)
        {
            Log.Error("Something wrong to add unit");
            // The board was not hidden, so opening the settings again is enough for another try.
            inSetting = true;
        }
        else
            yield return _HideSetting();
    }

    IEnumerator _HideSetting(float delay = 0)
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
        objBoardExists.SetActive(true);
        yield return Ramp.Over(FadeSeconds, rate => (cgBoardExists.Alpha, cgBoardSetting.Alpha) = (rate, 1 - rate));
        objSetting.SetActive(false);
    }
}
