namespace Tarnvale.Client.Hud;

/// <summary>Floats damage, healing and pickups over the battle, from a pool of <see cref="HitBalloon"/>s.</summary>
public sealed class HitBalloonMgr : Component
{
    const int START_CACHING = 32;

    /// <summary>Free balloons kept beyond those in flight: a sweep through a crowd raises a dozen numbers at once.</summary>
    const int SPARES = 16;

    /// <summary>By <see cref="BalloonColor"/>.</summary>
    static readonly (Color Bright, Color Dark, Color Outline)[] balloonColors =
    [
        (new(1, 0.5f, 0), new(1, 0, 0), new(1, 0.9f, 0.8f)),
        (new(0, 0.8f, 1), new(0, 0, 1), new(0.6f, 0.9f, 1)),
        (new(0, 0.9f, 0), new(0, 0.4f, 0.2f), new(0.9f, 1, 0.9f)),
        (new(1, 1, 0), new(1, 0.3f, 0), new(1, 1, 0.5f)),
        (new(1, 0, 1), new(0.5f, 0, 0.5f), new(1, 0.7f, 1)),
        (new(1, 0.4f, 1), new(1, 0.1f, 0.5f), new(1, 0.8f, 1)),
    ];

    public static HitBalloonMgr single = null!;

    [Authored]
    SceneObject preset;

    readonly List<HitBalloon> balloons = [];

    /// <summary>The fight is over and its result shows: a blow that still lands raises no number over it.</summary>
    bool stilled;

    /// <summary>Starts at the top of the unit.</summary>
    public void Add(ReadOnlySpan<char> text, UnitAction unit, BalloonColor color) =>
        Add(text, unit.Transform.LocalPosition + Vector3.UnitY * unit.bound.height, color);

    public void Add(ReadOnlySpan<char> text, Vector3 worldPos, BalloonColor color)
    {
        if (stilled || Camera.Main is not { } camera)
            return;
        var balloon = _FreeBalloon();
        bool isHit = color is BalloonColor.EnemyHit or BalloonColor.FrienldyHit;
        balloon.Launch(text, camera.WorldToViewport(worldPos).XY, balloonColors[(int)color], isHit);
    }

    /// <summary>Takes every balloon in flight off the screen.</summary>
    public void Clear()
    {
        foreach (var balloon in balloons)
            balloon.SceneObject.SetActive(false);
    }

    /// <summary>Takes the numbers in flight away and raises no more, once the fight's result is coming.</summary>
    public void Still()
    {
        Clear();
        stilled = true;
    }

    protected override void OnCreated() => single = this;

    /// <summary>Warms the pool, and keeps it ahead of the busiest moment so far, one balloon a frame.</summary>
    protected override void OnFrame()
    {
        if (balloons.Count < START_CACHING || FreeBalloons() < SPARES)
            _AddBalloon();
    }

    int FreeBalloons()
    {
        int free = 0;
        foreach (var balloon in balloons)
            free += balloon.SceneObject.ActiveSelf ? 0 : 1;
        return free;
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null!;
    }

    /// <summary>The first balloon made that is not in flight, or a new one.</summary>
    HitBalloon _FreeBalloon() => balloons.Find(static balloon => !balloon.SceneObject.ActiveSelf) ?? _AddBalloon();

    HitBalloon _AddBalloon()
    {
        var balloon = Instantiate(preset, Transform).GetComponent<HitBalloon>()!;
        balloon.Name = $"Balloon{balloons.Count:00}";
        balloons.Add(balloon);
        return balloon;
    }
}
