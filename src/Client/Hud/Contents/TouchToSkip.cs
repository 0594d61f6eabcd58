namespace Tarnvale.Client.Hud;

/// <summary>The blinking prompt to skip a match's opening, which ends once both players have asked.</summary>
public sealed class TouchToSkip : Component
{
    const float GAP = 0.25f;
    const float FlashTime = 0.5f;
    const float FlashStrength = 0.3f;

    /// <summary>Its texture holds the sign for asking above the sign for waiting.</summary>
    [Authored]
    RawImage imgMsg;

    [Authored]
    Text textMsg;

    [Authored]
    SceneObject msg;

    [Authored]
    Button button;

    /// <summary>Flashes at the touch.</summary>
    [Authored]
    Graphic image;

    /// <summary>A touch skips at once.</summary>
    public bool doNotWait;

    /// <summary>This player has asked.</summary>
    public bool singleSkipped;

    /// <summary>The opening may end.</summary>
    public bool skipped;

    float elapsed;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void Touch()
    {
        if (doNotWait)
            SkipAtOnce();
        else
            AskRoom();
        button.Enabled = false;
        image.Alpha = FlashStrength;
        image.FadeTo(0, FlashTime);
        Sound.PlayFX("click");
    }

    protected override void OnFrame()
    {
        elapsed += Clock.UnscaledDelta;
        if (elapsed <= GAP || (doNotWait && singleSkipped))
            return;
        elapsed -= GAP;
        msg.SetActive(!msg.ActiveSelf);
    }

    void SkipAtOnce()
    {
        msg.SetActive(false);
        singleSkipped = skipped = true;
        StartRoutine(HideAfterFlash());
    }

    void AskRoom()
    {
        imgMsg.UvRect = new Rect(0, 0, 1, 0.5f);
        textMsg.Value = STR.Get("HUD_SKIP_WAITING");
        if (singleSkipped)
            return;
        singleSkipped = true;
        if (Net.worldClient is { } room)
            room.Skip_NOT();
        else if (ThisApp.runInBattleScene)
            skipped = true;
    }

    IEnumerator HideAfterFlash()
    {
        yield return Wait.RealSeconds(FlashTime);
        Hide();
    }
}
