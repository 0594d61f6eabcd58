/*
 * Shows a consumable's graded name and its description; an id is first resolved to its table row.
 */
namespace Tarnvale.Client.Common;

/// <summary>The tooltip of a consumable.</summary>
public static class ConsumableTooltip
{
    extension(DictConsumeItem)
    {
        public static void ShowTooltip(UIRect target, short id) =>
            DictConsumeItem.ShowTooltip(target, DictConsumeItem.Get(id));

        public static void ShowTooltip(UIRect target, DictConsumeItem? info)
        {
            // Without a row nothing opens, and without a canvas Open gives null, which skips the
            // rest.
            if (info)
                ItemTooltip
                    .Open(target, info.grade, info.name, CommonUI.GetGradeName(info.grade))
                    ?.SubmitWith(info.desc);
        }
    }
}
