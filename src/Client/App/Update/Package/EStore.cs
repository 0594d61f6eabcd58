namespace Tarnvale.Client.App;

/// <summary>The stores that a build can be made for.</summary>
public enum EStore
{
    PlayStore,
    AppStore,
}
