/*
 * Clones an inactive sample at start, as many times as the rectangle's area calls for, and gives
 * each clone OnReset as its end callback. A square whose life ends comes back through it for new
 * sizes and a new path, and is not destroyed. The area and the sample's width are measured once,
 * before the first reset reads them.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Fills its rectangle with squares that drift, grow and fade.</summary>
public sealed class CubeDanceMgr : UIComponent
{
    const float COUNT_BY_AREA = 0.0003f;
    const float MIN_SIZE = 0.5f;
    const float MAX_SIZE = 3;
    const float MIN_MOVE = 32;
    const float MAX_MOVE = 256;

    /// <summary>An inactive square, anchored to the bottom left.</summary>
    [Authored]
    public CubeDance sample;

    Vector2 area = Vector2.One;
    float sampleSize = 1;

    public void OnReset(CubeDance cubeDance)
    {
        var sizes = new Vector2(Rng.Range(MIN_SIZE, MAX_SIZE), Rng.Range(MIN_SIZE, MAX_SIZE));
        float margin = sizes.X * sampleSize;
        var start = new Vector2(Rng.Range(-margin, area.X + margin), Rng.Range(-margin, area.Y + margin));
        var end = start + MathV.DegreeDir(Rng.Range(0f, 360f)) * Rng.Range(MIN_MOVE, MAX_MOVE);
        cubeDance.Reset(sizes, new Vector4(start, end.X, end.Y));
    }

    protected override void OnStarted()
    {
        (area, sampleSize) = (UIRect.Rect.Size, sample.UIRect.Width);
        // A rectangle of 400 by 250 gets 100000 * 0.0003 = 30 squares.
        int maxCnt = Maths.RoundToInt(area.X * area.Y * COUNT_BY_AREA);
        for (int i = 0; i < maxCnt; i++)
        {
            var square = Instantiate(sample, Transform);
            square.Name = $"Cube({i:000})";
            square.onEnd = OnReset;
            // Comes before the square's first frame, so this life begins at a random age.
            OnReset(square);
            square.SceneObject.SetActive(true);
        }
    }
}
