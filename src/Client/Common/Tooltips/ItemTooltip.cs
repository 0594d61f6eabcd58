/*
 * Builds the tooltips that the item tables share. Gear goes through OpenGear, then AddEffects and
 * AddOptions for an owned piece or AddDefinition for an unowned one, and the caller submits at the
 * end. Simpler items go through Open and SubmitWith, which submits for them. Each stat is a pair
 * of calls, AddDesc for the name and then AddNumeric for the value.
 */
namespace Tarnvale.Client.Common;

/// <summary>What the tooltips of the item tables have in common.</summary>
static class ItemTooltip
{
    const string NameColor = "00959b";
    const string ValueColor = "76d3dd";
    const string UnknownColor = "23565e";

    /// <summary>Null when the target is on no canvas.</summary>
    public static ToolTip? Open(UIRect target, byte grade, string name, string? gradeName = null)
    {
        var tip = ToolTip.Show(target, CommonUI.GetGradeColorLapping(grade, name), ToolTipAlign.Automatic);
        // Without a grade name the right side of the title is left alone, as for currencies.
        if (gradeName is not null)
            tip?.AddTitleRight(gradeName);
        return tip;
    }

    /// <summary>Opens the tooltip of a piece of gear, ready for its effects.</summary>
    public static ToolTip? OpenGear(UIRect target, byte grade, byte plusStep, string name)
    {
        var tip = Open(target, grade, name, CommonUI.GetGradePlusStepName(grade, plusStep));
        tip?.AddLine();
        return tip;
    }

    /// <summary>
    /// Ends the chain, so whatever else the tooltip holds must be added before it.
    /// </summary>
    public static void SubmitWith(this ToolTip tip, string description)
    {
        // An empty description gets no line either, so none is left dangling at the bottom.
        if (description.Length > 0)
        {
            tip.AddLine();
            tip.AddDesc(description);
        }
        tip.Submit();
    }

    /// <summary>
    /// The caller supplies the value, so the same loop serves base values and levelled ones. An
    /// effect that the table lacks is skipped silently.
    /// </summary>
    public static void AddEffects(this ToolTip tip, IEnumerable<VEquipEff> effects, Func<VEquipEff, float> valueOf)
    {
        foreach (var effect in effects)
            if (DictEffectTable.Get(effect.effID) is { } stat)
            {
                tip.AddDesc(Colored(NameColor, stat.name));
                tip.AddNumeric(Colored(ValueColor, CommonUI.GetStrEffectValue(stat.isDecimal, valueOf(effect))));
            }
    }

    public static void AddOptions(this ToolTip tip, IEnumerable<short> ids, Func<DictEquipOption, float> valueOf)
    {
        foreach (short id in ids)
        {
            // Needs both the option and the stat it refers to; if either is missing, the id is
            // logged and the rest still show.
            if (DictEquipOption.Get(id) is not { eff: { } stat } option)
            {
                Log.Error("Random Option Data Null");
                continue;
            }
            tip.AddDesc(STR.SKY(stat.name));
            tip.AddNumeric(STR.SKY(CommonUI.GetStrEffectValue(stat.isDecimal, valueOf(option))));
        }
    }

    /// <summary>Describes gear that nobody owns yet: its base values, and options that are still to be drawn.</summary>
    public static void AddDefinition(this ToolTip tip, IEnumerable<VEquipEff> effects, int optionCount)
    {
        // Takes the table's value as it stands, since an unowned piece has no level.
        tip.AddEffects(effects, effect => effect.effVal);
        // One placeholder pair for each option; a count of 0 adds none.
        for (int i = 0; i < optionCount; i++)
        {
            tip.AddDesc(Colored(UnknownColor, STR.Get("UI0795")));
            tip.AddNumeric(Colored(UnknownColor, "???"));
        }
    }

    static string Colored(string hex, string text) => $"<color='#{hex}'>{text}</color>";
}
