/*
 * Enables or disables controls together with their grey material, and positions scroll lists.
 * SetEnable, SetDisable and SetAllEnable all go through _SetEnable, which handles a single object;
 * SetAllEnable calls it for the whole subtree. No earlier state is remembered: enabling sets the
 * graphic's material to null.
 */
namespace Tarnvale.Client.UI;

partial class CommonUI
{
    public static void SetEnable(Transform tr, GreyScaleType greyscaleType = GreyScaleType.GreyScale) =>
        _SetEnable(true, tr, greyscaleType, exceptBtn: false);

    /// <summary>Greys out the object's own graphic and control, and leaves its children as they are.</summary>
    public static void SetDisable(Transform tr, GreyScaleType greyscaleType = GreyScaleType.GreyScale) =>
        _SetEnable(false, tr, greyscaleType, exceptBtn: false);

    public static void SetAllEnable(
        bool enable,
        Transform tr,
        GreyScaleType greyscaleType = GreyScaleType.GreyScale,
        bool exceptBtn = false
    )
    {
        foreach (var obj in tr.SceneObject.Subtree().ToArray())
            _SetEnable(enable, obj.Transform, greyscaleType, exceptBtn);
    }

    /// <summary>Scrolls a list so that an element shows with some others before it.</summary>
    public static void CalcScrollPosition(
        ScrollView scroll,
        int position,
        int totalCnt,
        int frontOfPosEltCnt,
        int rectVisibleEltCnt,
        bool vertical = true
    )
    {
        int passed = position - frontOfPosEltCnt;
        // Position 10 with 2 before it, of 30 elements with 5 visible, gives 8 / 25 = 0.32. The
        // vertical position runs the other way, hence 0.68.
        float rate = passed < 1 ? 0 : Maths.Clamp01((float)passed / (totalCnt - rectVisibleEltCnt));
        if (vertical)
            scroll.VerticalPosition = 1 - rate;
        else
            scroll.HorizontalPosition = rate;
    }

    static void _SetEnable(bool enable, Transform tr, GreyScaleType greyscaleType, bool exceptBtn)
    {
        // exceptBtn spares only the button and its helper; the track control and the material
        // still change.
        if (!exceptBtn)
        {
            tr.GetComponent<Button>()?.Enabled = enable;
            tr.GetComponent<ButtonHelper>()?.Enabled = enable;
        }
        tr.GetComponent<TrackControl>()?.Enabled = enable;
        tr.GetComponent<Graphic>()?.Material = enable ? null : GreyMaterials.Of(greyscaleType);
    }
}
