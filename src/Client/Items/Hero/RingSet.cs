namespace Tarnvale.Client.Items;

/// <summary>
/// One set of the equipment ring's slots, on two curved lines. Its progress runs from -1 (away) through 0 (in place)
/// to 1 (gone).
/// </summary>
public sealed class RingSet : Component
{
    /// <summary>How far each slot lags behind the one before.</summary>
    const float GAP = 0.05f;
    const float SwingDegrees = 90;
    const float LowestRoll = -20;
    const float RollPerSlot = 5;
    const float GoneRate = 1.5f;
    const float FlightSeconds = 0.2f;

    /// <summary>The colour in which a frame rests unless it is lit up.</summary>
    [Authored]
    Color dark;

    /// <summary>Whether the slots stand in pairs at one roll, rather than each a step further.</summary>
    [Authored]
    bool paired;

    /// <summary>Each turns about the centre of its line, and carries a frame.</summary>
    [Authored]
    UIRect[] arms = [];

    [Authored]
    Image[] frames = [];

    [Authored]
    CanvasGroup[] icons = [];

    [Authored]
    CanvasGroup[] lines = [];

    [Authored]
    Graphic[] blurs = [];

    bool[]? lit;
    bool isShown;
    float[]? flashes;
    float rate = -1;
    float lineRate = -1;
    float blur = 1;

    public bool LinesAreGone => !SceneObject.ActiveSelf || lineRate >= 1;

    bool[] Lit => lit ??= new bool[arms.Length];

    float[] Flashes => flashes ??= new float[arms.Length];

    public void SwingIn()
    {
        SceneObject.SetActive(true);
        (rate, lineRate, blur) = (-1, -1, 1);
        Array.Fill(Flashes, 1);
    }

    /// <summary>Lets it leave from where it is.</summary>
    public void SwingOut() => rate = Math.Min(rate, 0);

    public void LightUp(int slot, bool isBright) => Lit[slot] = isBright;

    public void Advance(float step, bool isShown)
    {
        if (!SceneObject.ActiveSelf)
            return;
        this.isShown = isShown;
        AdvanceLines(step, isShown);
        rate += step;
        for (int i = 0; i < arms.Length; i++)
            PoseSlot(i, isShown ? Math.Min(0, rate - i * GAP) : Maths.Clamp01(rate - i * GAP), step);
        if (!isShown && rate > GoneRate)
            SceneObject.SetActive(false);
    }

    /// <summary>
    /// The room on the screen between its two lines of slots, in pixels from the lower left and up to
    /// <paramref name="top"/>, once every slot stands in place; null before and while the set leaves.
    /// </summary>
    public Rect? RoomBetweenLines(float top)
    {
        if (!SceneObject.ActiveSelf || !isShown || rate < (arms.Length - 1) * GAP || frames.Length == 0)
            return null;
        float middle = 0;
        foreach (var frame in frames)
            middle += frame.UIRect.ScreenRect.Center.X / frames.Length;
        var (left, right) = (0f, (float)Screen.Width);
        foreach (var frame in frames)
        {
            var box = frame.UIRect.ScreenRect;
            if (box.Center.X < middle)
                left = Math.Max(left, box.XMax);
            else
                right = Math.Min(right, box.X);
        }
        return Rect.FromCorners(new(left, 0), new(right, top));
    }

    public void SendFramesTo(UIRect[] places)
    {
        for (int i = 0; i < icons.Length; i++)
            Mover(i).SetParent(places[i], posZero: true, FlightTime(i, ascending: i % 2 == 0));
    }

    public void RecallFrames()
    {
        for (int i = 0; i < icons.Length; i++)
            Mover(i).SetParent(arms[i], posZero: false, FlightTime(i, ascending: i % 2 == 1));
    }

    public void ResetFrames()
    {
        for (int i = 0; i < icons.Length; i++)
            if (icons[i] && arms[i])
                Mover(i).Reset();
    }

    static float AlphaAt(float progress) => MathV.RATE_DEC(MathV.RATE_DEC(1 - Math.Abs(progress)));

    static float RollAt(float progress) =>
        SwingDegrees * (progress >= 0 ? -MathV.RATE_DEC(progress) : 1 - MathV.RATE_DEC(progress + 1));

    RecoverPos Mover(int slot) => icons[slot].SceneObject.GetOrAddComponent<RecoverPos>();

    float FlightTime(int slot, bool ascending) => FlightSeconds + GAP * (ascending ? slot : arms.Length - 1 - slot);

    void AdvanceLines(float step, bool isShown)
    {
        lineRate = Math.Min(isShown ? 0 : 1, lineRate + step);
        if (lineRate >= 0)
            blur = Math.Max(0, blur - 2 * step);
        foreach (var glow in blurs)
            glow.Alpha = blur;
        foreach (var line in lines)
        {
            line.Alpha = AlphaAt(lineRate);
            line.Transform.LocalEulerAngles = new Vector3(0, 0, RollAt(lineRate));
            line.SceneObject.SetActive(lineRate < 1);
        }
    }

    void PoseSlot(int i, float progress, float step)
    {
        bool hasArrived = progress >= 0;
        if (hasArrived)
            Flashes[i] = Math.Max(0, Flashes[i] - step);
        frames[i].Color = Color.Lerp(hasArrived && !Lit[i] ? dark : Color.White, Color.White, Flashes[i]);
        icons[i].Alpha = AlphaAt(progress);
        float restingRoll = LowestRoll + RollPerSlot * (paired ? i - i % 2 : i);
        arms[i].LocalEulerAngles = new Vector3(0, 0, RollAt(progress) + restingRoll);
    }
}
