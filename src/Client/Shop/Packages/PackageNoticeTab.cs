/*
 * Names one package's tab and reports a press by handing its index to the callback given in
 * SetTab.
 */
namespace Tarnvale.Client.Shop;

/// <summary>The tab of one package in the package notice.</summary>
public sealed class PackageNoticeTab : Component
{
    public delegate void OnChangeCallback(int idx);

    [Authored]
    Text textTabName;

    [Authored]
    SceneObject objSelected;

    int idx = -1;
    OnChangeCallback? callback;

    public void SetTab(int index, DictCharge row, OnChangeCallback onChange)
    {
        (idx, callback) = (index, onChange);
        textTabName.Value = row.chargeName;
    }

    public void OnChangeTab()
    {
        // Until SetTab has given a callback and an index of 0 or more, a press does nothing.
        if (callback is not null && idx >= 0)
            callback(idx);
    }

    public void SetSelect(bool isOn) => objSelected.SetActive(isOn);
}
