/*
 * Show and Hide either switch the object at once, for Type.None, or fetch its CanvasGroup and
 * start tweens of 0.15 seconds. Page inherits both, and PageMgr calls them as the stack covers,
 * uncovers and removes pages.
 */
namespace Tarnvale.Client.UI;

/// <summary>Pops a page or a panel in and fades it out.</summary>
public class UIShowHideAnim : UIComponent
{
    public enum Type
    {
        None,
        OpenDefault,
    }

    public const float SHOW_HIDE_ANIM_LENTH = 0.15f;

    [Authored]
    public Type openAnimType = Type.OpenDefault;

    public CanvasGroup canvasGroup = null!;

    /// <returns>Whether it animates.</returns>
    public virtual bool Show()
    {
        if (openAnimType == Type.None)
        {
            SceneObject.SetActive(true);
            return false;
        }
        // This path does not activate the object, so a caller showing a disabled one must activate
        // it first, as PageMgr does for uncovered pages.
        InitCanvasGroup();
        // The shadow is skipped because it must keep covering the whole page while the other
        // active children grow from half size.
        foreach (var child in Transform.Children)
            if (child.SceneObject.ActiveSelf && child.Name != Page.SHADOW_NAME)
                UITweenScale.Start(child.SceneObject, 0.5f, 1, Timing(TWCurve.Back));
        UITweenAlpha.Start(SceneObject, 0, 1, Timing(TWCurve.CurveLevel1));
        return true;
    }

    /// <returns>Whether it animates, and so goes only a moment later.</returns>
    public virtual bool Hide(bool destroy)
    {
        if (openAnimType == Type.None)
        {
            if (destroy)
                Destroy(SceneObject);
            else
                SceneObject.SetActive(false);
            return false;
        }
        InitCanvasGroup();
        var fade = Timing(TWCurve.CurveLevel2);
        // The object outlives this call: destroying or disabling it is left to the end of the
        // tween.
        UITweenAlpha.Start(SceneObject, 0, destroy ? fade.DestroyOnFinish() : fade.DisableOnFinish());
        return true;
    }

    public void ShowUI() => Show();

    public void HideUI() => Hide(false);

    /// <summary>
    /// Until an animated Show or Hide has run this, canvasGroup stays null.
    /// </summary>
    public void InitCanvasGroup() => canvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();

    /// <summary>Shows a panel that was not ready when its page opened.</summary>
    protected static void PopIn(SceneObject panel)
    {
        UITweenScale.Start(panel, 0.5f, 1, Timing(TWCurve.Back));
        UITweenAlpha.Start(panel, 0, 1, Timing(TWCurve.CurveLevel1));
    }

    static TWParam Timing(TWCurve curve) => TWParam.New(SHOW_HIDE_ANIM_LENTH).Curve(curve);
}
