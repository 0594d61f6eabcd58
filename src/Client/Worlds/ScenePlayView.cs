namespace Tarnvale.Client.Worlds;

/// <summary>Shows stat sheets the play that the session describes and the world that runs it, if there is one.</summary>
sealed class ScenePlayView : IPlayView
{
    public bool IsNormalDungeon =>
        GamePlayInfo.worldType == WorldType.Dungeon && GamePlayInfo.curDunType is EDunType.eNormal or EDunType.eElite;

    public UniversalBuffMgr? BuffMgr => World.single ? World.single.buffMgr : null;
}
