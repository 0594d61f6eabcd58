/*
 * Changes, merges and breaks up the selected hero's equipment. Each handler reads piece ids from
 * the body, resolves them to pieces the hero owns and to their table rows, refuses what the rules
 * forbid, then pays, changes the pieces and answers. A piece's level is not stored but worked out
 * by LevelOf from its experience, grade and transcend step, and several operations demand that it
 * has reached its cap. Upgrade and Compose draw their chance from WorkshopRoll for the account. A
 * refusal thrown midway leaves the handler before the server commits, so a payment made earlier in
 * it is not committed.
 */
namespace Tarnvale.Sandbox;

/// <summary>The workshop's operations on equipment other than the level-up: each checks and pays what the client previews.</summary>
static class WorkshopRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_EQUIP_UPGRADE_REQ, Upgrade);
        routes.Add(eGS_EQUIP_PROMOTE_REQ, Promote);
        routes.Add(eGS_EQUIP_COMPOSE_REQ, Compose);
        routes.Add(eGS_EQUIP_TRANSCEND_REQ, Transcend);
        routes.Add(eGS_EQUIP_TRANSPLANT_REQ, Transplant);
        routes.Add(eGS_EQUIP_DECOMPOSE_REQ, Decompose);
    }

    static void Upgrade(Request request)
    {
        var piece = request.Hero.OwnedPiece(request.Body.Get<long>());
        // Both values are read even when no protection is used, in the order in which the body
        // holds them.
        request.Body.Get(out bool isProtected).Get(out short protection);
        Refusal.Unless(piece.m_byUpgStep < DictEquipUpgrade.MAX_UPGSTEP, eFRET_MAX_UPGRADE);
        // Rows are keyed by the step to be reached: a piece at step 4 pays the costs and takes the
        // chance of row 5.
        var row = DictEquipUpgrade.Get((byte)(piece.m_byUpgStep + 1)) ?? throw new Refusal(eFRET_MAX_UPGRADE);
        request.Inventory.Pay(EItemType.UpgStone, row.needUpgStone);
        request.Inventory.Pay(EItemType.Gold, row.needGold);
        // Protection is used up before the roll, so it is spent on a success as well as on a
        // failure.
        if (isProtected && row.needProtect > 0)
            request.Inventory.UseUp(protection, row.needProtect, EConsumeItemID.ProtectUpgradeFail);
        // NextDouble is at least 0 and below 1, so a prob of 1 always succeeds and 0 never does.
        // An unprotected failure takes one step away, from 5 to 4 for instance, but a piece at
        // step 0 stays there.
        bool success = WorkshopRoll.Next(request.Account).NextDouble() < row.prob;
        if (success)
            piece.m_byUpgStep++;
        else if (!isProtected && piece.m_byUpgStep > 0)
            piece.m_byUpgStep--;
        request.Answer.Put(piece).Put(request.Inventory.Changes).Put(success);
    }

    /// <summary>
    /// Turns the piece into the next grade's item in place: it keeps its unique id and upgrade
    /// step, while its experience and transcend step start again from 0.
    /// </summary>
    static void Promote(Request request)
    {
        var piece = request.Hero.OwnedPiece(request.Body.Get<long>());
        var row = RowOf(piece);
        Refusal.Unless(EquipPromotion.HasNextGrade(row.grade), eFRET_MAX_GRADE);
        Refusal.Unless(EquipPromotion.IsReady(LevelOf(piece, row)), eFRET_MAX_LV_NOT);
        // Found before anything is paid, so that a row without a target is refused first.
        var next = EquipPromotion.Target(row) ?? throw new Refusal(eFRET_MAX_GRADE);
        var material = EquipPromotion.MaterialOf(row);
        // A consumable is taken by its own id, any other material by its kind alone. Amounts and
        // gold come from the row of the present grade, not of the next.
        if (material.Kind == EItemType.ConsumeItem)
            request.Inventory.UseUp(material.ConsumableId, EquipPromotion.Need(row));
        else
            request.Inventory.Pay(material.Kind, EquipPromotion.Need(row));
        request.Inventory.Pay(EItemType.Gold, EquipPromotion.Gold(row));
        (piece.m_sID, piece.m_nExp, piece.m_byTranscend) = (next.id, 0, 0);
        EquipmentSets.KeepToOwned(request.Hero);
        request.Answer.Put(piece).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// Merges two capped pieces of the same grade and part into one random piece a grade higher.
    /// The order of the checks decides which refusal the client sees when several apply.
    /// </summary>
    static void Compose(Request request)
    {
        var (first, second) = TwoPieces(request);
        var (rowA, rowB) = (RowOf(first), RowOf(second));
        Refusal.Unless(GrowthGrade.IsComposable(rowA.grade) && GrowthGrade.IsComposable(rowB.grade), eFRET_MAX_GRADE);
        Refusal.Unless(IsCapped(first, rowA) && IsCapped(second, rowB), eFRET_MAX_LV_NOT);
        Refusal.Unless(rowA.grade == rowB.grade, eFRET_GRADE_SAME_NOT);
        Refusal.Unless(rowA.part == rowB.part, eFRET_PART_SAME_NOT);
        // The unit and the part come from the first piece, the grade is one above: two pieces of
        // grade 3 offer rows of grade 4.
        var offered = DictEquip
            .GetAll()
            .Where(row => row && row.unitID == rowA.unitID && row.part == rowA.part && row.grade == rowA.grade + 1)
            .ToList();
        Refusal.Unless(offered.Count > 0, eFRET_MAX_GRADE);
        request.Inventory.Discard(first);
        request.Inventory.Discard(second);
        // Next(Count) gives 0 to Count - 1, and the check above has made sure that the list is not
        // empty.
        request.Inventory.Add(offered[WorkshopRoll.Next(request.Account).Next(offered.Count)]);
        request.Answer.Put(first.m_nUID).Put(second.m_nUID).Put(request.Inventory.Changes);
    }

    static void Transcend(Request request)
    {
        var piece = request.Hero.OwnedPiece(request.Body.Get<long>());
        var row = RowOf(piece);
        Refusal.Unless(row.eGrade >= EEquipGrade.eUltimate, eFRET_GRADE_LOW);
        // A grade without a row counts as a maximum of 0, so its pieces are refused.
        Refusal.Unless(
            piece.m_byTranscend < (DictEquipGrade.Get(row.grade)?.maxTranscend ?? 0),
            eFRET_MAX_TRANSCEND_STEP
        );
        // The cap belongs to the present transcend step, so each further step needs the level to
        // reach the cap of the step before it. Experience is kept.
        Refusal.Unless(LevelOf(piece, row) == DictEquipGrade.GetMaxLevel(piece.m_byTranscend), eFRET_MAX_LV_NOT);
        request.Inventory.Pay(EItemType.Gold, DictEquipGrade.GetNeedEquipOverLimitGold(row.grade, row.equipCategory));
        request.Inventory.Pay(EItemType.Transcend, DictEquipGrade.GetNeedTranscend(row.grade, row.equipCategory));
        piece.m_byTranscend++;
        request.Answer.Put(piece).Put(request.Inventory.Changes);
    }

    /// <summary>
    /// The receiver comes first in the request, the giver second, whose step must be above the receiver's, as the panel
    /// asks; the giver is left without a step.
    /// </summary>
    static void Transplant(Request request)
    {
        var (receiver, giver) = TwoPieces(request);
        // Equal steps are refused too. A receiver at 3 and a giver at 7 end at 7 and 0; the
        // receiver's own 3 is lost, not added.
        Refusal.Unless(giver.m_byUpgStep > receiver.m_byUpgStep, eFRET_TRANSPLANT_NOT);
        (receiver.m_byUpgStep, giver.m_byUpgStep) = (giver.m_byUpgStep, 0);
        request.Answer.Put(new List<VEquipInfo> { receiver, giver });
    }

    static void Decompose(Request request)
    {
        var piece = request.Hero.OwnedPiece(request.Body.Get<long>());
        var row = RowOf(piece);
        // Takes this one grade only, whereas Transcend also accepts those above it.
        Refusal.Unless(row.eGrade == EEquipGrade.eUltimate, eFRET_GRADE_SAME_NOT);
        request.Inventory.Pay(EItemType.Gold, DictEquipGrade.GetNeedDismantleGold(row.grade, row.equipCategory));
        request.Inventory.Discard(piece);
        request.Inventory.Earn(EItemType.Transcend, DictEquipGrade.GetGainTranscend(row.grade, row.equipCategory));
        // The discarded piece's object is still at hand, so its id can tell the client which one
        // to remove.
        request.Answer.Put(piece.m_nUID).Put(request.Inventory.Changes);
    }

    /// <summary>Two different pieces of the hero's.</summary>
    static (VEquipInfo, VEquipInfo) TwoPieces(Request request)
    {
        var first = request.Hero.OwnedPiece(request.Body.Get<long>());
        var second = request.Hero.OwnedPiece(request.Body.Get<long>());
        // Without this, one id sent twice would let Compose count a single piece as both of its
        // ingredients.
        Refusal.Unless(first != second, eFRET_ITEM_SAME_NOT);
        return (first, second);
    }

    static DictEquip RowOf(VEquipInfo piece) => DictEquip.Get(piece.m_sID) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);

    /// <summary>
    /// Setting the experience to 0, as Promote does, therefore resets the level as well.
    /// </summary>
    static int LevelOf(VEquipInfo piece, DictEquip row) =>
        DictEquipGrade.GetEquipLevel(piece.m_nExp, row.grade, piece.m_byTranscend);

    static bool IsCapped(VEquipInfo piece, DictEquip row) =>
        LevelOf(piece, row) >= DictEquipGrade.GetMaxLevel(piece.m_byTranscend);
}
