global using Kestrano;
global using Tarnvale.Core.Foundation;
global using Tarnvale.Core.Net;
