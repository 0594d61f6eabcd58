namespace Tarnvale.Client.App;

/// <summary>The parts of the interface that the version file can hide.</summary>
public enum ECustomDefine
{
    None = -1,
    Coupon,
    GameData,
    Question,
}
