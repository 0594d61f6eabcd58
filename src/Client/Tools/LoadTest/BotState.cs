using System.Globalization;

namespace Tarnvale.Client.Tools;

/// <summary>The bar of one robot state: how many robots are in it, and the highest recent answer, slowly falling.</summary>
public sealed class BotState : Component
{
    [Authored]
    Text label;

    [Authored]
    Text count;

    [Authored]
    Text ms;

    /// <summary>Its right anchor is the fill.</summary>
    [Authored]
    UIRect rtResponse;

    public int cnt;
    public Robots.State state;

    /// <summary>The held answer, in seconds, at most <see cref="Robots.MAX_RESPONSE"/>.</summary>
    public float response;

    public string StateName => state.ToString();

    protected override void OnStarted()
    {
        label.Value = StateName;
        SceneObject.Name = $"State({StateName})";
        SetFill();
    }

    public void Change(int amounts)
    {
        cnt += amounts;
        count.Value = cnt.ToString(CultureInfo.InvariantCulture);
    }

    public void Reset() => count.Value = "0";

    /// <summary>Raises the bar to a higher answer; a lower or equal one changes nothing.</summary>
    public void Response(float r)
    {
        if (r <= response)
            return;
        int shown = (int)MathF.Round(r * 1000, MidpointRounding.ToEven);
        ms.Value = shown.ToString(CultureInfo.InvariantCulture) + "MS";
        response = Math.Min(Robots.MAX_RESPONSE, r);
        SetFill();
    }

    public void Reduce(float reduce)
    {
        if (response == 0)
            return;
        response = Math.Max(0, response - reduce);
        SetFill();
    }

    void SetFill() => rtResponse.AnchorMax = new Vector2(response / Robots.MAX_RESPONSE, rtResponse.AnchorMax.Y);
}
