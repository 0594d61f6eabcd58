/*
 * Fills the static description of the next world, with one method per kind of content. These go
 * through Describe, which replaces play, field, type and options together, and only then switch
 * options on, because Describe starts with all of them off. DescribeDungeon takes the field and
 * type from the dungeon's row, and DescribeArena adds what survival and league war share.
 * SetupForEditorPlay instead changes a description that already exists.
 */
namespace Tarnvale.Client.Session;

// One description for each kind of content. The rows that they name must exist.
partial class GamePlayInfo
{
    const short PrologueDungeon = 4001;
    const short TutorialDungeon = 4011;

    /// <summary>Fights between heroes would be over in a few hits without it.</summary>
    const float DuelHpRate = 4;

    public static void SetupForTown(ETownType town)
    {
        // The field name is the enum name without its first letter, so eFerrowTown gives
        // FerrowTown.
        Describe(
            new() { connect = WorldConnect.Network },
            new(town.ToString()[1..]),
            new(WorldType.Town),
            FightType.Peaceful
        );
        SwitchOn(
            Option.TinySeeThrough,
            Option.BeautifulZoom,
            Option.HideWeaponEnable,
            Option.AutoPlayDisable,
            Option.ShowNickName,
            Option.SmoothCamPitch,
            Option.AwakeMonster
        );
    }

    public static void SetupForDungeon(short dungeonId, bool goldRush = false, int rouletteTickets = 0)
    {
        // The type from the dungeon's row decides the options below: eElite gets both FlyGold and
        // AwakeMonster, eGold only FlyGold.
        var type = DescribeDungeon(new() { dungeonID = dungeonId });
        SwitchOn(Option.ClippingCamMove);
        Switch(Option.FlyGold, type is EDunType.eNormal or EDunType.eElite or EDunType.eGold);
        Switch(Option.AwakeMonster, type != EDunType.eGold);
        Switch(Option.Snatcher, goldRush);
        Switch(Option.EnableRemoteTalk, AccountData.Mission.IsMissionDungeon(dungeonId));
        // Only a gold rush in a normal dungeon sets the tickets; otherwise rouletteTicketCnt keeps
        // its earlier value.
        if (goldRush && type == EDunType.eNormal)
            rouletteTicketCnt = rouletteTickets;
    }

    public static void SetupForPrologue()
    {
        // This must come first, because it replaces the options that the next line adds to.
        SetupForDungeon(PrologueDungeon);
        SwitchOn(Option.PrologueScene);
    }

    public static void SetupForTutorialGrave()
    {
        SetupForDungeon(TutorialDungeon);
        SwitchOn(Option.AutoPlayDisable, Option.TutorialGrave, Option.EnableRemoteTalk);
    }

    public static void SetupForBoss(DictBoss boss)
    {
        DescribeDungeon(new() { dungeonID = boss.sDunID, dictBoss = boss });
        SwitchOn(Option.ClippingCamMove, Option.SmoothCamPitch);
    }

    public static void SetupForRaid(int roomUid, DictBoss boss)
    {
        // The explicit eRaid takes the place of the type in the dungeon's row, and ReopenLobby
        // needs it to bring back the raid lobby.
        DescribeDungeon(
            new()
            {
                connect = WorldConnect.Network,
                netRoomUID = roomUid,
                dungeonID = boss.sDunID,
                dictBoss = boss,
            },
            EDunType.eRaid
        );
        SwitchOn(Option.ClippingCamMove, Option.WaitAllReady, Option.ShowNickName);
        // These values live outside the description, so whatever the last raid left in them is
        // cleared here.
        cntCubicRevive = 0;
        raidDiff = (RaidDiff)boss.diff;
        raidUidBySlot.Clear();
        raidSpeakByAccountUid.Clear();
    }

    public static void SetupForPVP(int roomUid, EPVPType type)
    {
        bool practice = type == EPVPType.ePractice;
        var play = new GamePlay { connect = practice ? WorldConnect.Self : WorldConnect.Network, netRoomUID = roomUid };
        Describe(play, new("HighSpanPVP"), new(WorldType.PVP), FightType.vsTeam, DuelHpRate);
        SwitchOn(Option.ClippingCamMove, Option.WaitAllReady, Option.AutoPlayDisable);
        // Practice runs on the client alone, so the client has to make the opponent itself.
        Options.MakeEnemyUnit.Set(practice);
        PVPInfo.SetPVPInfo(type);
    }

    public static void SetupForRurivUdere(short stage)
    {
        var floor = DictDirect.GetRurivUdere(stage)!;
        // A duel floor gets four times the hit points and an enemy made by the client; other
        // floors keep a rate of 1.
        bool duel = floor.towerType == ETowerType.ePVP;
        var type = new GameType(WorldType.RurivUdere, towerType: floor.towerType);
        Describe(
            new() { towerStage = floor.stage },
            new("RurivUdereSingleB", [0]),
            type,
            FightType.vsTeam,
            duel ? DuelHpRate : 1
        );
        SwitchOn(Option.ClippingCamMove);
        Switch(Option.AwakeMonster, floor.towerType != ETowerType.eGold);
        Options.MakeEnemyUnit.Set(duel);
    }

    public static void SetupForSurvival(int roomUid)
    {
        SetupForSurvival(WorldConnect.Network);
        // The uid is set after the overload has run, because that call installs a new GamePlay.
        PlayInfo.netRoomUID = roomUid;
    }

    public static void SetupForSurvival(WorldConnect mode) =>
        DescribeArena(new() { connect = mode }, new("Cube"), WorldType.Survival);

    public static void SetupForLeagueWar(WorldConnect mode, int roomUid)
    {
        // Only a network room keeps its uid; in the other modes 0 is stored, whatever was passed.
        var play = new GamePlay { connect = mode, netRoomUID = mode == WorldConnect.Network ? roomUid : 0 };
        DescribeArena(play, new("RurivUdereLeagueWar", [0]), WorldType.LeagueWar);
    }

    /// <summary>Adjusts the description that a developer start has made.</summary>
    public static void SetupForEditorPlay(EditorContents start)
    {
        // The range relies on the three towns being numbered 1 to 3 in a row.
        Switch(Option.BeautifulZoom, start is >= EditorContents.TownHollenCity and <= EditorContents.TownMarrowickCity);
        hpRate = start == EditorContents.DirectPVP ? DuelHpRate : 1;
        // Drops the zones, so NotUse becomes true and Path reads as false.
        Path.Reset();
    }

    /// <summary>Starts a new description, with every option off.</summary>
    static void Describe(GamePlay play, FieldPath field, GameType type, FightType fight, float unitHpRate = 1)
    {
        PlayInfo = play;
        PlayField = field;
        PlayType = type;
        Options = new GameOptions();
        fightType = fight;
        hpRate = unitHpRate;
    }

    static EDunType DescribeDungeon(GamePlay play, EDunType? type = null)
    {
        var dungeon = DictDungeon.Get(play.dungeonID)!;
        Describe(
            play,
            new(dungeon.enviroment, dungeon.path),
            new(WorldType.Dungeon, type ?? dungeon.eDunType),
            FightType.vsTeam
        );
        return curDunType;
    }

    static void DescribeArena(GamePlay play, FieldPath field, WorldType type)
    {
        Describe(play, field, new(type), FightType.FreeForAll, DuelHpRate);
        SwitchOn(Option.AutoPlayDisable, Option.ShowNickName);
        Options.MakeEnemyUnit.Set(ThisApp.runInBattleScene);
        RevivePos.cntRevive = 0;
    }

    static void Switch(Option option, bool on) => Options.GetParam(option).Set(on);

    static void SwitchOn(params ReadOnlySpan<Option> options)
    {
        foreach (var option in options)
            Switch(option, true);
    }
}
