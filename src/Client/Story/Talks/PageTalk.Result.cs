namespace Tarnvale.Client.Story;

// A talk over a fight's result, such as the first clear's lesson, which speaks of what the result shows.
partial class PageTalk
{
    /// <summary>The frame stands in the lower left corner, short of the result's loot and buttons.</summary>
    const float ResultFrameWidth = 700;

    const float ResultMargin = 16;

    /// <summary>The lines keep the frame's inset on both sides.</summary>
    const float LinesInset = 36;

    /// <summary>Where each half of the frame's top line ends, short of the frame's middle.</summary>
    const float FlourishInset = 20;

    /// <summary>The speakers stand small and raised at the left edge, clear of the posing hero.</summary>
    const float ResultSpeakerScale = 0.55f;

    const float ResultSpeakerRise = 60;

    [Authored]
    UIRect frame;

    static bool OverResult => Obj<PageResult>() is { IsClosing: false };

    /// <summary>Moves the talk out from over the loot row and the speakers out from over the hero.</summary>
    void StandBesideResult()
    {
        frame.Anchor = RectAnchor.BottomLeft;
        (frame.AnchoredPosition, frame.Width) = (new(ResultMargin), ResultFrameWidth);
        speak.UIRect.Width = ResultFrameWidth - 2 * LinesInset;
        float line = ResultFrameWidth / 2 - FlourishInset;
        FitFlourish(imgLeftLine, imgLeftHead, line);
        FitFlourish(imgRightLine, imgRightHead, line);
        rtPortraits.Pivot = Vector2.Zero;
        rtPortraits.LocalScale = new(ResultSpeakerScale, ResultSpeakerScale, 1);
        rtPortraits.AnchoredPosition = new(0, ResultSpeakerRise);
    }

    static void FitFlourish(Image line, Image end, float length)
    {
        line.UIRect.Width = length;
        end.UIRect.AnchoredPosition = end.UIRect.AnchoredPosition with { X = length };
    }
}
