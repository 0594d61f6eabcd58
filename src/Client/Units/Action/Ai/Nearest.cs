namespace Tarnvale.Client.Units;

/// <summary>Keeps the nearest of the units offered to it, and the first of those equally near.</summary>
struct Nearest(Vector2 origin, float within = float.PositiveInfinity)
{
    float bestSquare = within * within;

    public UnitAction? Unit { get; private set; }

    public void Offer(UnitAction unit)
    {
        float square = Vector2.DistanceSquared(unit.GetPos, origin);
        if (square < bestSquare)
            (bestSquare, Unit) = (square, unit);
    }
}
