using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

// Texts that something drawn over them hides, and 3D objects that outlive the page that shows them.
static partial class ScreenCheck
{
    /// <summary>Below this alpha a text is fading, and nobody is asked to read it.</summary>
    const float Legible = 0.3f;

    /// <summary>Of a text's points, the share that lie under other things once the letters cannot all be made out.</summary>
    const float HiddenShare = 0.3f;

    /// <summary>
    /// A page or popup whose shade, backdrop or touch catcher spans nearly all the screen puts everything drawn before
    /// it behind it.
    /// </summary>
    const float ScreenShare = 0.9f;

    /// <summary>The share of the screen's height above a dialog in which a passing message floats clear of it.</summary>
    const float MessageRoom = 0.2f;

    /// <summary>
    /// A shown text whose letters lie largely under a picture drawn after it, other than a part of its own control. A
    /// text that a shade dims, as a lesson dims all but what it shows, is not there to be read.
    /// </summary>
    public static IEnumerable<string> HiddenTexts()
    {
        var painted = new PaintOrder().Graphics;
        int behindPages = painted.FindLastIndex(IsBackdrop);
        float curtain = PaintOrder.CurtainDepth();
        foreach (var entry in painted.Skip(behindPages + 1).Where(entry => entry.Depth >= curtain))
        {
            if (entry.Graphic is not Text text || !IsLegible(text, entry) || Ink(text, entry.Box) is not { } ink)
                continue;
            var widget = text.GetComponentInParent<Control>()?.Transform;
            var over = painted[(entry.Place + 1)..]
                .FindAll(later =>
                    later.Box.Intersect(ink) is { Width: > 0, Height: > 0 }
                    && !IsWithin(later, widget)
                    && !Means(later, entry)
                    && !IsOfTrafficPanel(later.Graphic)
                );
            if (over.Exists(cover => cover.Shades(ink.Center)))
                continue;
            var points = SamplePoints(ink).ToList();
            var hidden = points.Select(point => over.Find(cover => cover.Hides(point))).OfType<PaintOrder.Painted>();
            if (hidden.ToList() is { Count: var count } covers && count >= HiddenShare * points.Count)
                yield return $"{text.SceneObject.Path} (\"{text.Value}\") lies under {covers[0].Graphic.SceneObject.Path}.";
        }
    }

    /// <summary>A 3D object shown for a page that is drawn after that page has closed, or over a page opened after it.</summary>
    public static IEnumerable<string> StrandedModels()
    {
        foreach (var model in SceneObject.FindAllOfType<PageModel>())
        {
            if (!model.IsRunning || !model.IsDrawn || ModelBox(model) is not { } box)
                continue;
            var page = model.page;
            string name = model.pageName;
            if (!page || page!.IsClosing || !page.registered || !page.SceneObject.ActiveInHierarchy)
                yield return $"{model.SceneObject.Path} is still drawn after {name} has closed.";
            else if (PageUnder(model, page, box) is { } cover)
                yield return $"{model.SceneObject.Path}, shown for {name}, is drawn over {cover.GetType().Name}.";
        }
    }

    /// <summary>
    /// A passing message over the face or the chest of the hero whom an open page poses across the middle of the
    /// screen, as the workshop and the bag do.
    /// </summary>
    public static IEnumerable<string> MessagesOverHero()
    {
        if (PageMgr.GetFocused() is not { } page || page is PageMgr)
            yield break;
        if (UnitManager.myUnit is not { } hero || DrawnBox(hero.SceneObject) is not { } figure)
            yield break;
        if (figure.Y >= Screen.Height / 2f || figure.YMax <= Screen.Height / 2f)
            yield break;
        var messages = new PaintOrder().Graphics.FindAll(entry =>
            entry.Graphic is Image && entry.Alpha >= Legible && entry.Graphic.GetComponentInParent<MsgBar>() is not null
        );
        const int Points = 8;
        for (int step = 0; step <= Points; step++)
        {
            var point = new Vector2(
                figure.Center.X,
                float.Lerp(figure.Center.Y, figure.YMax - figure.Height / 8, step / (float)Points)
            );
            if (messages.Find(entry => entry.Box.Contains(point)) is { } over)
            {
                yield return $"{over.Graphic.SceneObject.Path} lies over the hero, posed beneath {page.GetType().Name}.";
                yield break;
            }
        }
    }

    /// <summary>
    /// Whether a picture is drawn over the text on purpose: a page opened over the text's page, a list of choices or a
    /// tip that the player has opened, or a sheet that covers the whole part in which the text stands.
    /// </summary>
    static bool Means(PaintOrder.Painted cover, PaintOrder.Painted text) =>
        IsPageAbove(cover, text)
        || cover.Graphic.GetComponentInParent<SlideItem>() is not null
        || cover.Graphic.GetComponentInParent<ToolTip>() is not null
        || IsMessageOverFullPage(cover, text)
        || IsSheetOver(cover, text);

    /// <summary>A page whose panel leaves little room above it gives a passing message no free place to float in.</summary>
    static bool IsMessageOverFullPage(PaintOrder.Painted cover, PaintOrder.Painted text) =>
        cover.Graphic.GetComponentInParent<SystemMsg>() is not null
        && text.Canvas.GetComponent<Page>() is { board: { } board }
        && Screen.Height - board.ScreenRect.YMax < MessageRoom * Screen.Height;

    /// <summary>Whether the cover's page was opened over the text's, or over the world that the text stands in.</summary>
    static bool IsPageAbove(PaintOrder.Painted cover, PaintOrder.Painted text)
    {
        var stack = PageMgr.Stack.ToList();
        if (cover.Canvas.GetComponent<Page>() is not { } over || stack.IndexOf(over) is var place && place < 0)
            return false;
        if (text.Canvas.Space == CanvasSpace.World)
            return true;
        return text.Canvas.GetComponent<Page>() is { } under && under != over && place > stack.IndexOf(under);
    }

    /// <summary>Whether the cover, or a part that holds it, spans all of the part that it shares with the text.</summary>
    static bool IsSheetOver(PaintOrder.Painted cover, PaintOrder.Painted text)
    {
        if (cover.Canvas != text.Canvas)
            return false;
        var holdsText = new HashSet<Transform>();
        for (Transform? node = text.Graphic.Transform; node is not null; node = node.Parent)
            holdsText.Add(node);
        var sheets = new List<UIRect>();
        Transform? shared = cover.Graphic.Transform;
        for (; shared is not null && !holdsText.Contains(shared); shared = shared.Parent)
            if (shared is UIRect sheet && sheet.SceneObject.GetComponents<Graphic>().Any(graphic => graphic.IsShown))
                sheets.Add(sheet);
        if (shared is not UIRect part)
            return false;
        var whole = part.ScreenRect;
        return sheets.Exists(sheet =>
            sheet.ScreenRect.Intersect(whole) is var spread
            && spread.Width * spread.Height >= ScreenShare * whole.Width * whole.Height
        );
    }

    /// <summary>A shade, a backdrop, or a control that takes every touch around a popup, over nearly all the screen.</summary>
    static bool IsBackdrop(PaintOrder.Painted entry) =>
        entry.Graphic is Image or RawImage
        && (entry.Alpha >= Legible || PaintOrder.IsCatcher(entry.Graphic))
        && entry.Box.Width * entry.Box.Height >= ScreenShare * Screen.Width * Screen.Height;

    static bool IsLegible(Text text, PaintOrder.Painted entry) =>
        text.Value.Trim().Length > 0 && text.VisibleCharacters != 0 && entry.Alpha >= Legible;

    static bool IsWithin(PaintOrder.Painted entry, Transform? widget)
    {
        for (Transform? node = entry.Graphic.Transform; widget is not null && node is not null; node = node.Parent)
            if (node == widget)
                return true;
        return false;
    }

    /// <summary>The part of its box that its lines fill, on the screen and inside its masks.</summary>
    static Rect? Ink(Text text, Rect shown)
    {
        var box = text.UIRect.Rect;
        var screen = text.UIRect.ScreenRect;
        if (box.Width <= 0 || box.Height <= 0)
            return null;
        var lines = new Vector2(Math.Min(box.Width, text.PreferredWidth), Math.Min(box.Height, text.PreferredHeight));
        var (across, up) = Placing(text.Align);
        var scale = screen.Size / box.Size;
        var min = screen.Min + (box.Size - lines) * new Vector2(across, up) * scale;
        var ink = new Rect(min, lines * scale).Intersect(shown);
        return ink.Width >= 1 && ink.Height >= 1 ? ink : null;
    }

    /// <summary>Where the lines stand across and up their box, from 0 to 1.</summary>
    static (float Across, float Up) Placing(TextAlign align) =>
        (
            (int)align % 3 / 2f,
            align switch
            {
                <= TextAlign.TopRight => 1,
                <= TextAlign.Right => 0.5f,
                _ => 0,
            }
        );

    static IEnumerable<Vector2> SamplePoints(Rect ink)
    {
        const int Across = 8,
            Up = 5;
        for (int x = 0; x < Across; x++)
        for (int y = 0; y < Up; y++)
            yield return ink.Min + new Vector2((x + 0.5f) / Across, (y + 0.5f) / Up) * ink.Size;
    }

    /// <summary>The box on the screen of its renderers that were drawn, through the cameras that drew them.</summary>
    static Rect? ModelBox(PageModel model) => DrawnBox(model.SceneObject);

    /// <summary>The box on the screen of the renderers at or below an object that were drawn.</summary>
    internal static Rect? DrawnBox(SceneObject shown)
    {
        Rect? box = null;
        foreach (var renderer in shown.GetComponentsInChildren<Renderer>())
        foreach (var camera in ScreenCameras(renderer.SceneObject.Layer).Where(_ => renderer.IsVisible))
        foreach (var corner in Corners(renderer.Bounds))
        {
            var point = camera.WorldToScreen(corner);
            if (point.Z <= 0)
                continue;
            var dot = new Rect(new Vector2(point.X, point.Y), Vector2.Zero);
            box = box is { } known
                ? Rect.FromCorners(Vector2.Min(known.Min, dot.Min), Vector2.Max(known.Max, dot.Max))
                : dot;
        }
        return box?.Intersect(Area);
    }

    static IEnumerable<Camera> ScreenCameras(int layer) =>
        SceneObject
            .FindAllOfType<Camera>()
            .Where(camera => camera.IsRunning && !camera.Target && camera.Mask.Contains(layer));

    static IEnumerable<Vector3> Corners(Box3 bounds)
    {
        for (int corner = 0; corner < 8; corner++)
            yield return bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
    }

    /// <summary>A page opened after the model's own, which the model is drawn over where they meet.</summary>
    static Page? PageUnder(PageModel model, Page page, Rect box)
    {
        float drawnAt = model
            .SceneObject.GetComponentsInChildren<Renderer>()
            .Where(renderer => renderer.IsVisible)
            .SelectMany(renderer => ScreenCameras(renderer.SceneObject.Layer))
            .Select(camera => camera.Depth)
            .DefaultIfEmpty(float.MinValue)
            .Max();
        var canvases = Canvas.All.ToList();
        var painted = new PaintOrder().Graphics;
        foreach (var later in PageMgr.Stack.SkipWhile(open => open != page).Skip(1))
        {
            if (later.IsClosing || !later.canvas || !later.canvas.Enabled || !later.SceneObject.ActiveInHierarchy)
                continue;
            bool under = PaintOrder.Rank(later.canvas, canvases.IndexOf(later.canvas)).Depth < drawnAt;
            bool meets = painted.Exists(entry =>
                entry.Canvas == later.canvas && entry.Box.Intersect(box) is { Width: > 0, Height: > 0 }
            );
            if (under && meets)
                return later;
        }
        return null;
    }
}
