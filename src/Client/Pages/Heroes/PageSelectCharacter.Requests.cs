/*
 * Handles three requests of the hero page: one more slot, the deletion of a hero and the entry
 * into a town. The methods that answer a click check what the client already knows, and a request
 * goes to the game server only after those checks or a confirmation. FinishSlotExtension and
 * OnUnitRemoved then bring the account data and the page up to date. Entering a town starts the
 * scene change before the chosen hero is sent.
 */
namespace Tarnvale.Client.Pages;

// Buying a slot, deleting a hero and entering the game.
partial class PageSelectCharacter
{
    const short SlotTicketType = 15;

    static string TownKey(VUnitInfo hero) => "field_" + hero.uidUnit;

    public void OnSlotExtension()
    {
        if (AccountData.CharSlotCnt >= DictUnit.MAX_UNIT_CNT)
            SystemMsg.Add(STR.Get("UI0930"));
        else if (DictConsumeItem.GetByType(SlotTicketType, 0) is { } ticket)
            OfferSlotFor(ticket);
    }

    public void FinishSlotExtension()
    {
        Remove<PageMsgBox>();
        AccountData.CharSlotCnt++;
        _RefreshSpecialPrefabList(delay: 1);
    }

    /// <summary>
    /// Deleting takes two agreements: Yes in this box only opens PageRemoveCharacterConfirm, and
    /// the callback given to that page sends the request.
    /// </summary>
    public void OnRemoveCharater(int unitId) =>
        AddMsgBox()
            .SetYesNo(
                STR.Get("TEXT_CHARACTER_DELETE"),
                STR.Get("TEXT_CHARACTER_DELETE_MESSAGE"),
                () => _OnRemoveCharacter(unitId)
            );

    public void OnUnitRemoved(short sUnitId)
    {
        Remove<PageMsgBox>();
        Remove<PageRemoveCharacterConfirm>();
        Select(null);
        // Goes before the refreshes below, so that they run on account data without the deleted
        // hero.
        AccountData.RemoveUnit(sUnitId);
        _RefreshList();
        _RefreshSelected();
        _StartLoadUnit();
    }

    public void OnEnterTown()
    {
        if (Held(selectedUnitID) is not { } hero)
            return;
        selectedUnitInfo = hero;
        // A locked hero only gets a notice. For the others, a true result from either tutorial
        // check keeps the town from being entered here.
        if (hero.m_bLock)
            AddMsgBox().SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("UI1159", DictUnit.Get(hero.idUnit)!.fullName));
        else if (!TutorialPrefs.CheckPrologue(hero) && !TutorialPrefs.CheckTutorialGrave(hero))
            EnterLastTown(hero);
    }

    static void OfferSlotFor(DictConsumeItem ticket)
    {
        int held = AccountData.GetConsumeItemCount(ticket);
        if (held <= 0)
        {
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", ticket.name));
            return;
        }
        AddMsgBox(highPriority: true)
            .SetYesNo(
                STR.Get("TEXT_NOTICE"),
                STR.Get("UI0788", ticket.name, held),
                () => VGameClient.Obj.OnGS_UNIT_SLOT_EXTEND_REQ(ticket.id)
            );
    }

    static void _OnRemoveCharacter(int unitId)
    {
        Remove<PageMsgBox>();
        var confirm = Add<PageRemoveCharacterConfirm>();
        confirm.SetRemoveCallback(unitId, TryRemoveCharacter);
        confirm.canvas.PlaneDistance = FrontPlane;
    }

    static void TryRemoveCharacter(int unitId) => VGameClient.Obj.OnGS_UNIT_DELETE_REQ((short)unitId);

    static void EnterLastTown(VUnitInfo hero)
    {
        // A hero with no stored town starts in eFerrowTown, and Max lifts a stored 0 or negative
        // number to 1.
        int town = Math.Max(1, Preferences.GetInt(TownKey(hero), (int)ETownType.eFerrowTown));
        GamePlayInfo.SetupForTown((ETownType)town);
        SceneChanger.LoadScene("Battle", waitPacket: true);
        VGameClient.Obj.OnGS_UNIT_SELECT_REQ(hero.idUnit);
    }
}
