/*
 * Builds the bit masks that say which HUD parts a situation shows, with each part's enum number as
 * its bit position. UIMask folds parts into a mask, the fields join such masks with |, and HasFlag
 * tests a mask for one part. Static fields initialise in textual order, so a mask must stand below
 * those it builds on, or it would read them as 0. The alias Shown is needed because UIMask in an
 * expression here means the method.
 */
using Shown = Tarnvale.Client.UI.UIMask;

namespace Tarnvale.Client.UI;

/// <summary>The parts of the HUD that each situation shows.</summary>
public static class UIMaskUtility
{
    public static readonly int UI_TOWN_MENU = UIMask(
        Shown.Portrait,
        Shown.Pad,
        Shown.Gold,
        Shown.Cubic,
        Shown.Menu,
        Shown.MenuInven,
        Shown.Chat,
        Shown.BottomExp
    );
    /// <summary>
    /// Adds the part for showing the weapon, where the next mask has the one for hiding it together
    /// with the fighting parts.
    /// </summary>
    public static readonly int UI_TOWN_NO_WEAPON =
        UI_TOWN_MENU | UIMask(Shown.Emotion, Shown.Roll, Shown.ShowWeapon, Shown.QuickGuide);
    public static readonly int UI_TOWN_WITH_WEAPON =
        UI_TOWN_MENU
        | UIMask(Shown.Roll, Shown.HideWeapon, Shown.Defence, Shown.Attack, Shown.BattleSkill, Shown.QuickGuide);

    /// <summary>
    /// The root of the battle masks below, though not of UI_LEAGUE_WAR: a part added here also
    /// appears in the revive, PvP, gold and boss masks.
    /// </summary>
    public static readonly int UI_BATTLE_READY = UIMask(Shown.Portrait, Shown.Gauge, Shown.Menu);
    public static readonly int UI_SURVIVAL_REVIVE = UI_BATTLE_READY | UIMask(Shown.Pad);
    public static readonly int UI_BATTLE_PVP_ONLY_MOVING =
        UI_BATTLE_READY | UIMask(Shown.Pad, Shown.Roll, Shown.Defence);
    public static readonly int UI_BATTLE_PVP = UI_BATTLE_PVP_ONLY_MOVING | UIMask(Shown.Attack, Shown.BattleSkill);
    public static readonly int UI_BATTLE = UI_BATTLE_PVP | UIMask(Shown.Auto);
    public static readonly int UI_BATTLE_GOLD = UI_BATTLE | UIMask(Shown.KillCounter);
    /// <summary>
    /// Built on UI_BATTLE and not on UI_BATTLE_GOLD, so it has no KillCounter.
    /// </summary>
    public static readonly int UI_BOSS = UI_BATTLE | UIMask(Shown.Damages);
    public static readonly int UI_LEAGUE_WAR = UIMask(Shown.LeagueWar);

    public static readonly int UI_PROLOGUE_AWAKE = UIMask(Shown.Portrait);
    public static readonly int UI_PROLOGUE_ONLY_MOVING = UIMask(Shown.Pad);
    public static readonly int UI_PROLOGUE_MOVING = UIMask(Shown.Portrait, Shown.Pad);
    /// <summary>
    /// The parts of UI_BATTLE_PVP without Menu, listed separately, so changes to the battle masks
    /// do not reach it.
    /// </summary>
    public static readonly int UI_PROLOGUE_BATTLE = UIMask(
        Shown.Portrait,
        Shown.Gauge,
        Shown.Pad,
        Shown.Roll,
        Shown.Defence,
        Shown.Attack,
        Shown.BattleSkill
    );

    /// <summary>
    /// The tutorial masks grow step by step from this one up to UI_TUTORIAL_BATTLE, which ends with
    /// the same parts as UI_BATTLE_PVP.
    /// </summary>
    public static readonly int UI_TUTORIAL_AWAKE = UIMask(Shown.Portrait, Shown.Menu);
    public static readonly int UI_TUTORIAL_MOVING = UI_TUTORIAL_AWAKE | UIMask(Shown.Pad);
    public static readonly int UI_TUTORIAL_ATK = UI_TUTORIAL_MOVING | UIMask(Shown.Gauge, Shown.Attack);
    public static readonly int UI_TUTORIAL_ATK_ROLL = UI_TUTORIAL_ATK | UIMask(Shown.Roll);
    public static readonly int UI_TUTORIAL_ATK_ROLL_DEF = UI_TUTORIAL_ATK_ROLL | UIMask(Shown.Defence);
    public static readonly int UI_TUTORIAL_BATTLE = UI_TUTORIAL_ATK_ROLL_DEF | UIMask(Shown.BattleSkill);
    public static readonly int UI_TUTORIAL_QUICKGUIDE = UIMask(Shown.QuickGuide);
    public static readonly int UI_TUTO_GRAVE = UIMask(Shown.Portrait, Shown.Menu);
    public static readonly int UI_TRAINING_DEF = UIMask(
        Shown.Portrait,
        Shown.Gauge,
        Shown.Pad,
        Shown.Attack,
        Shown.Defence
    );
    public static readonly int UI_TRAINING_ROLL = UIMask(
        Shown.Portrait,
        Shown.Gauge,
        Shown.Pad,
        Shown.Attack,
        Shown.Roll
    );

    public static readonly int UI_SHOP = UIMask(Shown.Gold, Shown.Cubic);
    public static readonly int UI_UPGRADE = UI_SHOP | UIMask(Shown.MenuInven, Shown.Menu);
    public static readonly int UI_INVENTORY = UIMask(Shown.Portrait);

    /// <summary>
    /// A mask of 0 has no bits, so HasFlag is false for each part.
    /// </summary>
    public const int UI_RESULT = 0;
    public const int UI_BOSS_AWAKEN = 0;
    public const int UI_TALK = 0;
    public const int UI_TOWN_OPEN_PAD = 0;
    public const int UI_SELL_SHOP = 0;
    public const int UI_RIFT = 0;

    /// <summary>
    /// Gold (9) and Cubic (10) give 512 | 1024 = 1536. Repeated parts change nothing, and no parts
    /// give 0. An int has room for numbers 0 to 31; a shift by 32 would wrap round to bit 0.
    /// </summary>
    public static int UIMask(params IEnumerable<Shown> parts) =>
        parts.Aggregate(0, (mask, part) => mask | 1 << (int)part);

    public static bool HasFlag(int mask, Shown part) => (mask & 1 << (int)part) != 0;
}
