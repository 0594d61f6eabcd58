namespace Tarnvale.Engine;

/// <summary>A point of a <see cref="KeyCurve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);
