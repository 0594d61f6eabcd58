/*
 * Serves the requests that pin and unpin broaches on a hero and that fit, remove and make room for
 * soul stones in equipment. A broach's state is its own worn flag, limited by a count for its
 * category. A fitted stone is recorded twice, as its uid in a socket of the piece and as a flag on
 * the stone, so fitting and removing must change both. Sockets.Change does the socket side by
 * swapping one socket value for another, with the refusal code for that step passed in.
 */
namespace Tarnvale.Sandbox;

/// <summary>Wearing broaches, and fitting soul stones into sockets.</summary>
static class GemRequests
{
    const int BroachesOfACategory = 5;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_BROACH_ON_REQ, PinBroach);
        routes.Add(eGS_BROACH_OFF_REQ, UnpinBroach);
        routes.Add(eGS_SOULSTONE_ON_REQ, FitStone);
        routes.Add(eGS_SOULSTONE_OFF_REQ, RemoveStone);
        routes.Add(eGS_EQUIP_SOCKET_EXTEND_REQ, OpenSocket);
    }

    /// <summary>
    /// A replaced uid of zero or less means that nothing is swapped out. Otherwise that broach must
    /// be worn and of the same category as the new one.
    /// </summary>
    static void PinBroach(Request request)
    {
        request.Body.Get(out long uid).Get(out long replacedUid);
        var hero = request.Hero;
        var broach = hero.Broach(uid);
        Refusal.Unless(!broach.m_bEquip, eFRET_ON_ITEM);
        if (replacedUid > 0)
            Refusal.Unless(Unpin(hero, replacedUid).m_byCategory == broach.m_byCategory, eFRET_SAME_CATEGORY_NOT);
        // Counted after the replaced broach is off, so a swap works in a full category: five worn
        // become four, which leaves room for the new one.
        int worn = hero.Info.m_listBroachInfo.Count(other =>
            other.m_bEquip && other.m_byCategory == broach.m_byCategory
        );
        Refusal.Unless(worn < BroachesOfACategory, eFRET_MAX_ON_COUNT);
        broach.m_bEquip = true;
        request.Answer.Put(uid).Put(replacedUid).Put(broach.m_byCategory);
    }

    static void UnpinBroach(Request request)
    {
        var broach = Unpin(request.Hero, request.Body.Get<long>());
        request.Answer.Put(broach.m_nUID).Put(broach.m_byCategory);
    }

    static VBroachInfo Unpin(Hero hero, long uid)
    {
        var broach = hero.Broach(uid);
        Refusal.Unless(broach.m_bEquip, eFRET_ON_ITEM_NOT);
        broach.m_bEquip = false;
        return broach;
    }

    static void FitStone(Request request)
    {
        var (piece, stone) = ReadPieceAndStone(request);
        var row = RowOf(stone);
        Refusal.Unless(!stone.m_bOn, eFRET_ON_ITEM);
        Refusal.Unless(row.category == (byte)StonesFor(piece), eFRET_SAME_CATEGORY_NOT);
        // Looked up before the stone goes into a socket, or it would be found as its own twin. A
        // piece holds one stone of a type.
        bool hasTwin = Sockets.Stones(piece).Any(fitted => RowOf(request.Hero.SoulStone(fitted)).type == row.type);
        Sockets.Change(piece, Sockets.Open, stone.m_nUID, eFRET_SOCKET_EMPTY_NOT);
        Refusal.Unless(!hasTwin, eFRET_MAX_ON_COUNT);
        stone.m_bOn = true;
        request.Answer.Put(piece.m_nUID).Put(stone.m_nUID);
    }

    static void RemoveStone(Request request)
    {
        var (piece, stone) = ReadPieceAndStone(request);
        // Looks for this stone's uid in this piece, so a stone that sits in another piece is
        // refused.
        Sockets.Change(piece, stone.m_nUID, Sockets.Open, eFRET_ON_ITEM_NOT);
        // The price of removal follows the stone's grade, not the piece's.
        request.Inventory.Pay(EItemType.Gold, DictEquipGrade.Get(RowOf(stone).grade)!.soulStoneGradeMat.needOffGold);
        stone.m_bOn = false;
        request.Answer.Put(piece.m_nUID).Put(stone.m_nUID).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Turns a locked socket into an open one and uses up the material whose id follows the piece's
    /// uid in the body.
    /// </summary>
    static void OpenSocket(Request request)
    {
        var piece = request.Hero.OwnedPiece(request.Body.Get<long>());
        Sockets.Change(piece, Sockets.Locked, Sockets.Open, eFRET_SOCKET_MAX_OPEN);
        request.Inventory.UseUp(
            request.Body.Get<short>(),
            DictStatic.soulstoneSocketExtendNeedMat,
            EConsumeItemID.SoulStoneSocketExtend
        );
        request.Answer.Put(piece.m_nUID).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// The tuple is evaluated left to right, which matches the body: the piece's uid first, then
    /// the stone's.
    /// </summary>
    static (VEquipInfo, VSoulStoneInfo) ReadPieceAndStone(Request request) =>
        (request.Hero.OwnedPiece(request.Body.Get<long>()), request.Hero.SoulStone(request.Body.Get<long>()));

    /// <summary>Accessories take the stones of weapons.</summary>
    static ESoulStoneCategory StonesFor(VEquipInfo piece) =>
        EEquip.GetCategory(piece.m_ePartType) == EEquipCategory.eARMOR
            ? ESoulStoneCategory.eARMOR
            : ESoulStoneCategory.eWEAPON;

    static DictSoulStone RowOf(VSoulStoneInfo stone) => DictSoulStone.Get(stone.m_sID)!;
}
