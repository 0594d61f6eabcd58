/*
 * Answers with fixed results: no better equipment exists, and the lists of recommendations are
 * empty.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class BestEquip
{
    public static bool ExistBetterEquip() => false;

    public static List<VEquipInfo> GetEquipRecommand() => [];

    public static List<VBroachInfo> GetBroachRecommand() => [];

    public static List<VEquipAutoOnInput> GetBestEquipmentList() => [];
}
