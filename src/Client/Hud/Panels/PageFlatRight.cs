namespace Tarnvale.Client.Hud;

/// <summary>The base of the play scene's flat pages: it sounds and shines as it opens, and keeps the UI noise moving.</summary>
public class PageFlatRight : Page
{
    const float ShineDelay = 0.25f;

    /// <summary>The page's opening and closing tweens.</summary>
    [Authored]
    protected UITweenGroup? animation;

    /// <summary>Where a page puts its own content.</summary>
    protected UIRect rtCustom = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        rtCustom = (UIRect)Transform.Find("Board/Contents/Contents(Custom)")!;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        StartRoutine(ShineFloatBars());
        Sound.PlayFX("padoff", 2);
    }

    protected override void OnFrame()
    {
        if (World.single)
            World.single.advanceUINoise = true;
    }

    IEnumerator ShineFloatBars()
    {
        yield return Wait.RealSeconds(ShineDelay);
        foreach (string path in (string[])["Board/FloatTop", "Board/FloatBottom"])
            ShiningGraphic.Start(Transform.Find(path)!.GetComponent<Graphic>()!);
    }
}
