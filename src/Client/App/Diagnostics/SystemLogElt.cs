/*
 * Shows one message in a shade that alternates with its slot number, and hands a click on to the
 * console.
 */
namespace Tarnvale.Client.App;

/// <summary>One row of the log console.</summary>
public sealed class SystemLogElt : Component
{
    static readonly Color colorBasic1 = new(0.219f, 0.376f, 0.415f, 0.7f);
    static readonly Color colorBasic2 = new(0.121f, 0.278f, 0.317f, 0.7f);
    static readonly Color colorSelect = new(0.545f, 0.235f, 0, 0.7f);

    [Authored]
    SystemLog owner;

    [Authored]
    Image imgBack;

    [Authored]
    Text textLog;

    int idx = -1;

    public void SetLog(int slot, VLog log)
    {
        idx = slot;
        RefreshBackColor();
        textLog.Value = log.RichText;
    }

    public void RefreshBackColor() => imgBack.Color = idx % 2 == 0 ? colorBasic1 : colorBasic2;

    public void OnSelect()
    {
        // The console resets the row chosen before, so this row takes the selection colour only
        // after the call.
        owner.OnSelectElt(idx);
        imgBack.Color = colorSelect;
    }
}
