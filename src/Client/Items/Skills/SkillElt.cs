/*
 * Shows a skill's name, level and lock state, or the fixed texts of a special action, depending on
 * which SetInfo is called. A click passes the row's skill to the page. The row also listens to
 * BroadCaster.OnRefreshSkill and, when its own skill is named, redraws itself, plays the effects
 * and makes the page fill its panel again.
 */
namespace Tarnvale.Client.Items;

/// <summary>One row of the skill page.</summary>
public sealed class SkillElt : Component
{
    const float LockedAlpha = 0.5f;

    [Authored]
    Text title,
        requireLv,
        lv;

    [Authored]
    RawImage icon;

    [Authored]
    Image frame;

    [Authored]
    public SceneObject objSelect;

    [Authored]
    SceneObject objGauge;

    [Authored]
    Image gauge;

    public PageSkillInfo page = null!;

    /// <summary>Null for a hero's special action, which has no levels.</summary>
    DictSkill? dict;
    short skillLv = 1;

    public static Texture? IconOf(DictSkill skill) =>
        ItemLook.Icon(ItemLook.NamesIcon(skill.icon) ? skill.icon + "_Rounded" : "");

    public short GetID() => dict?.id ?? 0;

    public void SetInfo(short id)
    {
        dict = DictSkill.Get(id);
        _Refresh();
    }

    /// <summary>
    /// The skillLv parameter is a caption that hides the field of that name; the field and dict are
    /// left as they are.
    /// </summary>
    public void SetInfo(string skillName, string skillLv, string iconName)
    {
        (title.Value, lv.Value, icon.Texture) = (skillName, skillLv, ItemLook.Icon(iconName));
        (gauge.FillAmount, requireLv.Enabled) = (1, false);
    }

    public void _RefreshPage() => page.RefreshInfo(skillLv, dict, isRefresh: false);

    protected override void OnCreated() => BroadCaster.OnRefreshSkill += _RefreshInfo;

    protected override void OnDestroyed() => BroadCaster.OnRefreshSkill -= _RefreshInfo;

    void _Refresh()
    {
        if (!dict)
            return;
        skillLv = AccountData.GetSkillLv(dict.id);
        bool locked = AccountData.currentUnitLv < dict.acquireLv;
        lv.Value = locked ? STR.ORANGE(STR.Get("UI0317")) : $"{STR.Get("UI0041")} {skillLv} / {DictSkillLv.MAX_LV}";
        (title.Value, title.Alpha) = (dict.name, locked ? LockedAlpha : 1);
        objGauge.SetActive(!locked);
        // The cast keeps the fraction: level 3 of 10 fills 0.3, where whole numbers would give 0.
        gauge.FillAmount = (float)skillLv / DictSkillLv.MAX_LV;
        (requireLv.Value, requireLv.Enabled) = (STR.Get("UI0270", dict.acquireLv), locked);
        icon.Texture = IconOf(dict);
        icon.Material = frame.Material = locked ? page.matGrey : null;
    }

    void _RefreshInfo(short id)
    {
        // A special action's row has a null dict, which equals no id, so it ignores these events.
        if (dict?.id != id)
            return;
        _Refresh();
        ShiningGraphic.Start(icon);
        PrefabGenerator.Generate(this, "uiskilllvup");
        PrefabGenerator.Generate(page.txtCurEff, "uiskillstatup");
        PrefabGenerator.Generate(page.txtNextEff, "uiskillstatup");
        // The selected skill may be the same object as before, which RefreshInfo would skip
        // without isRefresh.
        page.RefreshInfo(skillLv, dict, isRefresh: true);
        Sound.PlayFX("addhelper", 1.5f);
    }
}
