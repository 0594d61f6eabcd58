/*
 * Lets the player pick a count by slider or arrows and sends it with the box id. SetInfo must come
 * first, as it sets the id and the range; after that each change of count goes through SetCount.
 */
namespace Tarnvale.Client.Items;

/// <summary>Asks how many boxes of a stack to open. The server's answer closes it.</summary>
public sealed class PageGaugeItemBox : Page
{
    [Authored]
    ItemHeading heading;

    [Authored]
    Slider slider;

    [Authored]
    Text txtScrollDesc;

    short boxId;

    public void SetInfo(VItemInfo vInfo)
    {
        if (DictConsumeItem.Get(vInfo.m_sID) is not { } row)
        {
            SystemMsg.Add("ConsumeItem Dict Data Error");
            return;
        }
        boxId = row.id;
        heading.ShowStack(row, vInfo.m_nValue);
        (slider.Min, slider.Max) = (vInfo.m_nValue < 2 ? 0 : 1, vInfo.m_nValue);
        SetCount(vInfo.m_nValue);
    }

    public void OnValueChange() => SetCount(slider.Value);

    public void OnClickArrow(bool left) => SetCount(slider.Value + (left ? -1 : 1));

    public void OnOK() => VGameClient.Obj.OnGS_CONSUME_RANDBOX_ITEM_USE_REQ(boxId, (int)slider.Value);

    void SetCount(float count)
    {
        // Set silently because OnValueChange itself leads here. The text below is read back from
        // the slider, not from count.
        slider.SetSilently(Math.Max(1, count));
        txtScrollDesc.Value = STR.Get("UI0446", (int)slider.Value);
    }
}
