/*
 * Writes what the workshop can change as sorted text lines: experience, upgrade and transcend
 * steps, random effects, materials and stacks. Note saves them in the sandbox's data folder, and
 * ExpectAsNoted compares them with the live account later, so Note has to run first. Whether a
 * thing is worn is not among the lines, so putting a piece on or taking it off changes nothing
 * here.
 */
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>Every item of the hero with what the workshop changes of it, noted in one sitting to be compared in the next.</summary>
static class Ledger
{
    public static string[] Lines =>
        [
            .. AccountData
                .AllEquipList.Select(piece =>
                    $"piece {piece.m_nUID} {piece.m_sID} {piece.m_nExp} +{piece.m_byUpgStep} t{piece.m_byTranscend}"
                )
                .Concat(
                    AccountData.GetListAllBroach.Select(broach =>
                        $"broach {broach.m_nUID} {broach.m_sID} {broach.m_nExp} {broach.m_sRandEffID1} {broach.m_sRandEffID2}"
                    )
                )
                .Concat(
                    AccountData.GetSoulStoneAllList.Select(stone =>
                        $"stone {stone.m_nUID} {stone.m_sID} {stone.m_nExp} {string.Join(' ', stone.m_listRandEffID)}"
                    )
                )
                .Concat(
                    (
                        (EItemType[])
                            [
                                EItemType.Gold,
                                EItemType.UpgStone,
                                EItemType.Transcend,
                                EItemType.BroachConvPowder,
                                EItemType.StoneOptionPowder,
                                EItemType.PromoteStone_WP,
                                EItemType.PromoteStone_AM,
                                EItemType.PromoteStone_AC,
                            ]
                    ).Select(money => $"{money} {AccountData.GetItemCount(money)}")
                )
                .Concat(
                    DictConsumeItem
                        .AllGet()
                        .Values.Select(row => $"stack {row.id} {AccountData.GetConsumeItemCount(row)}")
                )
                .Order(),
        ];

    public static void Note(Player player) => File.WriteAllLines(LedgerPath(player), Lines);

    /// <param name="apartFrom">The start of the lines that may differ.</param>
    public static void ExpectAsNoted(Player player, string? apartFrom = null)
    {
        string[] noted = File.ReadAllLines(LedgerPath(player));
        // Takes the lines found on one side only, then drops those that begin with apartFrom. With
        // "Gold", both the noted "Gold 100" and the present "Gold 90" are passed over. The match
        // is by case and by prefix: "stone" leaves StoneOptionPowder in, while "piece 1" would
        // also drop piece 12 unless it ends in a space.
        string[] differences =
        [
            .. Lines
                .Except(noted)
                .Concat(noted.Except(Lines))
                .Where(line => apartFrom is null || !line.StartsWith(apartFrom, StringComparison.Ordinal)),
        ];
        player.Expect(differences is [], $"nothing differs: {string.Join("; ", differences)}");
    }

    /// <summary>
    /// Has a file name of its own, so that it can lie beside the file of Belongings in one data
    /// folder.
    /// </summary>
    static string LedgerPath(Player player) => Path.Combine(player.Sandbox.Options.DataFolder, "workshop.txt");
}
