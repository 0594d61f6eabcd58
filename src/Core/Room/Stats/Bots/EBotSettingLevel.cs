namespace Tarnvale.Core.Room;

/// <summary>How well a computer-played opponent is equipped.</summary>
public enum EBotSettingLevel
{
    eNone,
    eLow,
    eMedium,
    eHigh,
}
