global using static Kestrano.EEventID;
global using static Kestrano.VError;
global using Tarnvale.ContentBuilder;
global using Tarnvale.Driver;
