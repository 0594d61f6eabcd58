namespace Tarnvale.Client.Story;

// A talk over another page, such as a lesson's over the fight's result, the stage map, the bag or the workshop, speaks
// of what that page shows, so it leaves as much of the page in sight as it can.
partial class PageTalk
{
    /// <summary>The frame stands in the lower left corner, short of a result's loot and a stage map's list.</summary>
    const float CornerFrameWidth = 660;

    /// <summary>However much of the page's text it would cut through, the frame keeps room for its lines.</summary>
    const float NarrowestCornerFrame = 480;

    /// <summary>Between the frame and a line of the page's text that it stops short of.</summary>
    const float TextGap = 16;

    const float CornerMargin = 16;

    /// <summary>However low it stands beneath the page's controls, the frame keeps room for the name and two lines.</summary>
    const float ShortestCornerFrame = 148;

    /// <summary>Between the frame's top and a control of the page that it ends below.</summary>
    const float ControlGap = 4;

    /// <summary>In a frame shortened beneath a control, how far the lines may move up into the room under the name.</summary>
    const float MostLinesRise = 18;

    /// <summary>
    /// The choices stand inside the frame's top right corner, on the name's line, since above the frame they stood over
    /// the hero that a result poses.
    /// </summary>
    static readonly Vector2 CornerChoicesPlace = new(-CornerMargin, -10);

    /// <summary>As high as the name's line, clear of lines lifted into the room under the name.</summary>
    const float CornerChoiceHeight = 40;

    /// <summary>The lines keep the frame's inset on both sides.</summary>
    const float LinesInset = 36;

    /// <summary>Where each half of the frame's top line ends, short of the frame's middle.</summary>
    const float FlourishInset = 20;

    /// <summary>The speaker stands small and raised at the left edge, clear of a posing hero.</summary>
    const float CornerSpeakerScale = 0.55f;

    const float CornerSpeakerRise = 60;

    [Authored]
    UIRect frame,
        rtChoices;

    /// <summary>The band that darkens the foot of the screen behind a talk of its own.</summary>
    [Authored]
    Image shade;

    /// <summary>Set as the page opens, when another page is open beneath it.</summary>
    bool overPage;

    bool OpensOverPage => PageMgr.Stack.Any(page => page != this && !page.IsClosing);

    /// <summary>Moves the talk out from over the page's middle and its speaker from over a hero that it shows.</summary>
    void StandInCorner()
    {
        overPage = true;
        // The page beneath is what the talk speaks of: its lower rows stay as bright as the rest.
        shade.Enabled = false;
        float width = WidthClearOfPageText();
        frame.Anchor = RectAnchor.BottomLeft;
        (frame.AnchoredPosition, frame.Width) = (new(CornerMargin), width);
        speak.UIRect.Width = width - 2 * LinesInset;
        LowerTopBeneathPageControls();
        (rtChoices.Anchor, rtChoices.Pivot) = (RectAnchor.TopRight, Vector2.One);
        rtChoices.AnchoredPosition = CornerChoicesPlace;
        foreach (var choice in rtChoices.GetComponentsInChildren<Button>(includeInactive: true))
            choice.UIRect.Height = CornerChoiceHeight;
        float line = width / 2 - FlourishInset;
        FitFlourish(imgLeftLine, imgLeftHead, line);
        FitFlourish(imgRightLine, imgRightHead, line);
        rtPortraits.Pivot = Vector2.Zero;
        rtPortraits.LocalScale = new(CornerSpeakerScale, CornerSpeakerScale, 1);
        rtPortraits.AnchoredPosition = new(0, CornerSpeakerRise);
    }

    /// <summary>
    /// The frame's width that ends short of each line of the pages beneath that it would cut through, such as the
    /// notes beside the skills list, whose words it cut in half. Text that it covers whole, it may cover.
    /// </summary>
    float WidthClearOfPageText()
    {
        var lines = TextBoxesBeneath();
        float top = CornerMargin + frame.Height;
        var (right, narrowest) = (CornerMargin + CornerFrameWidth, CornerMargin + NarrowestCornerFrame);
        for (bool narrowed = true; narrowed; )
        {
            narrowed = false;
            foreach (var box in lines)
                if (box.Y < top && box.X < right && box.XMax > right && box.X - TextGap >= narrowest)
                    (right, narrowed) = (box.X - TextGap, true);
        }
        return right - CornerMargin;
    }

    /// <summary>
    /// Shortens the frame from its top to end below each control of the pages beneath that its top edge would cut
    /// through, such as the workshop's auto-fill button above the materials, and lifts the lines into the room that the
    /// name leaves. A control that it covers whole, it may cover, and so a row of a list, which its view cuts as well.
    /// </summary>
    void LowerTopBeneathPageControls()
    {
        var controls = BoxesBeneath<Control>(static control =>
            control.SceneObject.ActiveInHierarchy && !control.GetComponentInParent<Mask>()
        );
        var (left, right) = (CornerMargin, CornerMargin + frame.Width);
        float top = CornerMargin + frame.Height;
        for (bool lowered = true; lowered; )
        {
            lowered = false;
            foreach (var box in controls)
                if (box.X < right && box.XMax > left && box.Y < top && box.YMax > top)
                    if (box.Y - ControlGap - CornerMargin is var height && height >= ShortestCornerFrame)
                        (top, lowered) = (box.Y - ControlGap, true);
        }
        float shortened = CornerMargin + frame.Height - top;
        frame.Height -= shortened;
        var lines = speak.UIRect;
        lines.AnchoredPosition += new Vector2(0, Math.Min(shortened, MostLinesRise));
    }

    /// <summary>The screen boxes of the texts shown on the other open pages, in pixels from the lower left.</summary>
    List<Rect> TextBoxesBeneath() => BoxesBeneath<Text>(static text => text.IsShown && text.Value.Length > 0);

    /// <summary>The screen boxes of the parts of a kind that count on the other open pages, in pixels from the lower left.</summary>
    List<Rect> BoxesBeneath<T>(Func<T, bool> counts)
        where T : UIComponent
    {
        List<Rect> boxes = [];
        foreach (var page in PageMgr.Stack)
            if (page != this && !page.IsClosing)
                foreach (var part in page.GetComponentsInChildren<T>())
                    if (counts(part))
                        boxes.Add(part.UIRect.ScreenRect);
        return boxes;
    }

    static void FitFlourish(Image line, Image end, float length)
    {
        line.UIRect.Width = length;
        end.UIRect.AnchoredPosition = end.UIRect.AnchoredPosition with { X = length };
    }
}
