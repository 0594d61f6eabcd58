global using Kestrano;
global using static Kestrano.EEventID;
global using static Kestrano.VError;
global using Tarnvale.Core.Foundation;
global using Tarnvale.Core.Net;
global using Tarnvale.Core.Rules;
