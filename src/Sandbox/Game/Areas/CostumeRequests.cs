/*
 * Puts the hero's costumes on and takes them off by switching m_bEquip on their entries. PutOn
 * first finds the worn ones that cover any of the same parts, takes them off, and sends their uids
 * so that the client can follow.
 */
namespace Tarnvale.Sandbox;

/// <summary>Wearing costumes. One that is put on replaces all that cover any of its parts.</summary>
static class CostumeRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_COSTUME_ON_REQ, PutOn);
        routes.Add(eGS_COSTUME_OFF_REQ, TakeOff);
    }

    static void PutOn(Request request)
    {
        var costume = request.Hero.Costume(request.Body.Get<long>());
        Refusal.Unless(!costume.m_bEquip, eFRET_ON_ITEM);
        // Parts are bits, so two costumes clash when their masks share one: 6 and 3 share 2, while
        // 4 and 3 share none and can be worn together.
        var replaced = request.Hero.Info.m_listCostumeInfo.FindAll(worn =>
            worn.m_bEquip && (Parts(worn) & Parts(costume)) != 0
        );
        foreach (var worn in replaced)
            worn.m_bEquip = false;
        costume.m_bEquip = true;
        request.Answer.Put(costume.m_nUID).Put(replaced.ConvertAll(worn => worn.m_nUID));
    }

    static void TakeOff(Request request)
    {
        var costume = request.Hero.Costume(request.Body.Get<long>());
        Refusal.Unless(costume.m_bEquip, eFRET_ON_ITEM_NOT);
        costume.m_bEquip = false;
        request.Answer.Put(costume.m_nUID);
    }

    /// <summary>
    /// A costume without a table row covers no part, so it neither replaces another nor is
    /// replaced.
    /// </summary>
    static int Parts(VCostumeInfo costume) => DictCostume.Get(costume.m_sID)?.hex ?? 0;
}
