namespace Tarnvale.Client.Modes;

/// <summary>The gifts that guild-mates sent, all taken at once.</summary>
public sealed class PageGuildGiftList : Page
{
    [Authored]
    SceneObject objEmpty;

    [Authored]
    ScrollView sr;

    [Authored]
    GuildGiftElt elt;

    public void Set(List<VGuildGiftStorageInfo> list)
    {
        foreach (var gift in list)
        {
            var row = Instantiate(elt, sr.Content.Transform);
            row.SceneObject.SetActive(true);
            row.Set(gift);
        }
        objEmpty.SetActive(list.Count == 0);
    }

    /// <summary>The server's answer decides what is given, even for an empty storage.</summary>
    public void OnAllGiftReceipt() => VGameClient.Obj.OnGS_GUILD_GIFT_ALL_RECEIVE_REQ();

    protected override void OnCreated()
    {
        base.OnCreated();
        elt.SceneObject.SetActive(false);
    }
}
