using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// HP outside hits: regeneration, damage over time, heals and pickups.
public sealed partial class UnitAction
{
    const int DroneGivesGold = 1;
    const int DroneGivesCubic = 2;

    public UnitHP? hp;

    /// <summary>The hero may still surge once in this life, when nearly dead.</summary>
    public bool enableDireSurge;
    float hpChangeTick;

    /// <summary>
    /// Heals by a percentage of the maximum. In a room the room heals and then reports the HP, which every screen
    /// follows: a heal of each screen's own would race the hits that the room reports around its own.
    /// </summary>
    public void CheerUp(float amounts)
    {
        if (die)
            return;
        HitBalloonMgr.single.Add(ScratchText.Of($"+{Maths.RoundToInt(amounts)}%"), this, BalloonColor.Pink);
        if (hp && !HasRoom)
            hp.Change(amounts * 0.01f * Sheet.finalMaxHP, false);
    }

    public void TakeDroneItem(DictDrone drone)
    {
        if (isMyUnit && drone.specialEff == DroneGivesGold)
            PocketMoney(EItemType.Gold, drone.specialEffValue, BalloonColor.Gold, "addgold");
        else if (isMyUnit && drone.specialEff == DroneGivesCubic)
            PocketMoney(EItemType.CubicFree, drone.specialEffValue, BalloonColor.Cubic, "addcubic");
        if (drone.magicEffId > 0)
            BuffSelf(drone.magicEffId);
        renderer.FireBright((WorldRes.Preset)drone.color, 0, 0.5f);
        PlayNearby("skillbuff", 2);
    }

    void PocketMoney(EItemType money, int amount, BalloonColor colour, string sound)
    {
        if (!ThisApp.runInBattleScene)
        {
            var total = new VItemInfo((byte)money, -1, AccountData.GetItemCount(money) + amount);
            AccountData.Insert(new VItemList { m_listMoneyInfo = [total] });
        }
        Sound.PlayFX(sound, 2);
        HitBalloonMgr.single.Add(ScratchText.Of($"+{amount}"), Transform.LocalPosition + Vector3.Up, colour);
    }

    void BuffSelf(short magicEffectId) => world.buffMgr.AddBuff(this, Sheet, DictMagicEffect.Get(magicEffectId), 1);

    void _OnHPChange()
    {
        float fromBuffs = Sheet.GetValue(MagicEffect.Type.PerSecHPRegen);
        float amount = Sheet.GetValue(MagicEffect.Type.NaturalHPRecover) + fromBuffs;
        if (amount == 0 || die)
            return;
        hpChangeTick += Clock.Delta;
        if (hpChangeTick <= 1)
            return;
        hpChangeTick--;
        hp?.Change(amount, false);
        if (fromBuffs != 0)
            HitBalloonMgr.single.Add(
                ScratchText.Of($"{Maths.CeilToInt(MathF.Abs(fromBuffs))}"),
                Transform.LocalPosition + Vector3.Up * (0.7f * animator.height),
                fromBuffs > 0 ? BalloonColor.Recover : HarmColour
            );
        CreditDamageOverTime();
    }

    void CreditDamageOverTime()
    {
        var buffs = Sheet.buffsByEff[(int)MagicEffect.Type.PerSecHPRegen];
        for (int i = 0; i < buffs.Count; i++)
            if (buffs[i] is { creator: UnitAction creator, effValue: <= 0 } buff)
                CreditDamage(creator, -buff.effValue);
    }

    /// <summary>Keeps the HP rate when the maximum changes.</summary>
    void _OnMaxHpChanged(float prevMaxHp)
    {
        if (prevMaxHp > 0 && hp && !die)
            hp.Change(Sheet.finalMaxHP / prevMaxHp * hp.Get() - hp.Get(), false);
    }

    void _ResetDireSurge() =>
        enableDireSurge =
            lv >= stat.dictUnit?.direSurge?.acquireLv
            && GamePlayInfo.worldType is not (WorldType.Survival or WorldType.LeagueWar);

    /// <summary>
    /// The HP of a unit that was already fighting when the player came, or that the room added with the HP that a
    /// player's hero kept, as the room told it; else -1.
    /// </summary>
    public float hpToldByRoom = -1;

    /// <summary>
    /// The HP rate that the unit carries in, or -1: the room's for a unit that was already fighting when the player
    /// came, which its gauge and the war's kept rate start from, or what the tower kept from an earlier try.
    /// </summary>
    float _SetPrevHP()
    {
        if (GamePlayInfo.unitsToCreate.TakeHpRate(animator.uid) is { } told)
            hpToldByRoom = told * Sheet.finalMaxHP;
        if (hpToldByRoom > 0)
            return previousHpRate = Math.Clamp(hpToldByRoom / Sheet.finalMaxHP, 0, 1);
        if (GamePlayInfo.worldType != WorldType.RurivUdere || PageRurivUdere.SGInfo is not { } tower)
            return -1;
        float rate =
            isMyUnit ? tower.m_fMyHpRate
            : IsTowerStageKeeper() ? tower.m_dictEnemyHpRate.GetValueOrDefault(GamePlayInfo.selectSGStage, 1)
            : 1;
        if (rate >= 1)
            return -1;
        if (isMyUnit)
            KeepWound(rate);
        return rate;
    }

    void KeepWound(float rate)
    {
        if (world.mainHp)
            world.mainHp.showText = false;
        enableDireSurge &= rate >= DIRE_SURGE_HP_RATE;
    }

    bool IsTowerStageKeeper() =>
        !friendly
        && DictDirect.GetRurivUdere(GamePlayInfo.selectSGStage)?.towerType switch
        {
            ETowerType.ePVP => stat.unitInfo is not null,
            ETowerType.eWeekly => stat.mobInfo is not null,
            _ => false,
        };
}
