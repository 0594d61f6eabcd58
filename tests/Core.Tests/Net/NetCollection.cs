namespace Tarnvale.Core.Tests.Net;

/// <summary>Tests that use process-wide state (the log sink, the tables, the net clock), and so run on their own.</summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class NetCollection;
