/*
 * Moves the board and the choice towards upperBoard and showSelect, one step for each OnFrame.
 * While a tween runs, its Step method only advances it. When idle, the method compares the wanted
 * state with the one last animated and starts a tween if they differ. A state changed in mid-tween
 * therefore waits for that tween to end.
 */
namespace Tarnvale.Client.Shop;

// The board rises while a choice is offered, and the choice opens over it; both on the real clock.
partial class PageCostumeBonus
{
    bool animatingBoard;
    bool animateUpperBoard;
    float elapsedBoard;
    bool animatingSelect;
    bool animateShowSelect;
    float elapsedSelect;

    void StepChoice()
    {
        if (animatingSelect)
        {
            elapsedSelect = Math.Min(SCALING_TIME, elapsedSelect + Clock.UnscaledDelta);
            float e = MathV.RATE_DEC(elapsedSelect / SCALING_TIME);
            rtSelect.LocalScale = new Vector3(1, animateShowSelect ? e : 1 - e, 1);
            imgSelect.Color = Color.Lerp(Color.White, DARK, e);
            animatingSelect = elapsedSelect < SCALING_TIME;
            if (!animatingSelect && !showSelect)
                objSelectBonus.SetActive(false);
            return;
        }
        if (showSelect == animateShowSelect)
            return;
        (animateShowSelect, animatingSelect, elapsedSelect) = (showSelect, true, 0);
        // The choice must be active before it can grow; when closing, it is hidden only after the
        // tween has finished.
        if (showSelect)
            objSelectBonus.SetActive(true);
    }

    void StepBoard()
    {
        if (animatingBoard)
        {
            elapsedBoard = Math.Min(UPPER_TIME, elapsedBoard + Clock.UnscaledDelta);
            float e = MathV.RATE_DEC(elapsedBoard / UPPER_TIME);
            rtBoard.AnchoredPosition = new Vector2(0, UPPER * (animateUpperBoard ? e : 1 - e));
            animatingBoard = elapsedBoard < UPPER_TIME;
            return;
        }
        if (upperBoard == animateUpperBoard)
            return;
        (animateUpperBoard, animatingBoard, elapsedBoard) = (upperBoard, true, 0);
    }
}
