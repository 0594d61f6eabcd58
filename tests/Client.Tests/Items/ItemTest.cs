/*
 * Prepares the static state that the item tests share, and puts it back or clears it afterwards.
 * The constructor mounts assets, loads tables and clears preferences before it signs the hero in,
 * so a derived constructor can stock the account at once. Sent connects a scripted server at its
 * first call, keeps it for later ones, and waits for the request that an action causes.
 */
using Tarnvale.ContentBuilder;
using Tarnvale.Driver;

namespace Tarnvale.Client.Tests;

/// <summary>A root page, every UI template with blank pictures, the real tables, and a hero that owns nothing.</summary>
public abstract class ItemTest : PageTest, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so these two hold the values from before
    /// the clock is replaced here and the host in Connect.
    /// </summary>
    readonly Func<float> formerClock = NetClock.Source;
    readonly INetHost formerHost = VNetClient.SharedHost;
    ScriptedServer? server;

    protected ItemTest()
    {
        AssetStore.Mount(UISources.Shared);
        GameTables.Load();
        Preferences.Clear();
        NetClock.Source = () => Clock.RealTime;
        SampleItems.SignIn();
    }

    protected static IEnumerable<string> Messages => SystemMsg.single ? TextsOf(SystemMsg.single) : [];

    /// <summary>
    /// Explicit, so that disposal through the interface runs SignOut, while the plain Dispose call
    /// in there reaches the inherited method and does not recurse.
    /// </summary>
    void IDisposable.Dispose() => SignOut();

    protected void SignOut()
    {
        VGameClient.Obj.Shutdown();
        server?.Dispose();
        (NetClock.Source, VNetClient.SharedHost) = (formerClock, formerHost);
        Dispose();
        AccountData.Destroy();
        Preferences.Clear();
        TableRows.Clear();
    }

    protected static IEnumerable<string> TextsOf(Component shown) =>
        shown.GetComponentsInChildren<Text>().Select(text => text.Value);

    protected static long[] Shown(UISlotMgr list) =>
        [.. list.GetComponentsInChildren<UISlot>().Select(slot => slot.UID())];

    protected static long[] Uids(params VItemUIDInfo[] items) => [.. items.Select(item => item.m_nUID)];

    /// <summary>Does something, and returns the body of the request that the game server gets for it.</summary>
    protected VEventBuff Sent(EEventID request, Action act)
    {
        server ??= Connect(VGameClient.Obj, new());
        // Counted before the action, so that an earlier request of the same kind is not taken for
        // this one.
        int before = server.Count(request);
        act();
        Assert.True(SpinWait.SpinUntil(() => server.Count(request) > before, 5000), $"No {request} was sent.");
        return server.BodyOf(request);
    }

    private protected static ScriptedServer Connect(VNetClient client, ScriptedServer to)
    {
        VUtil.SetKey("0123456789ABCDEFGHIJ");
        VNetClient.SharedHost = new HeadlessNetHost();
        client.SetServerIPPort("127.0.0.1", to.Port);
        client.Connect();
        Assert.True(SpinWait.SpinUntil(() => client.isConnected, 5000));
        return to;
    }
}
