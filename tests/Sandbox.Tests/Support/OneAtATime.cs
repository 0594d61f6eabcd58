namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// The tests that play the client's own session or load the tables themselves, which are one for the process, and those
/// that weigh the whole process's memory: they run after the others, one at a time.
/// </summary>
[CollectionDefinition(nameof(OneAtATime), DisableParallelization = true)]
public sealed class OneAtATime;
