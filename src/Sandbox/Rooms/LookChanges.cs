namespace Tarnvale.Sandbox;

/// <summary>
/// Passes a change of weapon or costume on to the others in town, if the account bears it out and it is not the very
/// change relayed last, which would change nothing for them: a client that sent one notice again and again would have
/// every one sent to everybody in town.
/// </summary>
static class LookChanges
{
    /// <param name="stored">The player's hero as the game server has it now.</param>
    public static void Relay(TownPlayer player, VEvent notice, VUnitInfo stored)
    {
        short id = notice.Read().Get<short>();
        var shown = player.Unit.unitInfo!;
        (shown.m_listEquipInfo, shown.m_listCostumeInfo) = (stored.m_listEquipInfo, stored.m_listCostumeInfo);
        var weapon = stored.m_listEquipInfo.Find(piece =>
            piece is { m_bEquip: true, m_ePartType: EEquipPartType.eWeapon }
        );
        bool wearsCostume = stored.m_listCostumeInfo.Exists(costume => costume.m_bEquip && costume.m_sID == id);
        bool isTrue = notice.m_eEventID switch
        {
            eCostumeOn_NOT => wearsCostume,
            eCostumeOff_NOT => !wearsCostume && DictCostume.Get(id)?.unitID == stored.idUnit,
            eEquipOn_NOT => weapon?.m_sID == id,
            _ => weapon is null,
        };
        byte step = notice.m_eEventID == eEquipOn_NOT ? weapon?.m_byUpgStep ?? 0 : (byte)0;
        if (!isTrue || player.LastLook == (notice.m_eEventID, id, step))
            return;
        player.LastLook = (notice.m_eEventID, id, step);

        var relayed = new VEvent(notice.m_eEventID);
        relayed.Write().Put(player.Unit.uid).Put(id);
        if (notice.m_eEventID == eEquipOn_NOT)
            relayed.Write().Put(step);
        player.Room.TellOthers(player, relayed);
    }
}
