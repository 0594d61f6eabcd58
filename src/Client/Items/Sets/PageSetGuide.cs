/*
 * Takes the owned parts of each set through SetGuide, builds a row for each family of sets and
 * opens the armour category. A click in a row comes back through SelectSet, which fills the one
 * detail panel that both categories share. dictSetSlot leads from a set id to its slot, so that
 * the selection and active marks can be moved without searching the rows. OnActiveSet at most
 * sends a request; the active mark moves when BroadCaster.OnRefreshSetEffect reports a set id.
 */
namespace Tarnvale.Client.Items;

/// <summary>
/// The current hero's armour and accessory sets: which pieces of each the hero owns, which bonuses those earn, and the
/// activation of a set that the hero owns two pieces of.
/// </summary>
public sealed class PageSetGuide : Page
{
    public const int MIN_HAD_ITEM = 2;

    public static readonly Color STAT_ACTIVE_COLOR = new(0.46f, 0.82f, 0.86f, 1);
    public static readonly Color STAT_DEACTIVE_COLOR = new(0.27f, 0.51f, 0.54f, 1);
    static readonly Color UnownedFrame = new(0.125f, 0.125f, 0.125f);
    static readonly Color Gained = new(0, 1, 0);
    static readonly Color Missing = new(139 / 255f, 60 / 255f, 0);

    /// <summary>By the number of pieces owned, the bonuses that it earns.</summary>
    static readonly (int Pieces, int[] Options)[] dictArmorBuffIndex = [(2, [0]), (3, [1, 2]), (4, [3, 4])];
    /// <summary>
    /// The option numbers index DictEquipSet.setOptions. Three accessories earn options 0 to 2 from
    /// the first entry and 3 and 4 from the second.
    /// </summary>
    static readonly (int Pieces, int[] Options)[] dictAccBuffIndex = [(2, [0, 1, 2]), (3, [3, 4])];

    [Authored]
    ScrollView[] categoryRects = [];

    /// <summary>Has a <see cref="SetGuideElt"/> on its root.</summary>
    [Authored]
    Template eltPrefab;

    [Authored]
    Text textSetName;

    [Authored]
    List<UISetGuideItem> listSetGuideItem = [];

    [Authored]
    List<UISetGuideStat> listSetGuideStat = [];

    [Authored]
    SceneObject objDetail,
        objEmpty;

    [Authored]
    ButtonHelper btn;

    [Authored]
    List<Tab> tabs = [];

    /// <summary>
    /// Indexed by ESetCategory: 0 holds the armour choice, 1 the accessory choice, and -1 means
    /// that nothing is chosen there.
    /// </summary>
    readonly short[] selectedSetIds = [-1, -1];
    readonly Dictionary<short, UIEquipSlot> dictSetSlot = [];
    Dictionary<short, List<byte>> dictHadArmor = [];
    Dictionary<short, List<byte>> dictHadAcc = [];
    short currentArmorSetId = -1;
    short currentAccSetId = -1;
    int curSetCategoryIdx = (int)ESetCategory.eNone;

    public enum ESetCategory
    {
        eNone = -1,
        eArmor,
        eAccessory,
    }

    public ESetCategory eCurSetCategory => (ESetCategory)curSetCategoryIdx;

    /// <summary>
    /// Reads and writes the entry of the open category, so its value changes as soon as
    /// curSetCategoryIdx does. With no category open it reads -1 and drops writes.
    /// </summary>
    short selectedSetId
    {
        get => curSetCategoryIdx < 0 ? (short)-1 : selectedSetIds[curSetCategoryIdx];
        set
        {
            if (curSetCategoryIdx >= 0)
                selectedSetIds[curSetCategoryIdx] = value;
        }
    }

    public void SetGuide(Dictionary<short, List<byte>> dictArmor, Dictionary<short, List<byte>> dictAccessory)
    {
        (dictHadArmor, dictHadAcc) = (dictArmor, dictAccessory);
        _Load();
        SetCategory((int)ESetCategory.eArmor);
    }

    public void SetCategory(int i)
    {
        if (i == curSetCategoryIdx)
            return;
        if (curSetCategoryIdx >= 0)
            categoryRects[curSetCategoryIdx].SceneObject.SetActive(false);
        categoryRects[i].SceneObject.SetActive(true);
        curSetCategoryIdx = i;
        for (int tab = 0; tab < tabs.Count; tab++)
            tabs[tab].isOn = tab == i;
        objDetail.SetActive(selectedSetId != -1);
        objEmpty.SetActive(selectedSetId == -1);
        // The shared panel still shows the other category's set, so it is filled again;
        // changeUser: false gets past the check for an unchanged selection.
        if (selectedSetId != -1)
            SelectSet(selectedSetId, changeUser: false);
    }

    public void SelectSet(short setId) => SelectSet(setId, changeUser: true);

    public void SelectSet(short setId, bool changeUser)
    {
        // && binds before ||: a set that is already selected is skipped only for a user's choice,
        // while an id missing from the table is refused in both cases.
        if (setId == selectedSetId && changeUser || DictEquipSet.Get(setId) is not { } set)
            return;
        // Must run before selectedSetId is overwritten, or the old slot could no longer be found
        // and would stay highlighted.
        if (dictSetSlot.GetValueOrDefault(selectedSetId) is { } previous)
            previous.SetSelect(false);
        objDetail.SetActive(true);
        objEmpty.SetActive(false);
        selectedSetId = setId;
        dictSetSlot.GetValueOrDefault(setId)?.SetSelect(true);
        textSetName.Value = $"{CommonUI.GetGradeName(set.grade)} {set.name}";
        textSetName.Color = CommonUI.HexToColor(CommonUI.GetGradeColorFormat(set.grade));
        var owned = OwnedParts(set);
        if (owned.Count < MIN_HAD_ITEM)
            btn.DisableAndGreyScale(GreyScaleType.LikeGreen);
        else
            btn.EnableAndRecover();
        ShowPieces(set, owned);
        ShowBonuses(set, owned.Count);
    }

    /// <summary>
    /// Answers with a message when the selection has no table row, when its set is already active
    /// or when fewer than two pieces are owned; otherwise it sends the request and changes nothing
    /// on the page itself.
    /// </summary>
    public void OnActiveSet()
    {
        if (DictEquipSet.Get(selectedSetId) is not { } set)
            SystemMsg.Add(STR.Get("UI0396"));
        else if (AccountData.CheckActiveSet(set.setID))
            SystemMsg.Add(STR.Get("UI0395"));
        else if (OwnedParts(set).Count >= MIN_HAD_ITEM)
            VGameClient.Obj.OnGS_EQUIP_SET_ACTIVE_REQ(set.category == (byte)EEquipCategory.eARMOR, set.setID);
        else
            SystemMsg.Add(STR.Get("UI0394"));
    }

    public void OpenGuide()
    {
        PageMgr.Remove(this);
        PageMgr.Add<PageGuide>();
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eSetGuide;
        base.OnCreated();
        foreach (var list in categoryRects)
            list.SceneObject.SetActive(false);
        objDetail.SetActive(false);
        objEmpty.SetActive(true);
        BroadCaster.OnRefreshSetEffect += _OnRefreshSet;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        BroadCaster.OnRefreshSetEffect -= _OnRefreshSet;
    }

    void _Load()
    {
        LoadCategory(EEquipCategory.eARMOR, categoryRects[(int)ESetCategory.eArmor], dictHadArmor);
        LoadCategory(EEquipCategory.eACCESSORY, categoryRects[(int)ESetCategory.eAccessory], dictHadAcc);
        // Needs the slots that the LoadCategory calls have entered in dictSetSlot; before them the
        // lookup would find nothing to mark.
        _SetOnChangeSet(EEquipCategory.eARMOR, AccountData.GetCurrentActiveSetID(EEquipCategory.eARMOR));
        _SetOnChangeSet(EEquipCategory.eACCESSORY, AccountData.GetCurrentActiveSetID(EEquipCategory.eACCESSORY));
    }

    void LoadCategory(EEquipCategory category, ScrollView list, Dictionary<short, List<byte>> had)
    {
        // Sets that share a setType form a family and become one row; a null list from the table
        // counts as no families.
        var families = (DictEquipSet.GetListByCategory(AccountData.currentUnitID, (byte)category) ?? []).GroupBy(set =>
            set.setType
        );
        foreach (var family in families)
        {
            var row = eltPrefab.Instantiate(list.Content).GetComponent<SetGuideElt>()!;
            Dictionary<byte, bool> owned = [];
            foreach (var set in family)
            {
                if (row.GetFindTargetSlot(set.grade) is not { } slot)
                    continue;
                dictSetSlot[set.setID] = slot;
                // More than one entry is the same limit as MIN_HAD_ITEM; a set absent from the map
                // compares null > 1, which is false.
                owned[set.grade] = had.GetValueOrDefault(set.setID)?.Count > 1;
            }
            row.SetGuide(this, AccountData.currentUnitID, [.. family], owned);
        }
    }

    void _SetOnChangeSet(EEquipCategory category, short setId)
    {
        // A ref to the chosen category's field, so reading the old id and storing the new one act
        // on that field and leave the other category's mark alone.
        ref short current = ref category == EEquipCategory.eARMOR ? ref currentArmorSetId : ref currentAccSetId;
        dictSetSlot.GetValueOrDefault(current)?.SetOn(false);
        current = setId;
        dictSetSlot.GetValueOrDefault(setId)?.SetOn(true);
    }

    void _OnRefreshSet(short setId)
    {
        if (DictEquipSet.Get(setId) is { } set)
            _SetOnChangeSet((EEquipCategory)set.category, setId);
    }

    List<byte> OwnedParts(DictEquipSet set) =>
        (set.category == (byte)EEquipCategory.eARMOR ? dictHadArmor : dictHadAcc).GetValueOrDefault(set.setID) ?? [];

    void ShowPieces(DictEquipSet set, List<byte> owned)
    {
        var pieces = DictEquip.GetSortEquipSetItemList(AccountData.currentUnitID, set.setID);
        var color = CommonUI.HexToColor(CommonUI.GetGradeColorFormat(set.grade));
        // Runs over the lines, not the pieces: with six lines and four pieces the last two are
        // hidden, and pieces beyond the last line are not shown.
        for (int i = 0; i < listSetGuideItem.Count; i++)
        {
            var line = listSetGuideItem[i];
            line.obj.SetActive(i < pieces.Count);
            if (i < pieces.Count)
                line.Show(pieces[i], owned.Contains(pieces[i].part), color);
        }
    }

    /// <summary>Every line is written or hidden, so that none keeps the bonuses of the set shown before.</summary>
    void ShowBonuses(DictEquipSet set, int owned)
    {
        var levels = set.category == (byte)EEquipCategory.eARMOR ? dictArmorBuffIndex : dictAccBuffIndex;
        int line = 0;
        // With three armour pieces, five options and at least five lines, options 0, 1 and 2
        // appear in the earned colour, and 3 and 4 dimmed because they need four pieces. The piece
        // count stands on the first line of a level, so options 2 and 4 have it blank.
        foreach (var (pieces, options) in levels)
            for (int i = 0; i < options.Length; i++)
            {
                if (options[i] >= set.setOptions.Count || line >= listSetGuideStat.Count)
                    continue;
                string count = i == 0 ? STR.Get("UI0387", pieces) : "";
                listSetGuideStat[line++].Show(count, set.setOptions[options[i]], earned: owned >= pieces);
            }
        for (; line < listSetGuideStat.Count; line++)
            listSetGuideStat[line].obj.SetActive(false);
    }

    /// <summary>One piece of the set in the detail.</summary>
    public sealed class UISetGuideItem
    {
        [Authored]
        public SceneObject obj;

        [Authored]
        public Graphic frame;

        [Authored]
        public SceneObject objCheck;

        [Authored]
        public UIEquipSlot slot;

        [Authored]
        public Text textName;

        [Authored]
        public Text textGet;

        public void Show(DictEquip piece, bool owned, Color gradeColor)
        {
            objCheck.SetActive(owned);
            frame.Color = owned ? Color.White : UnownedFrame;
            slot.InitializeData(piece, null);
            // The lines are reused, so a null material has to clear the greyscale that an unowned
            // piece may have left.
            slot.icon?.Material = owned ? null : new Material(Shader.Find("UI/Greyscale"));
            textGet.Value = STR.Get(owned ? "UI0398" : "UI0397");
            textGet.Color = owned ? Gained : Missing;
            textName.Value = piece.equipName;
            textName.Color = gradeColor;
        }
    }

    /// <summary>One bonus of the set in the detail.</summary>
    public sealed class UISetGuideStat
    {
        [Authored]
        public SceneObject obj;

        [Authored]
        public Text textGetPiece;

        [Authored]
        public Text textStatName;

        [Authored]
        public Text textStatValue;

        [Authored]
        public SceneObject objEffect;

        public void Show(string pieces, SetOption option, bool earned)
        {
            // An option without an effect hides its line, though ShowBonuses has already counted
            // that line as used.
            if (option.id < 1 || DictEffectTable.Get(option.id) is not { } effect)
            {
                obj.SetActive(false);
                return;
            }
            obj.SetActive(true);
            SetStat(pieces, effect.name, "+" + CommonUI.GetStrEffectValue(effect.isDecimal, option.value));
            SetColor(earned ? STAT_ACTIVE_COLOR : STAT_DEACTIVE_COLOR);
            if (earned)
                PrefabGenerator.Generate(objEffect, "uiskillstatup");
        }

        public void SetStat(string piece, string name, string value) =>
            (textGetPiece.Value, textStatName.Value, textStatValue.Value) = (piece, name, value);

        public void SetColor(Color color) => textGetPiece.Color = textStatName.Color = textStatValue.Color = color;
    }

    /// <summary>A category's tab.</summary>
    public sealed class Tab
    {
        [Authored]
        public SceneObject objSelected;

        [Authored]
        public Text text;

        public bool isOn
        {
            set
            {
                objSelected.SetActive(value);
                text.Alpha = value ? 1 : 0.6f;
            }
        }
    }
}
