/*
 * Writes the account's equipment, broaches, soul stones, consumables, skill levels, four
 * currencies and unit level as sorted text lines, so that two states of an account can be compared
 * as text. Note saves the lines to a file in the sandbox's data folder, and ExpectAsNoted reads
 * that file back and sets it against the live account. Note has to run first with the same data
 * folder, or the read throws.
 */
using Kestrano;
using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>All that the hero has gained, noted in one sitting to be compared in the next.</summary>
static class Belongings
{
    /// <summary>A line for each thing.</summary>
    public static string[] Lines =>
        [
            .. AccountData
                .AllEquipList.Select(piece =>
                    $"piece {piece.m_nUID} {piece.m_sID} {piece.m_nExp} {piece.m_bEquip} {string.Join(' ', piece.m_listSoulStoneUID)}"
                )
                .Concat(AccountData.GetListAllBroach.Select(broach => $"broach {broach.m_nUID} {broach.m_bEquip}"))
                .Concat(AccountData.GetSoulStoneAllList.Select(stone => $"stone {stone.m_nUID} {stone.m_bOn}"))
                .Concat(
                    DictConsumeItem
                        .AllGet()
                        .Values.Select(row => $"stack {row.id} {AccountData.GetConsumeItemCount(row)}")
                )
                .Concat(
                    DictUnit
                        .Get(AccountData.currentUnitID)!
                        .skillIds.Select(id => $"skill {id} {AccountData.GetSkillLv(id)}")
                )
                .Concat(
                    ((EItemType[])[EItemType.Gold, EItemType.CubicFree, EItemType.SkillStone, EItemType.Sweep]).Select(
                        money => $"{money} {AccountData.GetItemCount(money)}"
                    )
                )
                .Append($"level {AccountData.currentUnitLv}")
                .Order(),
        ];

    public static void Note(Player player) => File.WriteAllLines(LedgerPath(player), Lines);

    public static void ExpectAsNoted(Player player)
    {
        string[] noted = File.ReadAllLines(LedgerPath(player));
        // Looks both ways, so that a lost line is found as well as a new one: gold going from 5 to
        // 7 gives "Gold 7" and "Gold 5". Except works on sets, so order plays no part.
        string[] differences = [.. Lines.Except(noted), .. noted.Except(Lines)];
        player.Expect(differences is [], $"nothing differs: {string.Join("; ", differences)}");
    }

    static string LedgerPath(Player player) => Path.Combine(player.Sandbox.Options.DataFolder, "belongings.txt");
}
