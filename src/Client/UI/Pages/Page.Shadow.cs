namespace Tarnvale.Client.UI;

partial class Page
{
    public const string SHADOW_NAME = "Shadow(Automatic Created)";
    public const float SHADOW_ALPHA = 0.7f;
    const float CoveredShadowAlpha = 0.175f;
    const float SHOW_DURATION = 0.3f;

    /// <summary>Dims what lies behind the page.</summary>
    [Authored]
    public bool shadow;

    /// <summary>A click on the shadow closes the page.</summary>
    [Authored]
    public bool shadowCloser;

    public SceneObject? objShadow;

    bool isShadowThinned;

    public void UseShadowCloser(bool use)
    {
        if (!objShadow)
            return;
        if (use)
            objShadow.GetOrAddComponent<PageCloser>();
        else
            DestroyNow(objShadow.GetComponent<PageCloser>());
    }

    /// <summary>Thins the shadow under a page that has one of its own, so that shadows do not add up to black.</summary>
    public void OnChangePageFocuse()
    {
        bool thin = !PageMgr.CheckFocused(this) && (isShadowThinned || PageMgr.focused is { shadow: true });
        if (!objShadow || IsClosing || thin == isShadowThinned)
            return;
        isShadowThinned = thin;
        var timing = thin
            ? TWParam.New(SHOW_DURATION).Curve(TWCurve.CurveLevel1).Speed(TWSpeed.Faster)
            : TWParam.New(SHOW_HIDE_ANIM_LENTH).Curve(TWCurve.CurveLevel2);
        UITweenAlpha.Start(objShadow, thin ? CoveredShadowAlpha : SHADOW_ALPHA, timing);
    }

    void CreateShadow()
    {
        var rect = UIRect.Create(SHADOW_NAME, Transform);
        rect.MoveToFirst();
        rect.Stretch();
        objShadow = rect.SceneObject;
        objShadow.AddComponent<Image>().Color = Color.Black.WithAlpha(SHADOW_ALPHA);
        UseShadowCloser(shadowCloser);
        UITweenAlpha.Start(objShadow, 0, SHADOW_ALPHA, TWParam.New(SHOW_DURATION));
    }
}
