/*
 * Shows a costume's tooltip from its table row, or nothing without one, titled with the set's name
 * before its own.
 */
namespace Tarnvale.Client.Common;

/// <summary>The tooltip of a costume, which always shows as rare.</summary>
public static class CostumeTooltip
{
    extension(DictCostume)
    {
        public static void ShowTooltip(UIRect target, short id) => DictCostume.ShowTooltip(target, DictCostume.Get(id));

        public static void ShowTooltip(UIRect target, DictCostume? info)
        {
            // One constant feeds both the name's colour and the grade label, so they agree.
            const byte Rare = (byte)EEquipGrade.eRare;
            if (info)
                ItemTooltip
                    .Open(target, Rare, $"{info.setName} {info.name}", CommonUI.GetGradeName(Rare))
                    ?.SubmitWith(info.desc);
        }
    }
}
