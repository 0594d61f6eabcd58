namespace Tarnvale.Client.UI;

/// <summary>The parts of the HUD. Each is the number of a bit in the masks of <see cref="UIMaskUtility"/>.</summary>
public enum UIMask
{
    Portrait,
    Gauge,
    Pad,
    Roll,
    Defence,
    Emotion,
    ShowWeapon,
    HideWeapon,
    BattleSkill,
    Gold,
    Cubic,
    Menu,
    MenuInven,
    KillCounter,
    QuickGuide,
    Auto,
    Damages,
    Chat,
    Attack,
    BottomExp,
    LeagueWar,
    Max,
}
