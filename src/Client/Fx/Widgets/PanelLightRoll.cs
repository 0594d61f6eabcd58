namespace Tarnvale.Client.Fx;

/// <summary>Runs lights round the inside of a panel's border, evenly spaced.</summary>
public sealed class PanelLightRoll : Component
{
    /// <summary>Units a second.</summary>
    const float LIGHT_SPD = 400;

    [Authored]
    public UIRect rtBoard;

    /// <summary>Anchored to the board's top left.</summary>
    [Authored]
    public UIRect[] rtLight = [];

    /// <summary>The tail that is copied under each light.</summary>
    [Authored]
    public SceneObject sampleLight;

    BorderPath? path;
    float travelled;

    protected override void OnFrame() => _AnimateLight();

    void _AnimateLight()
    {
        bool firstAnimate = path is null;
        if (path is null)
            path = new BorderPath(rtBoard.Rect.Size);
        else
            travelled = Maths.Repeat(travelled + LIGHT_SPD * Clock.UnscaledDelta, path.Length);
        for (int i = 0; i < rtLight.Length; i++)
            rtLight[i].AnchoredPosition = path.PointAt(travelled + path.Length * i / rtLight.Length);
        if (firstAnimate)
            AddTrailers();
    }

    /// <summary>Only once the lights are in place, or the tails would streak across the panel.</summary>
    void AddTrailers()
    {
        foreach (var light in rtLight)
        {
            var trailer = Instantiate(sampleLight, light);
            trailer.Name = "Trailer";
            trailer.SetActive(true);
        }
    }
}
