/*
 * Lets the player pick how many of a consumable stack to sell and hands the choice to the opener's
 * callback. Open stores the item and callback and fills the display; the slider and step buttons
 * then change Count, and OnSell or Close ends the opening through Answer. Answer writes the count
 * into the very object that Open received, so the opener reads the result from m_nValue.
 */
using System.Globalization;

namespace Tarnvale.Client.Shop;

/// <summary>Asks how many of a stack to sell. Each opening ends in one answer, of 0 when it is closed.</summary>
public sealed class SellCounter : UIShowHideAnim
{
    public delegate void OnSellCallback(VItemInfo info);

    [Authored]
    RawImage imgIcon;

    [Authored]
    Text textGrade;

    [Authored]
    Text textName;

    [Authored]
    Text textAmount;

    [Authored]
    Text textSellAmount;

    [Authored]
    Slider slider;

    VItemInfo? info;
    OnSellCallback? callback;

    int Count => (int)slider.Value;

    BackKeyClaim BackKey => field ??= new(this, Close);

    /// <summary>
    /// A null item returns before anything is shown or stored, so that callback gets no answer.
    /// </summary>
    public void Open(VItemInfo? info, OnSellCallback callback)
    {
        if (info is null)
            return;
        SceneObject.SetActive(true);
        Show();
        BackKey.Take();
        (this.info, this.callback) = (info, callback);
        // The callback is stored before this lookup, so that Close can report 0 for an item
        // without a row.
        if (DictConsumeItem.Get(info.m_sID) is not { } row)
        {
            Log.Info("DictConsumeItem Data Null...");
            Close();
            return;
        }
        textGrade.Value = CommonUI.GetGradeName(row.grade);
        imgIcon.Texture = UIAssets.GetTexture(row.iconName);
        textName.Value = row.name;
        int held = AccountData.GetConsumeItemCount(row);
        textAmount.Value = STR.Get("UI0444", held.ToString("N0", CultureInfo.InvariantCulture));
        (slider.WholeNumbers, slider.Min, slider.Max) = (true, 1, held);
        slider.SetSilently(1);
        OnSellCountChange();
    }

    public void Close()
    {
        Hide(false);
        Answer(0);
    }

    public void OnSellCountChange() =>
        textSellAmount.Value = STR.Get("UI0836", Count.ToString("N0", CultureInfo.InvariantCulture));

    public void OnClickSellCount(bool isMinus)
    {
        slider.Value = isMinus ? Math.Max(slider.Min, slider.Value - 1) : Math.Min(slider.Max, slider.Value + 1);
        OnSellCountChange();
    }

    public void OnSell()
    {
        if (callback is null)
            return;
        Hide(false);
        Answer(Count);
    }

    void Answer(int count)
    {
        BackKey.Give();
        if (callback is not { } answer || info is null)
            return;
        info.m_nValue = count;
        (callback, var sold) = (null, info);
        // Both fields are cleared before the call, so a second Close or OnSell answers nothing and
        // the callback may open the counter again.
        info = null;
        answer(sold);
    }
}
