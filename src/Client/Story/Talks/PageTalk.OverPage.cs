namespace Tarnvale.Client.Story;

// A talk over another page, such as a lesson's over the fight's result, the stage map, the bag or the workshop, speaks
// of what that page shows, so it leaves as much of the page in sight as it can.
partial class PageTalk
{
    /// <summary>The frame stands in the lower left corner, short of a result's loot and a stage map's list.</summary>
    const float CornerFrameWidth = 660;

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
        frame.Anchor = RectAnchor.BottomLeft;
        (frame.AnchoredPosition, frame.Width) = (new(CornerMargin), CornerFrameWidth);
        speak.UIRect.Width = CornerFrameWidth - 2 * LinesInset;
        float line = CornerFrameWidth / 2 - FlourishInset;
        FitFlourish(imgLeftLine, imgLeftHead, line);
        FitFlourish(imgRightLine, imgRightHead, line);
        rtPortraits.Pivot = Vector2.Zero;
        rtPortraits.LocalScale = new(CornerSpeakerScale, CornerSpeakerScale, 1);
        rtPortraits.AnchoredPosition = new(0, CornerSpeakerRise);
    }

    static void FitFlourish(Image line, Image end, float length)
    {
        line.UIRect.Width = length;
        end.UIRect.AnchoredPosition = end.UIRect.AnchoredPosition with { X = length };
    }
}
