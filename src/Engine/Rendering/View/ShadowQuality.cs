namespace Tarnvale.Engine.Rendering;

/// <summary>Whether hard shadows are drawn; the values are the sizes of the shadow map.</summary>
public enum ShadowQuality
{
    Off = 0,
    Low = 512,
    Medium = 1024,
}
