/*
 * Sends workshop, sell-shop and socketing requests that must be refused, and checks the error code
 * of each. Both tests join a scripted player, pick items from its hero, and run a table of cases
 * against that one account through AssertRefused. A case pairs a request with a delegate that
 * writes its body, mostly built by Uids or LevelUp. Setup that alters the account (Rent,
 * AtOneStep) comes before the table; wearing a further piece comes after it, since the cases count
 * on that piece being unworn.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>What the workshop's requests must not go along with; each refusal leaves the account as it was.</summary>
public sealed class WorkshopRefusalTests() : SandboxFixture(PreparedAccount.Rich)
{
    const byte Weapon = (byte)EEquipPartType.eWeapon;

    /// <summary>
    /// The prepared account must hold what the picks below ask for, such as four spare weapons, one
    /// of them Ultimate and one below that; if one is lacking, First or an index throws before any
    /// case is sent.
    /// </summary>
    [Fact]
    public void ARefusedOperationChangesNothing()
    {
        var me = Scripted("me").Join();
        // This uid exists, but in another account, so the upgrade case shows that a piece is
        // looked up among the asker's own.
        long theirs = Pieces(Scripted("them").Join(), _ => true)[0].m_nUID;
        var worn = Pieces(me, piece => piece.m_bEquip && piece.m_byPart == Weapon)[0];
        var spares = Pieces(me, piece => !piece.m_bEquip && piece.m_byPart == Weapon);
        var ultimate = spares.First(piece => Grade(piece) == EEquipGrade.eUltimate);
        var plain = spares.First(piece => Grade(piece) < EEquipGrade.eUltimate);
        // Composed with the Ultimate weapon, so that both pieces of that case are of the grade
        // that eFRET_MAX_GRADE is about.
        var ultimateRing = Pieces(
            me,
            piece => !piece.m_bEquip && Grade(piece) == EEquipGrade.eUltimate && piece.isRing
        )[0];
        var broaches = me.Hero.m_listBroachInfo;
        var (pinned, loose) = (broaches.First(b => b.m_bEquip), broaches.First(b => !b.m_bEquip));
        var stone = me.Hero.m_listSoulStoneInfo.First(held => DictSoulStone.Get(held.m_sID)!.grade >= 2);
        // Leaves out plain and ultimate, because AtOneStep changes the upgrade step of the pieces
        // it is given and other cases use those two as they were prepared.
        var (giver, alike) = AtOneStep(
            me,
            spares.Where(piece => piece != plain && piece != ultimate).Take(2).ToArray()
        );

        (EEventID Request, Action<VEventBuff> Body, VError Code)[] cases =
        [
            (eGS_EQUIP_UPGRADE_REQ, Uids(theirs).Then(b => b.Put(false).Put((short)-1)), eFRET_ITEM_NOT_EXISTS),
            (eGS_EQUIP_COMPOSE_REQ, Uids(plain.m_nUID, plain.m_nUID), eFRET_ITEM_SAME_NOT),
            (eGS_EQUIP_COMPOSE_REQ, Uids(plain.m_nUID, worn.m_nUID), eFRET_MAX_LV_NOT),
            (eGS_EQUIP_COMPOSE_REQ, Uids(ultimate.m_nUID, ultimateRing.m_nUID), eFRET_MAX_GRADE),
            (eGS_EQUIP_PROMOTE_REQ, Uids(plain.m_nUID), eFRET_MAX_LV_NOT),
            (eGS_EQUIP_TRANSCEND_REQ, Uids(plain.m_nUID), eFRET_GRADE_LOW),
            (eGS_EQUIP_TRANSPLANT_REQ, Uids(worn.m_nUID, plain.m_nUID), eFRET_TRANSPLANT_NOT),
            (eGS_EQUIP_TRANSPLANT_REQ, Uids(alike, giver), eFRET_TRANSPLANT_NOT),
            (eGS_EQUIP_DECOMPOSE_REQ, Uids(plain.m_nUID), eFRET_GRADE_SAME_NOT),
            (eGS_BROACH_LV_UP_REQ, LevelUp(pinned.m_nUID, [loose.m_nUID, loose.m_nUID]), eFRET_ITEM_SAME_NOT),
            (eGS_BROACH_LV_UP_REQ, LevelUp(loose.m_nUID, [pinned.m_nUID]), eFRET_ON_ITEM),
            (eGS_BROACH_DECOMPOSE_REQ, Uids(pinned.m_nUID), eFRET_ON_ITEM),
            (eGS_BROACH_COMPOSE_REQ, Uids(loose.m_nUID, loose.m_nUID), eFRET_ITEM_SAME_NOT),
            (eGS_SOULSTONE_OPTION_TEMP_CHANGE_REQ, Uids(stone.m_nUID), eFRET_MONEY_NOT_ENOUGH),
            (eGS_SOULSTONE_OPTION_CHANGE_REQ, _ => { }, eFRET_ITEM_NOT_EXISTS),
        ];
        // The cases share one account, so a request that went through by mistake could spoil those
        // after it. WornUltimate runs while the arguments of the last call are evaluated, so the
        // weapon is on before its decomposition is asked for.
        foreach (var (request, body, code) in cases)
            AssertRefused(me, request, body, code);

        // A piece at its highest step goes no further, and a piece that is worn is not given up.
        AssertRefused(me, eGS_EQUIP_DECOMPOSE_REQ, Uids(WornUltimate(me, ultimate)), eFRET_ON_ITEM);
    }

    /// <summary>
    /// A rented piece may be worn, but the workshop lists none and the sell shop refuses it, so a client that names one
    /// anyway is refused: two rentals composed would make a piece for good, and one sold would turn cubics into gold.
    /// </summary>
    [Fact]
    public void ARentedPieceIsNeitherSoldNorReworkedNorSocketed()
    {
        var me = Scripted("me").Join();
        long rented = Rent(me);
        // The rental is an unworn weapon too, so it is left out by its uid; otherwise spare could
        // be the rented piece itself, and a case would name one piece twice.
        var spares = Pieces(me, piece => !piece.m_bEquip && piece.m_byPart == Weapon && piece.m_nUID != rented);
        long spare = spares[0].m_nUID;
        long worn = Pieces(me, piece => piece.m_bEquip && piece.m_byPart == Weapon)[0].m_nUID;
        long loose = me.Hero.m_listSoulStoneInfo.First(stone => !stone.m_bOn).m_nUID;
        var sold = new Dictionary<byte, List<long>> { [(byte)EItemType.Equip] = [rented] };

        (EEventID Request, Action<VEventBuff> Body)[] cases =
        [
            (eGS_SHOP_ITEM_SELL_REQ, body => body.Put(new Dictionary<short, int>()).Put(sold)),
            (eGS_EQUIP_LV_UP_REQ, LevelUp(rented, [spare])),
            (eGS_EQUIP_LV_UP_REQ, LevelUp(worn, [rented])),
            (eGS_EQUIP_UPGRADE_REQ, Uids(rented).Then(b => b.Put(false).Put((short)-1))),
            (eGS_EQUIP_COMPOSE_REQ, Uids(spare, rented)),
            (eGS_EQUIP_PROMOTE_REQ, Uids(rented)),
            (eGS_EQUIP_TRANSCEND_REQ, Uids(rented)),
            (eGS_EQUIP_TRANSPLANT_REQ, Uids(rented, spare)),
            (eGS_EQUIP_TRANSPLANT_REQ, Uids(spare, rented)),
            (eGS_EQUIP_DECOMPOSE_REQ, Uids(rented)),
            (eGS_EQUIP_SOCKET_EXTEND_REQ, Uids(rented).Then(b => b.Put((short)0))),
            (eGS_SOULSTONE_ON_REQ, Uids(rented, loose)),
        ];
        // The table names the rental both as the piece worked on and as the material or other
        // partner, and expects the same code in either place.
        foreach (var (request, body) in cases)
            AssertRefused(me, request, body, eFRET_PERIOD_ITEM_EXISTS);
        // Worn last, so that the rental is still unworn during the cases and no refusal can be put
        // down to its being worn.
        me.Game.Ask(eGS_EQUIP_ON_REQ, body => body.Put(Weapon).Put(rented).Put((byte)0));
    }

    /// <summary>Rents the weapon that the period shop offers the hero, and returns its uid.</summary>
    static long Rent(ScriptedPlayer me)
    {
        var product = ShopTests.Rental(hero => hero == me.Hero.idUnit);
        var bought = me.Game.Ask(eGS_SHOP_BUY_REQ, body => body.Put(product.productKey));
        // Values are read in the order they were written, so the short and the shop info must be
        // taken before the item list. Single throws unless the purchase brought exactly one piece.
        var piece = bought.Get(out short _).Get(new VShopInfo()).Get<VItemList>().m_listEquipInfo.Single();
        Assert.True(piece.m_vPeriodItem.isPeriod);
        return piece.m_nUID;
    }

    /// <summary>Raises two pieces to one upgrade step, which neither may then give the other.</summary>
    (long, long) AtOneStep(ScriptedPlayer me, VEquipInfo[] pieces)
    {
        Store(store =>
        {
            // Edits the stored account rather than the player's copy, matching by uid; the cases
            // then need just the two uids returned.
            var held = store.Find(me.Account.m_nAccountUID)!.Heroes[me.Hero.idUnit].Info.m_listEquipInfo;
            foreach (var piece in pieces)
                held.Single(stored => stored.m_nUID == piece.m_nUID).m_byUpgStep = 4;
        });
        return (pieces[0].m_nUID, pieces[1].m_nUID);
    }

    /// <summary>Wears the Ultimate weapon in place of the worn one.</summary>
    static long WornUltimate(ScriptedPlayer me, VEquipInfo ultimate)
    {
        me.Game.Ask(eGS_EQUIP_ON_REQ, body => body.Put(Weapon).Put(ultimate.m_nUID).Put((byte)0));
        return ultimate.m_nUID;
    }

    /// <summary>
    /// Builds a new list in the hero's own order, so an index of 0 means the first match and throws
    /// if there is none.
    /// </summary>
    static List<VEquipInfo> Pieces(ScriptedPlayer owner, Func<VEquipInfo, bool> which) =>
        [.. owner.Hero.m_listEquipInfo.Where(which)];

    /// <summary>
    /// The grade comes from the item dictionary by the piece's m_sID, as the piece is not asked for
    /// it; an unknown id would throw here.
    /// </summary>
    static EEquipGrade Grade(VEquipInfo piece) => DictEquip.Get(piece.m_sID)!.eGrade;

    /// <summary>
    /// Writes the uids one after another with no count before them: Uids(5, 7) puts 5, then 7.
    /// Their order therefore decides which role each piece has in the request.
    /// </summary>
    static Action<VEventBuff> Uids(params long[] uids) =>
        body =>
        {
            foreach (long uid in uids)
                body.Put(uid);
        };

    /// <summary>
    /// Unlike Uids, this puts the materials as one list value after the target, then an empty
    /// dictionary, so the listed pieces are the sole materials offered.
    /// </summary>
    static Action<VEventBuff> LevelUp(long target, List<long> materials) =>
        body => body.Put(target).Put(materials).Put(new Dictionary<short, int>());
}
