global using Tarnvale.ContentBuilder;
global using Tarnvale.Driver;
global using Tarnvale.Sandbox;
