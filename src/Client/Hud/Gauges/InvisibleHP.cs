namespace Tarnvale.Client.Hud;

/// <summary>Hit points that nothing shows. The displayed rate stays 0.</summary>
public sealed class InvisibleHP : UnitHP
{
    protected override bool DO_NOT_ANIMATING => true;
}
