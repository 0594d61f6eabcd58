namespace Tarnvale.Core.Room;

/// <summary>The action buttons of a hero. Attack to Dance travel to the room as these numbers.</summary>
public enum ActionButtonType
{
    None = -1,
    Attack,
    SkillA,
    SkillB,
    SkillC,
    SkillDE,
    SkillF,
    Roll,
    Defence,
    ShowWeapon,
    HideWeapon,
    Hello,
    Laugh,
    Cheer,
    Sad,
    Sit,
    Dance,
    AutoPlay,
    Max,
}
