/*
 * Draws one step of the ladder and reports clicks to the page. Set gives the element its number
 * once, and must come before Refresh, which looks up the day's dungeon by that number and decides
 * whether the step is locked. Select shows the mark alone; which step is chosen is kept by the
 * page.
 */
namespace Tarnvale.Client.Modes;

/// <summary>One step of a weekday's ladder in the weekly maze: its level, tickets and monsters, open or locked.</summary>
public sealed class WeeklyStepElt : Component
{
    static readonly Color OpenTop = Color.FromBytes(255, 216, 0, 255),
        OpenBottom = Color.FromBytes(255, 69, 0, 255),
        OpenLevel = Color.FromBytes(255, 102, 0, 255),
        LockedTop = Color.FromBytes(83, 176, 199, 255),
        LockedBottom = Color.FromBytes(26, 86, 101, 255),
        LockedLevel = Color.FromBytes(62, 130, 147, 255);

    [Authored]
    Text txtStep,
        txtRequireLv,
        txtTicket;

    /// <summary>The step's graphic, whose two colours say whether it is open.</summary>
    [Authored]
    Graphic gradient;

    [Authored]
    Button btn;

    [Authored]
    ButtonHelper btnHelper;

    [Authored]
    SceneObject objSelect;

    [Authored]
    SceneObject[] objMobs = [];

    [Authored]
    RawImage[] imgMobs = [];

    public byte step { get; private set; }

    protected override void OnCreated() => btn.OnClick.RemoveAllListeners();

    public void Set(int step)
    {
        this.step = (byte)step;
        string word = Languages.curNatCode switch
        {
            NatCode.English or NatCode.Deutsch => "Episode",
            NatCode.French => "Épisode",
            _ => "",
        };
        txtStep.Value = $"{word} {step}";
        btn.OnClick.RemoveAllListeners();
        // The page is looked up at the time of the click, and without one the click does nothing.
        btn.OnClick.AddListener(() => Page.Obj<PageWeeklyMaze>()?.ClickStep(this.step));
    }

    /// <summary>Today a step opens once the one below is cleared; another day shows only what was cleared.</summary>
    public void Refresh(byte day, int maxFinish)
    {
        // Clears the mark left from the day before; the page sets it again through ClickStep after
        // all steps are refreshed.
        Select(false);
        if (DictWeeklyDungeonDrop.Get(day, step) is not { } row || DictDungeon.Get(row.dunId) is not { } dungeon)
            return;
        // The highest step that may be open. With 3 cleared it is 4 today and 3 on another day;
        // with none cleared it is 1 on either. _RefreshStep picks its target by the same rule, so
        // the two must change together.
        int reach = maxFinish + (day == AccountData.curDay || maxFinish == 0 ? 1 : 0);
        // Either reason is enough to lock: a hero below the dungeon's level, or a step beyond
        // reach.
        bool locked = AccountData.currentUnitLv < dungeon.requireLevel || step > reach;
        (gradient.GradientTop, gradient.GradientBottom) = locked ? (LockedTop, LockedBottom) : (OpenTop, OpenBottom);
        txtRequireLv.Color = locked ? LockedLevel : OpenLevel;
        txtRequireLv.Value = STR.Get("UI0131", dungeon.requireLevel);
        (btn.Interactable, btnHelper.Enabled) = (!locked, !locked);
        // Bounded by both lengths, as a dungeon may list more or fewer monsters than there are
        // places.
        for (int i = 0; i < Math.Min(objMobs.Length, dungeon.mob.Length); i++)
            ShowMonster(i, dungeon.mob[i]);
        txtTicket.Value = $"{dungeon.requireTicket}";
    }

    void ShowMonster(int slot, short id)
    {
        // An id of 0 or less leaves the place empty. The picture changes only if the monster has a
        // row and the slot has an image.
        objMobs[slot].SetActive(id > 0);
        if (id > 0 && DictMonster.Get(id) is { } monster && slot < imgMobs.Length)
            imgMobs[slot].Texture = UIAssets.GetTexture(monster.resource + "_Rounded");
    }

    public void Select(bool isSelect)
    {
        // Switches the object only on a real change, so repeated calls cost nothing more.
        if (objSelect.ActiveSelf != isSelect)
            objSelect.SetActive(isSelect);
    }
}
