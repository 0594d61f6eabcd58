namespace Tarnvale.Client.App;

public sealed partial class SceneChanger
{
    const int TipCount = 50;

    /// <summary>Letter spacing counts in hundredths of the font size, which is 20 for the subtitle.</summary>
    const float SpacingPerUnit = 5;

    /// <summary>The aspect ratio beyond which the background is stretched.</summary>
    const float WidestAspect = 2;

    [Authored]
    UIRect? pieces;

    [Authored]
    TextFit mainTitle;

    [Authored]
    Text subTitle;

    [Authored]
    Text? tooltip;

    [Authored]
    RawImage[] images;

    /// <summary>The line over which the subtitle's letters are spread.</summary>
    [Authored]
    UIRect rtLine;

    [Authored]
    Template defaultParticle;

    CanvasGroup? cgParticle;

    static bool HasField => !string.IsNullOrEmpty(GamePlayInfo.fieldName);

    /// <summary>The tip that <see cref="SayServerIsSlow"/> has put aside, while it says so in the tip's place.</summary>
    string? tipAside;

    public void SetTooltip(string text) => tooltip?.Value = text;

    /// <summary>
    /// Says in the tip's place that the server is slow to answer, as the waiting page does, since a bar that stands
    /// still says nothing of why; or, once the answer has come, puts the tip back.
    /// </summary>
    public void SayServerIsSlow(bool slow)
    {
        if (slow == tipAside is not null)
            return;
        if (slow)
        {
            tipAside = tooltip?.Value ?? "";
            SetTooltip(STR.Get("WAITING_RECONNECTING"));
            return;
        }
        SetTooltip(tipAside!);
        tipAside = null;
    }

    void ShowRandomTip() => SetTooltip(STR.Get($"TIP_{Rng.Range(0, TipCount):00}"));

    void Resize()
    {
        if (pieces && Screen.Aspect > WidestAspect)
            pieces.LocalScale = pieces.LocalScale with { X = Screen.Aspect / WidestAspect };
    }

    /// <summary>Zooms the pictures out about their middle, under a layer of drifting lights.</summary>
    void UseDefaultPicture()
    {
        const float zoom = 3.6f;
        const float inset = (1 - 1 / zoom) / 2;
        cgParticle = defaultParticle.Instantiate(Transform).GetComponent<CanvasGroup>();
        foreach (var image in images)
        {
            var uv = image.UvRect;
            image.UvRect = new((uv.X - inset) * zoom, (uv.Y - inset) * zoom, uv.Width * zoom, uv.Height * zoom);
        }
    }

    void ShowPlace()
    {
        var place = LoadingPlace.Current();
        if (place.Title is { } title)
            mainTitle.text = title;
        if (place.Subtitle is { } subtitle)
            subTitle.Value = subtitle;
        SpreadSubtitle();
        ShowPicture(place.Picture);
    }

    void SpreadSubtitle()
    {
        subTitle.LetterSpacing = 0;
        var spare = rtLine.Width - subTitle.PreferredWidth;
        if (subTitle.Value.Length > 1 && spare > 0)
            subTitle.LetterSpacing = spare * SpacingPerUnit / (subTitle.Value.Length - 1);
    }

    /// <summary>A place without a picture of its own keeps the usual one.</summary>
    void ShowPicture(string name)
    {
        if (!AssetMgr.obj)
            Log.Error("There is no AssetMgr");
        else if (AssetMgr.obj.ExistTexture(name))
            foreach (var image in images)
                image.Texture = AssetMgr.obj.GetTexture(name);
    }

    IEnumerator FadeIn()
    {
        Sound.PlayFXDelayed(0.05f, "scenechange", 0.5f);
        yield return Ramp.Over(1, rate => cgParticle?.Alpha = Math.Min(1, rate * 2));
        PopupNoty.OffExists();
    }

    IEnumerator FadeOut()
    {
        Sound.PlayFX("supertrailing", 1);
        PopupNoty.StartCheck();
        yield return Ramp.Over(1, rate => cgParticle?.Alpha = 1 - rate);
    }

    IEnumerator FadeBuiltIn()
    {
        yield return Wait.Until(() => progress >= 1);
        PopupNoty.StartCheck();
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        yield return Ramp.Over(0.5f, rate => group.Alpha = 1 - rate);
        Destroy(SceneObject);
    }
}
