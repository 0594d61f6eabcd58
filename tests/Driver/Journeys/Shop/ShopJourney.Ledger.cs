/*
 * Carries the account's state from one sitting to the next through a text file in the sandbox's
 * data folder. Note writes it at the end of Shops, and ExpectAsNoted compares it after the hero
 * has returned, so Note must have run first.
 */
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

partial class ShopJourney
{
    /// <summary>What the shops change, beside the belongings that any story keeps: costumes, bonuses and every money.</summary>
    static class Ledger
    {
        static readonly EItemType[] Monies =
        [
            EItemType.Gold,
            EItemType.CubicFree,
            EItemType.CubicCash,
            EItemType.PVPPoint,
            EItemType.FriendPoint,
            EItemType.GuildPoint,
            EItemType.PartyPoint,
            EItemType.Skein,
        ];

        /// <summary>
        /// Built anew from the live account at each read, so it must be read once the account has
        /// loaded.
        /// </summary>
        static string[] Lines =>
            [
                .. Belongings.Lines,
                .. AccountData.GetListAllCostume.Select(costume => $"costume {costume.m_nUID} {costume.m_sID}"),
                .. Enumerable.Range(1, 4).Select(kind => $"bonus {kind} {AccountData.CostumeBonus[kind]}"),
                .. Monies.Select(money => $"{money} {AccountData.GetItemCount(money)}"),
            ];

        public static void Note(Player player) => File.WriteAllLines(PathOf(player), Lines);

        public static void ExpectAsNoted(Player player)
        {
            string[] noted = File.ReadAllLines(PathOf(player));
            // Except works on sets, both ways round: it finds lines lost or gained but ignores
            // repeats. Noted a, b against a, a, b now gives no difference, which is why the
            // lengths, 2 and 3, are compared too.
            string[] differences = [.. Lines.Except(noted), .. noted.Except(Lines)];
            player.Expect(differences is [], $"nothing differs: {string.Join("; ", differences)}");
            player.Expect(Lines.Length == noted.Length, "nothing is there twice");
        }

        static string PathOf(Player player) => Path.Combine(player.Sandbox.Options.DataFolder, "shop-ledger.txt");
    }
}
