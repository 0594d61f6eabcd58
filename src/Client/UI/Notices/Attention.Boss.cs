/*
 * Plays the boss form of the banner. StartBossAwaken readies the banner through Restart and starts
 * PresentBoss, which runs the curtains, the stripes, the typing and the fading side by side, waits
 * out BOSS_DURATION and retreats. TypeOut adds a block to cursors for each letter and FadeBlocks
 * takes the spent ones out, so that list ties the two together. Restart has to come first, since
 * it clears what a run cut short has left.
 */
namespace Tarnvale.Client.UI;

public sealed partial class Attention
{
    /// <summary>
    /// Counted from the end of the delay, whatever the length of the text. A title of 10 letters
    /// and names of 20 in all take about 0.4 + 0.15 + 0.5 + 0.2 + 1 = 2.25 seconds.
    /// </summary>
    const float BOSS_DURATION = 3.15f;
    const float CAUTION_SPD = 1;
    const float BOSS_WORD_WAIT = 0.4f;
    const float CURSOR_FIRST_SLEEP = 0.15f;
    const float CURSOR_SECOND_SLEEP = 0.2f;
    const float CURSOR_TWINKLE = 0.08f;
    const float CURSOR_NEXT = 0.05f;
    const float CURSOR_FADE = 3;
    const float NameLineHeight = 70;

    readonly List<ImageLife> cursors = [];

    [Authored]
    UIRect rtBossNames;

    [Authored]
    RawImage cautionTop;

    [Authored]
    RawImage cautionBottom;

    [Authored]
    Text bossLevel;

    [Authored]
    Text bossNameRef;

    [Authored]
    Text bossLevelRef;

    [Authored]
    Text[] bossNames;

    [Authored]
    Image bossNameCursor;

    [Authored]
    Image bossLevelCursor;

    [Authored]
    CanvasGroup cgBoss;

    [Authored]
    AudioSource asCountUp;

    public static void StartBossAwaken(string[] bossNames, string bossLevel, float delay)
    {
        if (!Restart(isBoss: true))
            return;
        single.StartRoutine(single.PresentBoss(bossNames, bossLevel, delay));
    }

    void ResetBossPart(bool isBoss)
    {
        asCountUp.Enabled = bossNameCursor.Enabled = bossLevelCursor.Enabled = false;
        cautionTop.SceneObject.SetActive(isBoss);
        cautionBottom.SceneObject.SetActive(isBoss);
        cgBoss.SceneObject.SetActive(isBoss);
        // A run cut short during Retreat leaves the group partly faded.
        cgBoss.Alpha = 1;
        foreach (var text in bossNames.Append(bossLevel))
            text.Value = "";
        // Stopping the routines ends FadeBlocks too, so the blocks of a run cut short would stay
        // on the banner if they were not destroyed here.
        foreach (var block in cursors)
            Destroy(block.img.SceneObject);
        cursors.Clear();
        rtBossNames.AnchoredPosition = Vector2.Zero;
    }

    IEnumerator PresentBoss(string[] names, string title, float delay)
    {
        yield return Wait.RealSeconds(delay);
        StartRoutine(Ramp.Over(FADING, PlaceCurtains));
        StartRoutine(ScrollStripes());
        StartRoutine(TypeTitleAndNames(names, title));
        StartRoutine(FadeBlocks());
        yield return Wait.RealSeconds(BOSS_DURATION);
        yield return Retreat();
    }

    IEnumerator ScrollStripes()
    {
        // Moves one texture width a second and wraps below 1. The rect is 2 wide, which needs the
        // repeating texture set in OnCreated.
        for (float x = 0; ; x = (x + CAUTION_SPD * Clock.UnscaledDelta) % 1)
        {
            cautionTop.UvRect = cautionBottom.UvRect = new(x, 0, 2, 1);
            yield return null;
        }
    }

    IEnumerator TypeTitleAndNames(string[] names, string title)
    {
        yield return Wait.RealSeconds(BOSS_WORD_WAIT);
        var blinking = StartRoutine(Blink(bossLevelCursor));
        yield return Wait.RealSeconds(CURSOR_FIRST_SLEEP);
        yield return TypeOut(title, bossLevel, bossLevelRef, bossLevelCursor, offset: -2, "Level");
        yield return Wait.RealSeconds(CURSOR_SECOND_SLEEP);
        blinking.Stop();
        // Blink may have been stopped while the cursor was lit.
        bossLevelCursor.Enabled = false;

        StartRoutine(Blink(bossNameCursor));
        // Names beyond the authored lines are left out: of 4 names on 3 lines, the first 3 show.
        for (int i = 0; i < Math.Min(names.Length, bossNames.Length); i++)
        {
            FeedLine();
            bossNameCursor.Transform.SetParent(bossNames[i].Transform, keepWorld: false);
            yield return TypeOut(names[i], bossNames[i], bossNameRef, bossNameCursor, offset: 1, $"Name{i}");
        }
    }

    /// <summary>
    /// The blocks hang on the banner itself, so they are raised by hand along with rtBossNames.
    /// This runs before the first name too: rtBossNames stands at 70 for the first name and at 140
    /// for the second.
    /// </summary>
    void FeedLine()
    {
        foreach (var rect in cursors.Select(block => block.img.UIRect).Append(rtBossNames))
            rect.AnchoredPosition += new Vector2(0, NameLineHeight);
    }

    static IEnumerator Blink(Image cursor)
    {
        for (float elapsed = 0; ; elapsed += Clock.UnscaledDelta)
        {
            // Lit for 0.08 seconds, then dark for 0.08: at 0.1 the quotient is cut to 1, which is
            // odd, so the cursor is dark.
            cursor.Enabled = (int)(elapsed / CURSOR_TWINKLE) % 2 == 0;
            yield return null;
        }
    }

    /// <summary>
    /// Types on the real clock, as the banner's waits count: a frame's unscaled time stops at a third of a second, and a
    /// stall as the boss's figure loads would otherwise leave a long title half typed when the banner goes.
    /// </summary>
    IEnumerator TypeOut(string words, Text text, Text measure, Image cursor, float offset, string blockName)
    {
        asCountUp.Enabled = true;
        double started = Clock.PreciseRealTime;
        for (int shown = 0; shown < words.Length; shown++)
        {
            // Letter n is due n * 0.05 seconds after the start. Letters already due do not wait,
            // so a frame that comes at 0.32 seconds after a stall types up to six at once.
            while (Clock.PreciseRealTime - started < (shown + 1) * CURSOR_NEXT)
                yield return null;
            text.Value = words[..(shown + 1)];
            text.UIRect.Width = text.PreferredWidth;
            // Holds the one letter alone, so that its width becomes the block's width.
            measure.Value = words[shown].ToString();
            _MakeCursorFading(cursor, measure.PreferredWidth, offset, $"Cursor{blockName}{shown:00}");
        }
        asCountUp.Enabled = false;
    }

    /// <summary>Leaves a block over the letter just typed.</summary>
    void _MakeCursorFading(Image cursor, float width, float offset, string name)
    {
        // The copy may be taken while the cursor is blinked off, which is why it is enabled below.
        var block = Instantiate(cursor, cursor.Transform.Parent);
        var rect = block.UIRect;
        (rect.Pivot, rect.Width) = (new(1, 0.5f), width);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = offset };
        rect.SetParent(Transform);
        (block.Name, block.Color, block.Enabled) = (name, Color.White, true);
        cursors.Add(new(block));
    }

    IEnumerator FadeBlocks()
    {
        while (true)
        {
            foreach (var block in cursors)
            {
                // Falls from 1 to 0 in a third of a second. The clamp ends it at exactly 0, which
                // the comparisons below rely on.
                block.alpha = Math.Max(0, block.alpha - CURSOR_FADE * Clock.UnscaledDelta);
                block.img.Alpha = MathV.RATE_DEC(block.alpha);
                if (block.alpha == 0)
                    Destroy(block.img.SceneObject);
            }
            // Done after the loop, because a list must not change while foreach walks it.
            cursors.RemoveAll(static block => block.alpha == 0);
            yield return null;
        }
    }

    sealed record ImageLife(Image img)
    {
        public float alpha = 1;
    }
}
