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

    /// <summary>The lines keep the frame's inset on both sides.</summary>
    const float LinesInset = 36;

    /// <summary>Where each half of the frame's top line ends, short of the frame's middle.</summary>
    const float FlourishInset = 20;

    /// <summary>The speaker stands small and raised at the left edge, clear of a posing hero.</summary>
    const float CornerSpeakerScale = 0.55f;

    const float CornerSpeakerRise = 60;

    [Authored]
    UIRect frame;

    /// <summary>Set as the page opens, when another page is open beneath it.</summary>
    bool overPage;

    bool OpensOverPage => PageMgr.Stack.Any(page => page != this && !page.IsClosing);

    /// <summary>Moves the talk out from over the page's middle and its speaker from over a hero that it shows.</summary>
    void StandInCorner()
    {
        overPage = true;
        float width = WidthClearOfPageText();
        frame.Anchor = RectAnchor.BottomLeft;
        (frame.AnchoredPosition, frame.Width) = (new(CornerMargin), width);
        speak.UIRect.Width = width - 2 * LinesInset;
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

    /// <summary>The screen boxes of the texts shown on the other open pages, in pixels from the lower left.</summary>
    List<Rect> TextBoxesBeneath()
    {
        List<Rect> boxes = [];
        foreach (var page in PageMgr.Stack)
            if (page != this && !page.IsClosing)
                foreach (var text in page.GetComponentsInChildren<Text>())
                    if (text.IsShown && text.Value.Length > 0)
                        boxes.Add(text.UIRect.ScreenRect);
        return boxes;
    }

    static void FitFlourish(Image line, Image end, float length)
    {
        line.UIRect.Width = length;
        end.UIRect.AnchoredPosition = end.UIRect.AnchoredPosition with { X = length };
    }
}
