namespace Tarnvale.Sandbox;

/// <summary>The sockets of a piece of equipment. Each holds one of the two marks, or the uid of its soul stone.</summary>
static class Sockets
{
    public const long Open = -1;
    public const long Locked = -10;

    /// <summary>All that a grade allows, of which the first is open.</summary>
    public static List<long> OfNewPiece(byte grade) =>
        [.. Enumerable.Range(0, DictEquipGrade.Get(grade)?.maxSocket ?? 0).Select(i => i == 0 ? Open : Locked)];

    public static IEnumerable<long> Stones(VEquipInfo piece) => piece.m_listSoulStoneUID.Where(socket => socket > 0);

    /// <summary>Changes the first socket that holds <paramref name="from"/>, and refuses if none does.</summary>
    public static void Change(VEquipInfo piece, long from, long to, VError whenNone)
    {
        int socket = piece.m_listSoulStoneUID.IndexOf(from);
        Refusal.Unless(socket >= 0, whenNone);
        piece.m_listSoulStoneUID[socket] = to;
    }
}
