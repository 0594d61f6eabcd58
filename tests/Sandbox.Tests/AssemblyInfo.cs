// Test classes run beside each other, each with a sandbox of its own, except those of the one-at-a-time collection.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.Collections, MaxThreads = 6)]
