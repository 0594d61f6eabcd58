namespace Tarnvale.Client.Worlds;

// Every hero and monster enters the scene through the queue of creation records, one at a time.
partial class World
{
    const int MostEventItems = 4;

    /// <summary>The record whose unit is being built.</summary>
    public VCreateUnit? loadingUnit;

    bool discardLoadingUnit;

    bool IsCreatingUnits => loadingUnit is not null || GamePlayInfo.unitsToCreate.Count > 0;

    /// <summary>If that unit is being built, removes it as soon as its load ends.</summary>
    public void DiscardLoadingUnit(int uid) => discardLoadingUnit |= loadingUnit?.uid == uid;

    /// <summary>Shows or hides a weapon on my unit and tells the room.</summary>
    public void ChangeWeapon(bool attach, long uid)
    {
        if (AccountData.GetEquip(uid) is not { m_byPart: (byte)EEquipPartType.eWeapon } weapon)
            return;
        var changer = UnitManager.myUnit?.GetComponent<WeaponChanger>();
        if (attach)
        {
            changer?.Attach(false, uid);
            Net.worldClient?.OnEquipOn_NOT(weapon.m_sID, weapon.m_byUpgStep);
        }
        else
        {
            changer?.Detach(false);
            Net.worldClient?.OnEquipOff_NOT(weapon.m_sID);
        }
    }

    public void ShowRevivePos()
    {
        if (RevivePos.single)
            Destroy(RevivePos.single.SceneObject);
        WorldRes.single.revivePos.Instantiate(parentNickTape);
    }

    /// <summary>The living unit of a side at that place in the order of activation, my own left out.</summary>
    public UnitAction? _find_others(int idx, bool friendly) =>
        UnitManager.GetActivated().Where(unit => unit.friendly == friendly && !unit.isMyUnit).ElementAtOrDefault(idx);

    /// <summary>During an event, a few monsters short of the boss's zone carry an event item.</summary>
    static void _LoadUserEvent()
    {
        if (!GamePlayInfo.isUserEvent || GamePlayInfo.curDunType is not (EDunType.eNormal or EDunType.eElite))
            return;
        int items =
            (GamePlayInfo.curDunType == EDunType.eElite ? 2 : 1) * FightRolls.Source.Range(0, MostEventItems + 1);
        var monsters = UnitManager.GetAll().Values.Where(unit => !unit.friendly).ToList();
        int lastZone = monsters.Select(unit => unit.zone).DefaultIfEmpty().Max();
        var candidates = monsters.Where(unit => unit.zone != lastZone).ToArray();
        FightRolls.Source.Shuffle(candidates);
        foreach (var carrier in candidates.Take(items))
            carrier.hasEventItem = true;
    }

    IEnumerator UnitLoader()
    {
        var queue = GamePlayInfo.unitsToCreate;
        int total = 0;
        while (true)
        {
            if (Net.enteredRoom && queue.Count > 0)
            {
                total = Math.Max(total, queue.Count);
                loadingUnit = queue[0];
                queue.RemoveAt(0);
                yield return CreateUnit(loadingUnit);
                loadingUnit = null;
                ShowProgress(PROGRESS_UNITS * (1 - (float)queue.Count / total));
                if (queue.Count == 0)
                    total = 0;
                else if (!LoadBudget.IsSpent)
                    continue;
            }
            yield return null;
        }
    }

    IEnumerator CreateUnit(VCreateUnit created)
    {
        discardLoadingUnit = false;
        var builder = new UnitBuilder(this, created);
        // As a routine of its own, so that a unit which throws does not take the loader with it.
        if (StartRoutine(builder.Build()) is { IsDone: false } building)
            yield return building;
        if (builder.Succeeded && !discardLoadingUnit)
            yield break;

        builder.Discard();
        if (!builder.Succeeded && created.uid == GamePlayInfo.myUid)
            AbandonLoad("Can not create my unit", ThisApp.Restart);
    }
}
