namespace Tarnvale.Core.Room;

/// <summary>What a stat sheet needs to know of the play that its unit is in.</summary>
public interface IPlayView
{
    /// <summary>A normal or elite dungeon, where monsters have no dodge.</summary>
    bool IsNormalDungeon { get; }

    /// <summary>Applies guild skills. While there is none, they add nothing.</summary>
    UniversalBuffMgr? BuffMgr { get; }
}
