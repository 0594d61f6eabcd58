/*
 * Builds each HUD directly on a HudStage, without playing through the game to reach it. Enter
 * loads the game's tables and the Hud templates, which the stages, monsters, buffs and bosses are
 * looked up in. Fight sets up what the battle shots have in common, and AddBoss ties a unit to a
 * boss bar. Each Show method then sets values and waits between them, so that the picture catches
 * bars, messages and balloons at a chosen moment of their animation; changing a wait changes what
 * is seen.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The HUD of the town and of each kind of fight.</summary>
public sealed class HudShots : BareShotGroup
{
    /// <summary>
    /// ShowRaid is wrapped in a lambda because it returns its board for ShowRaidMateLeaving, and a
    /// method with a result does not convert to an action.
    /// </summary>
    public override IEnumerable<Shot> Shots =>
        [
            new("hud-town", ShowTown),
            new("hud-fight", ShowFight),
            new("hud-boss", player => ShowRaid(player)),
            new("hud-raid-mate-left", ShowRaidMateLeaving),
            new("hud-bosses", ShowThreeBosses),
            new("hud-gold", player => ShowGoldRun(player, stolen: 1840)),
            new("hud-gold-early", player => ShowGoldRun(player, stolen: 0)),
            new("hud-duel", ShowDuel),
            new("hud-survival", ShowSurvival),
            new("hud-widgets", ShowWidgets),
        ];

    public override void Enter(Player player)
    {
        base.Enter(player);
        // The tables are read through the asset store, so this needs the base group's setup first;
        // a table that is not found is handed over as null.
        Dict.LoadNow(name => AssetStore.Find<TextAsset>(name)?.Text);
        MountTemplates("Hud");
    }

    static void ShowTown(Player player)
    {
        var stage = new HudStage(player, 1, WorldType.Town);
        stage.World.OnToggleUI(UIMaskUtility.UI_TOWN_NO_WEAPON);
        stage.Page.customEmotions.Add(1);
        stage.Page.customEmotions.Add(2);
        stage.Name(stage.Me, "12", "Wren").AddChat("Hi");
        stage
            .Name(stage.AddHero(3, new(1.6f, 0, 1), 220), "31+", "Lamplighter")
            .AddChat("Anyone for the belfry? We need one more to hold the stairs.");
        stage.Name(stage.AddHero(5, new(-4, 0, 4), 150), "7", "Pike").PreventHit();
        // Far off, the name stands just under the money, and the line over it must keep clear of it too.
        stage.Name(stage.AddHero(1, new(5.5f, 0, 13), 180), "22", "Tamsin").AddChat("Good morning");
        // The elder is no hero, so the unit is made from its own template, and the label that Name
        // returns is marked as an NPC's.
        var elder = stage.StandIn(Template.Load("NPC_Maren").Instantiate<UnitAnimator>(), new(4.6f, 0, 5), 200);
        stage.Name(elder, "NPC", "Elder Maren").isNPC = true;
        Matching.OnStart(Matching.State.PvP);
        Matching.ShowIfNeed();
        player.Wait(1.5f);
        // The matching is not part of the stage, so it is ended here and not left running into the
        // next shot.
        Matching.OnEnd();
    }

    static void ShowFight(Player player)
    {
        var stage = Fight(player, 1, EDunType.eNormal, UIMaskUtility.UI_BATTLE);
        UnitAction[] monsters =
        [
            stage.AddMonster("Mob_Mudling", new(0.9f, 0, -0.4f)),
            stage.AddMonster("Mob_Reedfang", new(2.6f, 0, 2.5f)),
            stage.AddMonster("Mob_Spitcap", new(-3.6f, 0, 3.5f)),
        ];
        foreach (short buff in (short[])[10, 13, 20])
            stage.World.mainBuff.OnShowUI(DictMagicEffect.Get(buff)!, 1, -1);
        // The HUD settles at full bars first. The health set next then has 0.75 seconds to move
        // before the shot ends (0.4 + 0.15 + 0.2).
        player.Wait(2.5f);
        stage.Me.hp!.Set(620);
        monsters[0].hp!.Set(270);
        monsters[1].hp!.Set(700);
        player.Wait(0.4f);
        stage.Me.mp!.Reduce(20);
        stage.Button(ActionButtonType.SkillB).Cool(0.6f, true);
        // The first two balloons are 0.35 seconds old at the end and the third 0.2, so they are
        // caught at different heights of their flight. The enemy hits use the places where
        // Mob_Reedfang and Mob_Mudling were put.
        HitBalloonMgr.single.Add("412", new Vector3(2.6f, 1, 2.5f), BalloonColor.EnemyHit);
        HitBalloonMgr.single.Add("86", new Vector3(-1.6f, 1.6f, 0), BalloonColor.FrienldyHit);
        player.Wait(0.15f);
        HitBalloonMgr.single.Add("1,284", new Vector3(0.9f, 1.2f, -0.4f), BalloonColor.EnemyHit);
        // All 24 hits land within one frame, and the combo is disabled before any time passes, so
        // the last wait does not run its own updates.
        for (int hit = 0; hit < 24; hit++)
            stage.Page.combo!.Hit(monsters[0].animator);
        stage.Page.combo!.Enabled = false;
        player.Wait(0.2f);
    }

    /// <summary>
    /// Gives back the damage board so that ShowRaidMateLeaving can go on from the finished raid
    /// picture.
    /// </summary>
    static RaidBossPlayInfo ShowRaid(Player player)
    {
        var stage = Fight(player, 2, EDunType.eRaid, UIMaskUtility.UI_BOSS, level: 1);
        var boss = AddBoss(stage, 21);
        stage.World._SetActivateBossPortrait(true);
        stage.World.bossBuff[0].OnShowUI(DictMagicEffect.Get(20)!, 1, -1);
        var board = stage.World.raidbossInfo!;
        (board.titles[0].Value, board.titles[1].Value) = ("Lamplighter", "Pike");
        // Lamplighter, in slot 0, is given the most damage, 900 against 640 and 300.
        // ShowRaidMateLeaving relies on this when it marks slot 0 as the one who left.
        board.SetPlayerADmg(900);
        board.SetPlayerBDmg(300);
        board.SetMyPlayerDmg(640);
        stage.Page.autoPlay!.OnToggle();
        player.Wait(2.2f);
        boss.hp!.Set(440);
        player.Wait(0.6f);
        // Shown last and given only two frames, so that the charge is caught at its start while
        // the boss's bar has had 0.6 seconds to drop.
        stage.World.charge.Show(Charge.CountType.Level3, -6, 4, 2);
        player.Frames(2);
        return board;
    }

    /// <summary>The raid's party list and a notice as the mate with the most damage leaves.</summary>
    static void ShowRaidMateLeaving(Player player)
    {
        var board = ShowRaid(player);
        board.MarkLeft(0, "Lamplighter");
        SystemMsg.Add(STR.Get("TEXT_RAID_MATE_LEFT", "Lamplighter"));
        player.Wait(0.5f);
    }

    static void ShowThreeBosses(Player player)
    {
        var stage = Fight(player, 3, EDunType.eWorldBoss, UIMaskUtility.UI_BOSS);
        // The bosses are added before the portraits are switched on, and each call gets its own
        // bar from the index that AddBoss is handed.
        foreach (short id in (short[])[22, 11, 14])
            AddBoss(stage, id);
        stage.World._SetActivateBossPortrait(true);
        stage.World.worldbossInfo!.SetDmg(48210);
        player.Wait(1.2f);
    }

    /// <summary>The Snatcher falls after stealing some gold, which the jackpot wins back at its rate, or none.</summary>
    static void ShowGoldRun(Player player, int stolen)
    {
        var stage = Fight(player, 4, EDunType.eGold, UIMaskUtility.UI_BATTLE_GOLD);
        stage.World.killCounter!.Show(50);
        stage.World.killCounter.Set(12);
        var snatcher = stage.World.snatcherUI!;
        snatcher.SceneObject.SetActive(true);
        snatcher.Steel(stolen);
        stage.Page.magazine!.SetShow(true);
        player.Wait(1);
        stage.Page.magazine.Set(6);
        snatcher.JackPot();
        player.Wait(1.3f);
        // Comparing the two checks both ways: the shot fails if 1840 stolen shows no jackpot, and
        // also if 0 stolen shows one.
        player.Expect(player.Sees(Target.Saying("JACKPOT")) == stolen > 0, "a jackpot shows only for stolen gold");
        if (stolen > 0)
            player.Expect(
                player.Sees(Target.Saying($"{stolen:N0} gold")),
                $"the line says the {stolen:N0} gold won back"
            );
    }

    /// <summary>
    /// The rival's portrait, health and mana are set by hand from hero 5, the same id as the unit
    /// on the field. The skip prompt comes after the long wait, so it is only two frames old in the
    /// picture.
    /// </summary>
    static void ShowDuel(Player player)
    {
        var stage = Fight(player, 6, EDunType.eNone, UIMaskUtility.UI_BATTLE_PVP, type: WorldType.PVP);
        var rival = stage.AddHero(5, new(1.6f, 0, 0), 250);
        stage.World.oppPortrait!.Set(DictUnit.Get(5));
        stage.World.oppHp!.SetOwner(rival, 0);
        stage.World.oppMp!.SetOwner(rival);
        stage.Page.oppInfo!.Enabled = true;
        stage.Page.btnMenu.ChangeFinalPos(-180);
        player.Wait(2.2f);
        stage.World.touchToSkip!.Show();
        player.Frames(2);
    }

    static void ShowSurvival(Player player)
    {
        // This count belongs to the page class and not to the stage, so it is set before the stage
        // is built.
        PageSurvival.myLifeCount = 2;
        var stage = Fight(player, 5, EDunType.eNone, UIMaskUtility.UI_SURVIVAL_REVIVE, type: WorldType.Survival);
        // The hero waits to land again; three rivals stand beyond the camera, and all four are the survivors.
        HudStage.Enlist(stage.Me, inPlay: false);
        foreach (short rival in (short[])[1, 3, 4])
            HudStage.Enlist(stage.AddHero(rival, new(40 + 4 * rival, 0, 40), heading: 0));
        var arena = stage.World.survival!;
        // The waits below take 2.9 seconds, so about 11 of these 14 are left in the picture.
        arena.timeToCycleDrone = Clock.RealTime + 14;
        arena.reviveBtnHelper.Show();
        arena.reviveCool.FillAmount = 0.7f;
        arena.requested.Add(new(false, 10, "Pike"));
        arena.requested.Add(new(false, true, 10, 0, "Lamplighter", "Osier"));
        player.Wait(2.5f);
        // This line comes 2.5 seconds after the first two, so the picture shows it newly arrived,
        // 0.4 seconds in.
        arena.requested.Add(new(true, true, 12, 0, "Wren", "Lamplighter"));
        player.Wait(0.4f);
    }

    static void ShowWidgets(Player player)
    {
        var stage = new HudStage(player, 1, WorldType.Town);
        // Hung under the stage's page so that it belongs to this HUD. Only the slide list is
        // worked; the rest of the template shows as it loads.
        var list = Template.Load("hud-widgets").Instantiate(stage.Page.Transform).GetComponentInChildren<SlideItem>()!;
        list.Set(2);
        list.Disable(3, "");
        list.Sliding();
        player.Wait(0.6f);
    }

    /// <summary>
    /// The defaults suit a dungeon fight. The raid asks for skills at level 1, and the duel and the
    /// survival pass no dungeon kind but a world type of their own.
    /// </summary>
    static HudStage Fight(
        Player player,
        short hero,
        EDunType dungeon,
        int mask,
        int level = 10,
        WorldType type = WorldType.Dungeon
    )
    {
        var stage = new HudStage(player, hero, type, dungeon);
        stage.LearnSkills(level);
        stage.World.OnToggleUI(mask);
        stage.World.timeLimit!.RemainTime(164);
        return stage;
    }

    static UnitAction AddBoss(HudStage stage, short id)
    {
        var boss = stage.StandIn();
        // The page makes the boss's entry and tells its index, so this must come before bossHp is
        // touched. The bar needs both that index and an owner whose health it follows, which is
        // why the unit is returned: ShowRaid lowers the boss's health through it.
        int index = stage.Page.CreateBossInfo(DictMonster.Get(id)!);
        stage.World.bossHp[index].index = index;
        stage.World.bossHp[index].SetOwner(boss, 0);
        return boss;
    }
}
