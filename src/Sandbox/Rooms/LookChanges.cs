namespace Tarnvale.Sandbox;

/// <summary>Passes a change of weapon or costume on to the others in town, if the account bears it out.</summary>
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
        if (!isTrue)
            return;

        var relayed = new VEvent(notice.m_eEventID);
        relayed.Write().Put(player.Unit.uid).Put(id);
        if (notice.m_eEventID == eEquipOn_NOT)
            relayed.Write().Put(weapon!.m_byUpgStep);
        player.Room.TellOthers(player, relayed);
    }
}
