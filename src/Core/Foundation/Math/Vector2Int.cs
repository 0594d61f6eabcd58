namespace VirtualQorin;

/// <summary>A pair of grid offsets.</summary>
public struct Vector2Int(int x, int y)
{
    public static readonly Vector2Int zero = new(0, 0);
    public static readonly Vector2Int one = new(1, 1);
    public static readonly Vector2Int right = new(1, 0);
    public static readonly Vector2Int left = new(-1, 0);
    public static readonly Vector2Int up = new(0, 1);
    public static readonly Vector2Int down = new(0, -1);

    public int x = x;
    public int y = y;
}
