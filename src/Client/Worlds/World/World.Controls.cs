/*
 * Fits the action buttons to my unit once it has been created. OnMyUnitCreated sets the buttons'
 * owner, fills skill slots 0 to 2, lets BindRing decide what slots 3 and 4 do, passes the ring it
 * returns to LayOutRing, and ends with slot 5 and the drag action. Buttons are looked up in
 * actionBtns by the number of their ActionButtonType, so the array must keep the order of that
 * enum.
 */
namespace Tarnvale.Client.Worlds;

// Fitting the action buttons to my unit and its skills.
partial class World
{
    /// <summary>
    /// BindBasicSkill adds the slot to SkillA, so the three button types must have consecutive
    /// values.
    /// </summary>
    const int BasicSkills = 3;
    const float RingRadius = 147;
    const float RingStartAngle = 225;
    const float RingSpan = 180;
    const float ShortRingTurn = -15;

    static readonly Vector2 ShortRingPosition = new(-142, 38);

    /// <summary>A new hero's introduction lends every skill, whatever the level.</summary>
    static bool SkillsAreFree => GamePlayInfo.prologueScene || GamePlayInfo.tutorialGrave;

    public void OnMyUnitCreated(UnitAction myUnit)
    {
        if (GamePlayInfo.tutorialGrave)
            AddTutorialGuide();
        // With no buttons there is nothing to bind, but the tutorial guide above has still been
        // added.
        if (actionBtns.Length == 0)
            return;

        foreach (var button in actionBtns)
            button.SetOwner(myUnit);
        for (int slot = 0; slot < BasicSkills; slot++)
            BindBasicSkill(myUnit.stat, slot);
        LayOutRing(BindRing(myUnit.stat));
        if (AvailableSkill(myUnit.stat, 5) is { } last)
            BindSkill(ButtonOf(ActionButtonType.SkillF), last, last.icon);
        else
            RemoveButton(ActionButtonType.SkillF, skillDecoBToggle);
        BindSpecial(myUnit);
    }

    ActionButton ButtonOf(ActionButtonType type) => actionBtns[(int)type];

    /// <summary>The hero in the look the player chose; a hero started directly, with no account, has his class's.</summary>
    void ShowMyPortrait()
    {
        // CurrentUnit can be null or a hero other than currentUnitID; in both cases the id decides
        // and the class's picture is shown.
        if (AccountData.CurrentUnit is { } hero && hero.idUnit == AccountData.currentUnitID)
            mainPortrait.Set(hero);
        else
            mainPortrait.Set(DictDirect.GetUnit(AccountData.currentUnitID));
    }

    void ShowMyHeroOnHud()
    {
        if (mainPortrait)
            ShowMyPortrait();
        // Hero id 1 takes icon 0, and an id of 0 is clamped to it too. An id past the end gives
        // null and leaves the icon alone.
        if (
            actionBtns is [var attack, ..]
            && WorldRes.single.atkButtons.ElementAtOrDefault(Math.Max(0, AccountData.currentUnitID - 1)) is { } icon
        )
            attack.icon.Texture = icon;
    }

    void AddTutorialGuide()
    {
        if (!PageBattle.single || AssetMgr.obj.GetUI("tutogravedesc") is not { } template)
            return;
        var guide = template.Instantiate(PageBattle.single.Transform);
        guide.Name = template.Name;
        guide.Transform.SiblingIndex = PageBattle.single.rtLastUI.SiblingIndex;
        tutorialGuide = guide.GetComponent<TutoGraveDesc>();
    }

    void BindBasicSkill(UnitStat stat, int slot)
    {
        var button = ButtonOf(ActionButtonType.SkillA + slot);
        // A hero's level comes from his exp; a unit without unitInfo must have mobInfo. Unlike
        // AvailableSkill, this method accepts combo-only skills and does not read
        // AccountData.currentUnitLv.
        int level = stat.unitInfo is { } info ? DictUnitLevel.CalcExp2Lv(info.exp).lv : stat.mobInfo!.level;
        if (stat.GetSkill(slot) is { } skill && (skill.acquireLv <= level || SkillsAreFree))
            BindSkill(button, skill, stat.unitInfo is null ? $"mob_skill{slot}" : skill.icon);
        else
            button.Lock();
    }

    /// <summary>Skills 3 and 4 either share the extra button or follow skills A and B as combos.</summary>
    /// <returns>The buttons round the attack button, in order.</returns>
    ActionButton[] BindRing(UnitStat stat)
    {
        var (a, b, extra) = (
            ButtonOf(ActionButtonType.SkillA),
            ButtonOf(ActionButtonType.SkillB),
            ButtonOf(ActionButtonType.SkillDE)
        );
        var (afterA, afterB) = (stat.GetSkill(3), stat.GetSkill(4));
        // Skill 3 takes the extra button ahead of skill 4, which then becomes B's follow-up, shown
        // whatever its acquireLv.
        if (AvailableSkill(stat, 3) is { } third)
        {
            BindSkill(extra, third, third.icon);
            BindFollowUp(b, afterB);
            return [a, extra, b];
        }
        if (AvailableSkill(stat, 4) is { } fourth)
        {
            BindSkill(extra, fourth, fourth.icon);
            BindFollowUp(a, afterA);
            return [a, b, extra];
        }

        // With the extra button unused, a skill that is merely above my level gets no follow-up
        // icon; a combo-only one does.
        BindFollowUp(a, afterA is { onlyCombo: true } ? afterA : null);
        BindFollowUp(b, afterB is { onlyCombo: true } ? afterB : null);
        RemoveButton(ActionButtonType.SkillDE, skillDecoAToggle);
        return [a, b];
    }

    static DictSkill? AvailableSkill(UnitStat stat, int slot) =>
        stat.GetSkill(slot) is { onlyCombo: false } skill
        && (AccountData.currentUnitLv >= skill.acquireLv || SkillsAreFree)
            ? skill
            : null;

    static void BindSkill(ActionButton button, DictSkill skill, string icon)
    {
        button.skill = skill;
        button.icon.Texture = RoundedIcon(icon);
    }

    static void BindFollowUp(ActionButton button, DictSkill? skill)
    {
        // A null skill leaves the old secIcon in place.
        if (skill)
            button.secIcon = RoundedIcon(skill.icon);
    }

    static Texture? RoundedIcon(string icon) => AssetMgr.obj.GetTexture(icon + "_rounded");

    void RemoveButton(ActionButtonType type, SceneObject? decoration)
    {
        Show(decoration, false);
        ButtonOf(type).Invalide();
    }

    void LayOutRing(ActionButton[] ring)
    {
        if (ring.Length == 2 && rtSkillDeco)
        {
            rtSkillDeco.AnchoredPosition = ShortRingPosition;
            rtSkillDeco.LocalEulerAngles = new(0, 0, ShortRingTurn);
        }
        var centre = (UIRect)ButtonOf(ActionButtonType.Attack).Transform;
        // Spreads the buttons evenly inside the span, with none on its ends: two stand at 285 and
        // 345 degrees, three at 270, 315 and 360.
        for (int i = 0; i < ring.Length; i++)
            ring[i].Locate(centre, RingStartAngle + (i + 1) * RingSpan / (ring.Length + 1), RingRadius);
    }

    void BindSpecial(UnitAction myUnit)
    {
        if (ButtonOf(ActionButtonType.Defence) is not ActionButtonDrag guard)
            return;
        // Other heroes, and a unit with no dictUnit, keep the onDrag already set.
        guard.onDrag = myUnit.stat.dictUnit?.id switch
        {
            HeroIds.Yuvo => myUnit.YuvoCrisisDrag,
            HeroIds.Malek => myUnit.MalekReloadDrag,
            HeroIds.Brisa => myUnit.BrisaBuffDrag,
            _ => guard.onDrag,
        };
    }
}
