namespace Tarnvale.Engine.Platform;

/// <summary>The surface that the game draws on. Its size is fixed at start; the window scales it and adds bars.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>The window's size in its own pixels.</summary>
    public static (int Width, int Height) WindowSize { get; internal set; } = (DefaultWidth, DefaultHeight);

    /// <summary>Whether the display is kept from going to sleep.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>The part of the window that shows the game, in window pixels. It is centred.</summary>
    public static (int X, int Y, int Width, int Height) Viewport
    {
        get
        {
            var scale = Math.Min((float)WindowSize.Width / Width, (float)WindowSize.Height / Height);
            var width = Math.Max(1, (int)MathF.Round(Width * scale));
            var height = Math.Max(1, (int)MathF.Round(Height * scale));
            return ((WindowSize.Width - width) / 2, (WindowSize.Height - height) / 2, width, height);
        }
    }

    /// <summary>Fixes the size, before anything is laid out or drawn.</summary>
    public static void Configure(int width, int height)
    {
        (Width, Height) = (width, height);
        WindowSize = (width, height);
    }

    /// <summary>Draws at another size in the same window. Only for a start or restart, before the first page.</summary>
    public static void SetResolution(int width, int height) => (Width, Height) = (width, height);

    /// <summary>Turns window pixels from the upper left into game pixels from the lower left.</summary>
    internal static Vector2 FromWindow(Vector2 point)
    {
        var view = Viewport;
        return new Vector2((point.X - view.X) / view.Width, 1 - (point.Y - view.Y) / view.Height) * Size;
    }

    internal static Vector2 ToWindow(Vector2 point)
    {
        var view = Viewport;
        return new(view.X + point.X / Width * view.Width, view.Y + (1 - point.Y / Height) * view.Height);
    }
}
