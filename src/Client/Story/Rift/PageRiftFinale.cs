namespace Tarnvale.Client.Story;

/// <summary>
/// The end of a rift mission, which the lock answer opens once the warden cannot be hurt any further: the field is
/// cleared, the hero and the warden face each other over a radio talk, the rift opens in slow motion, and the hero is
/// left alone in it with the glimmet before the video takes over.
/// </summary>
public sealed partial class PageRiftFinale : Page
{
    public static readonly Vector2 HERO_POS = new(-268.36f, -2.974f);
    public const float HERO_EULER_Y = -60;
    public const float FINALE_DISTANCE = 6;

    /// <summary>The name of the page's requests for slow motion and darkness.</summary>
    const string RiftReason = "rift";

    /// <summary>The camera clip of the finale, which holds at its middle once it has run in.</summary>
    [Authored]
    Template finaleCamera;

    /// <summary>Covers the screen at 1, and lets the scene show at 0.</summary>
    [Authored]
    CanvasGroup cg;

    [Authored]
    RawImage whiteBoard;

    /// <summary>Receives the glimmet's picture.</summary>
    [Authored]
    UIRect rtBoard;

    [Authored]
    Text subtitle;

    [Authored]
    UIRect rtSubtitle;

    /// <summary>Plays the page's own voice lines.</summary>
    [Authored]
    AudioSource audio;

    [Authored]
    Material uiGrey;

    World world = null!;
    Viewer viewer = null!;
    BaseField field = null!;
    bool lastTalkStarted;

    /// <summary>The radio talk's callback for the start of its last line.</summary>
    public void OnLastTalkStarted() => lastTalkStarted = true;

    protected override void OnStarted()
    {
        base.OnStarted();
        TakeTheWorld();
        LoadLines();
        StartRoutine(PlayFinale());
    }

    /// <summary>A page that goes before its end leaves the game at its own speed, and the scenery lit.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (!World.single)
            return;
        World.single.RemoveTimer(RiftReason);
        World.single.RemoveDark(RiftReason);
    }

    void TakeTheWorld()
    {
        (world, viewer, field) = (World.single, World.single.viewer, World.single.field);
        Music.Play("prologue_battle", loop: true);
        world.OnToggleUI(UIMaskUtility.UI_RIFT);
    }
}
