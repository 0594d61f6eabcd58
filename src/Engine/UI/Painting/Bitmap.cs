namespace Tarnvale.Engine.UI;

/// <summary>RGBA pixels on their way into the atlas, bottom row first, with straight alpha.</summary>
internal readonly ref struct Bitmap(int width, int height, Span<byte> pixels)
{
    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * 4]) { }

    public int Width { get; } = width;
    public int Height { get; } = height;
    public Span<byte> Pixels { get; } = pixels;

    /// <summary>A place outside the picture reads the nearest pixel of its edge.</summary>
    public Span<byte> this[int x, int y] =>
        Pixels.Slice((Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * 4, 4);

    public Bitmap Halved()
    {
        var half = new Bitmap((Width + 1) / 2, (Height + 1) / 2);
        for (int y = 0; y < half.Height; y++)
        for (int x = 0; x < half.Width; x++)
            Average(x * 2, y * 2, 2, half[x, y]);
        return half;
    }

    /// <summary>Copies a pixel. A clear one takes its neighbours' colour, so that filtering leaves no dark fringe.</summary>
    public void CopyPixel(int x, int y, Span<byte> target)
    {
        this[x, y].CopyTo(target);
        if (target[3] > 0)
            return;
        Average(x - 1, y - 1, 3, target);
        target[3] = 0;
    }

    void Average(int left, int bottom, int side, Span<byte> target)
    {
        int red = 0,
            green = 0,
            blue = 0,
            alpha = 0;
        for (int i = 0; i < side * side; i++)
        {
            var pixel = this[left + i % side, bottom + i / side];
            red += pixel[0] * pixel[3];
            green += pixel[1] * pixel[3];
            blue += pixel[2] * pixel[3];
            alpha += pixel[3];
        }
        int weight = Math.Max(1, alpha);
        (target[0], target[1], target[2]) = ((byte)(red / weight), (byte)(green / weight), (byte)(blue / weight));
        target[3] = (byte)(alpha / (side * side));
    }
}
