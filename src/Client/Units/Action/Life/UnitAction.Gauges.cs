/*
 * Connects a unit to the gauges that show its HP, MP and buffs. PrepareForReady sends the player's
 * unit to the main HUD through BindMainGauges, and other units through BindOthersGauges, which
 * picks a rival's panel, a boss panel, an invisible gauge or a ring on the ground. Those branches
 * meet in BindHp, which passes on the HP rate the unit carries in. In a raid, friendly units may
 * also get a line on the damage board.
 */
namespace Tarnvale.Client.Units;

// Which gauges and panels of the HUD show the unit.
public sealed partial class UnitAction
{
    void BindMainGauges()
    {
        // The main gauge takes no rate here; TakeThePlayersSeat sets prevHpRate on it beforehand
        // where a kept rate applies.
        world.mainHp.SetOwner(this, 0);
        world.mainMp.SetOwner(this);
        if (PageBattle.single && PageBattle.single.statInfo)
            PageBattle.single.statInfo.SetOwner(Sheet);
        charge = world.charge;
        charge.owner = this;
    }

    void BindOthersGauges(float keptHpRate)
    {
        // The first match wins, so in a PVP world even a boss goes to the rival's panel.
        if (GamePlayInfo.worldType == WorldType.PVP || GamePlayInfo.rurivUderePVP)
            BindOpponentPanel(keptHpRate);
        else if (stat.isBoss && stat.dictMob is { } boss)
            BindBossPanel(boss, keptHpRate);
        else if (GamePlayInfo.worldType is WorldType.Town or WorldType.LeagueWar)
            BindHp(SceneObject.AddComponent<InvisibleHP>(), keptHpRate);
        else
        {
            BindGroundRing(keptHpRate);
            if (friendly && InDungeon(EDunType.eRaid))
                JoinRaidBoard();
        }

        if (stat.isBoss && InDungeon(EDunType.eWorldBoss))
        {
            preventHP = true;
            world.worldbossInfo?.SetBuffStat(Sheet);
        }
    }

    /// <summary>The rival's panel, its portrait too, since a rival may arrive after the face-off that shows it.</summary>
    void BindOpponentPanel(float keptHpRate)
    {
        if (world.oppPortrait)
            world.oppPortrait.Set(stat);
        if (world.oppHp)
            BindHp(world.oppHp, keptHpRate);
        if (world.oppMp)
            world.oppMp.SetOwner(this);
        BindBuffRow(world.oppBuff);
    }

    void BindBossPanel(DictMonster boss, float keptHpRate)
    {
        // The same index addresses the HP gauge and the buff row of this boss.
        int index = PageBattle.Current.CreateBossInfo(boss);
        BindHp(world.bossHp[index], keptHpRate);
        world.bossHp[index].index = index;
        BindBuffRow(world.bossBuff[index]);
    }

    void BindGroundRing(float keptHpRate)
    {
        var ring = Instantiate(WorldRes.single.groundHp, Transform).GetComponent<GroundHP>()!;
        ring.Name = "HP";
        // The ring stands 0.3 outside the body: a radius of 0.5 gives 0.8.
        ring.FitTo(bound.radius + 0.3f);
        bool makesAnEntrance = stat.dictMob?.id is World.RushSnatcherId or World.GoldSnatcherId;
        BindHp(ring, keptHpRate, delay: makesAnEntrance ? 1.5f : 0);
        hasGroundHp = true;
    }

    void BindHp(UnitHP gauge, float keptHpRate, float delay = 0)
    {
        // Set before SetOwner so that the rate is in place when the gauge takes its unit; -1 means
        // that no rate was kept.
        gauge.prevHpRate = keptHpRate;
        gauge.SetOwner(this, delay);
    }

    void BindBuffRow(MagicEffectIconList? row)
    {
        if (!row)
            return;
        magicEffIconList = row;
        Sheet.onShowUI = row.OnShowUI;
    }

    /// <summary>The line of the raid's damage board that shows this unit; -1 when none does.</summary>
    public int RaidBoardLine { get; private set; } = -1;

    /// <summary>The player's two companions take the board's first two lines, in the order of their slots.</summary>
    void JoinRaidBoard()
    {
        // Set before the board is looked for, so damage is recorded even when there is no board.
        recordDamageAsAttacker = true;
        if (!world.raidbossInfo)
            return;
        var companions = GamePlayInfo.raidUidBySlot.Where(slot => slot.Value != GamePlayInfo.myUid);
        int line = companions.OrderBy(slot => slot.Key).Select(slot => slot.Value).ToList().IndexOf(animator.uid);
        if (line < 0)
            line = world.raidbossInfo.TakeBack(animator.nickname);
        if (line is 0 or 1)
            ShowOnRaidBoard(line, line == 0 ? world.raidbossInfo.SetPlayerADmg : world.raidbossInfo.SetPlayerBDmg);
    }

    void ShowOnRaidBoard(int line, OnAccDamageAsAttacker showDamage)
    {
        RaidBoardLine = line;
        onAccDamageAsAttacker = showDamage;
        world.raidbossInfo?.titles[line].Value = animator.nickname;
    }
}
