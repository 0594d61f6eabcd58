namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The tests that play the client's own session or load the tables themselves, which are one for the process: they
/// run after the others, one at a time.
/// </summary>
[CollectionDefinition(nameof(OneAtATime), DisableParallelization = true)]
public sealed class OneAtATime;
