/*
 * Builds one slot for each entry of GamePlayInfo.dictTownChannel, in ascending channel order, then
 * marks the player's own channel and scrolls to it. RefreshSelect keeps selectChannel in step with
 * the marked slot, and OnChange sends that channel to the server as a request to move.
 */
namespace Tarnvale.Client.Pages;

/// <summary>Lists the channels of the town, and moves the player to another.</summary>
public sealed class PageChannelSelector : Page
{
    [Authored]
    Channel sample;

    [Authored]
    ScrollView srScroll;

    readonly List<Channel> listSlot = [];
    short selectChannel = -1;

    public void RefreshSelect(int channel)
    {
        foreach (var slot in listSlot)
        {
            bool chosen = slot.GetChannel() == channel;
            slot.Selected(chosen);
            // Without a matching slot the earlier selection stays in force, though no slot is
            // marked.
            if (chosen)
                selectChannel = slot.GetChannel();
        }
    }

    public void OnChange()
    {
        // Covers the initial -1, when no slot has matched yet.
        if (selectChannel <= 0)
            return;
        if (selectChannel == AccountData.myTownChannel)
            SystemMsg.Add(STR.Get("eFRET_CHANNEL_CHANGE_SAME"));
        else
            VGameClient.Obj.OnGS_TOWN_CHANNEL_CHANGE_REQ(selectChannel, AccountData.currentTownType);
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eChannel;
        base.OnCreated();
        foreach (var info in GamePlayInfo.dictTownChannel.Values.OrderBy(info => info.m_sChannel))
            AddSlot(info);
        RefreshSelect(AccountData.myTownChannel);
        ScrollToMyChannel();
    }

    void AddSlot(VTownListInfo info)
    {
        var slot = Instantiate(sample, srScroll.Content);
        slot.SceneObject.Name = "ChannelSlot" + listSlot.Count;
        slot.SceneObject.SetActive(true);
        slot.Set(info, this);
        listSlot.Add(slot);
    }

    void ScrollToMyChannel()
    {
        int myChannelIdx = listSlot.FindIndex(slot => slot.GetChannel() == AccountData.myTownChannel);
        // Position 1 is the top and 0 the bottom. With five slots, index 2 gives 1 - 2/5 = 0.6;
        // index 4 would give only 0.2, so the last slot is sent to 0.
        if (myChannelIdx >= 0)
            srScroll.VerticalPosition =
                myChannelIdx == listSlot.Count - 1 ? 0 : 1 - (float)myChannelIdx / listSlot.Count;
    }
}
