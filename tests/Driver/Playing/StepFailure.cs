namespace Tarnvale.Driver;

/// <summary>The game did not do what a step expected of it.</summary>
public sealed class StepFailure(string message) : Exception(message);
