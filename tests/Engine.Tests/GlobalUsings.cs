global using System.Collections;
global using System.Numerics;
global using Tarnvale.Engine.Scenes;
global using Tarnvale.Engine.Templates;

// The engine's state is static.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
