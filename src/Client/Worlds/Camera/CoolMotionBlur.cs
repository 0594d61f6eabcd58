namespace Tarnvale.Client.Worlds;

/// <summary>The full-screen smear that the battle camera switches on for great blows and for the last one.</summary>
public sealed class CoolMotionBlur : MotionBlur;
