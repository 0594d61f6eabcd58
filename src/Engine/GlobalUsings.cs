global using System.Collections;
global using System.Numerics;
global using Tarnvale.Engine.Scenes;
global using Tarnvale.Engine.Templates;
