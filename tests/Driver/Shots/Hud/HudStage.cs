/*
 * Builds a battle scene whose units stand still, for shots of the HUD. The constructor clears the
 * game's static state, signs in a bare account, loads the world and its battle page, and then
 * places the hero and ties portrait, bars and buttons to it. AddHero and AddMonster load a figure
 * and pass it to StandIn, which pairs it with a unit kept under an inactive parent. LearnSkills,
 * Name and Enlist then add what a particular shot needs.
 */
using Kestrano;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The HUD of one content over figures that only stand there, with values that the shot makes up.</summary>
sealed class HudStage
{
    /// <summary>
    /// Parent of the units' bodies. It is inactive, so nothing below it runs or shows; the visible
    /// figures are instantiated outside it.
    /// </summary>
    readonly SceneObject backstage = new("Backstage");
    /// <summary>
    /// Read for myUid without being raised, so the first figure placed, the hero in the
    /// constructor, gets the same 1 and counts as the player's own. Later figures get 2, 3 and so
    /// on.
    /// </summary>
    int nextUid = 1;

    public HudStage(Player player, short hero, WorldType type, EDunType dungeon = EDunType.eNone)
    {
        GamePlayInfo.Reset();
        (GamePlayInfo.PlayType, GamePlayInfo.myUid) = (new(type, dungeon), nextUid);
        // The account is filled before the world is instantiated, so that the unit and account are
        // there when the scene first asks for them.
        AccountData.Destroy();
        AccountData.AccountInfo = new VAccountInfo { m_nAccountUID = 1 };
        AccountData.CurrentUnit = new VUnitInfo { idUnit = hero };
        AccountData.AddUnit(AccountData.CurrentUnit);
        backstage.SetActive(false);
        World = Template.Load("hud-stage").Instantiate<World>();
        World.ready = true;
        Page.StartRoutine(Page.InstantiateUI());
        // InstantiateUI runs as a routine, so frames must pass before its results are used.
        player.Frames(2);

        Me = AddHero(hero, new(-1.2f, 0, 0), heading: 110);
        World.mainPortrait.Set(DictUnit.Get(hero));
        World.mainHp.SetOwner(Me, 0);
        World.mainMp.SetOwner(Me);
        World.charge.owner = Me;
        Button(ActionButtonType.Attack).icon.Texture = UIAssets.GetTexture(
            "IconWeapon_" + DictUnit.Get(hero)!.alphabetCode
        );
    }

    public World World { get; }
    public UnitAction Me { get; }
    public PageBattle Page => PageBattle.Current;

    /// <summary>
    /// The enum's number is the index, so the order of actionBtns must match ActionButtonType.
    /// </summary>
    public ActionButton Button(ActionButtonType type) => World.actionBtns[(int)type];

    /// <summary>Fits the buttons to the hero's skills as a level does, and makes them ready.</summary>
    public void LearnSkills(int level)
    {
        // One point below the figure in the level's row. SampleItems.SignIn starts a level at the
        // previous row's figure, so this is the last point within the level.
        AccountData.CurrentUnit!.exp = DictUnitLevel.Get(level)!.exp - 1;
        (Me.stat.unitInfo, Me.stat.dictUnit) = (AccountData.CurrentUnit, DictUnit.Get(AccountData.currentUnitID));
        Me.stat.skills = Me.stat.dictUnit!.skills;
        World.OnMyUnitCreated(Me);
    }

    public UnitAction AddHero(short id, Vector3 place, float heading)
    {
        var figure = Template.Load(DictUnit.Get(id)!.resource).Instantiate<UnitAnimator>();
        var combiner = figure.SceneObject.AddComponent<SkinnedMeshCombiner>();
        // The part names become loaded templates here, which Combine needs in place.
        combiner.gameObjectsToCombine = [.. combiner.GetEditorParts(1, fullPath: false).Select(Template.Load)];
        combiner.Combine(autoDestroy: true);
        return StandIn(figure, place, heading);
    }

    public UnitAction AddMonster(string resource, Vector3 place)
    {
        var unit = StandIn(Template.Load(resource).Instantiate<UnitAnimator>(), place, heading: 240);
        // Hangs on the figure, not on the unit, whose inactive parent would hide it.
        var arc = Template.Load("GroundHP").Instantiate<GroundHP>(unit.animator.Transform);
        arc.radius = 0.8f;
        arc.SetOwner(unit, 0);
        return unit;
    }

    public NickTape Name(UnitAction unit, string level, string name)
    {
        var tape = Template.Load("NickTape").Instantiate<NickTape>(World.parentNickTape);
        (tape.unit, tape.level.Value, tape.nickName.Value) = (unit.animator, level, name);
        return tape;
    }

    /// <summary>Puts a figure on the roster, in play or, like a hero between a fall and its landing, out of it.</summary>
    public static UnitAction Enlist(UnitAction unit, bool inPlay = true)
    {
        // A unit out of play gets this call only; OnAlive follows it for one in play.
        UnitManager.OnAwake(unit);
        if (inPlay)
            UnitManager.OnAlive(unit);
        return unit;
    }

    /// <summary>A unit that never runs, with 1,000 HP.</summary>
    public UnitAction StandIn(UnitAnimator? figure = null, Vector3 place = default, float heading = 0)
    {
        var body = new SceneObject("Unit", backstage.Transform);
        var unit = body.AddComponent<UnitAction>();
        (unit.stat, unit.animator, body.Transform.Position) = (body.AddComponent<UnitStat>(), figure!, place);
        unit.stat.buffStat.values[(int)MagicEffect.Type.MaxHP] = 1000;
        // Without a figure, no uid is used up and the heading has no effect.
        if (figure)
        {
            (figure.uid, figure.Transform.Position, figure.Transform.EulerAngles) = (
                nextUid++,
                place,
                new(0, heading, 0)
            );
            figure.Play(AniCat.Normal);
        }
        return unit;
    }
}
