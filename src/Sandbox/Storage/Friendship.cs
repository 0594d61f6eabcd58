namespace Tarnvale.Sandbox;

/// <summary>One side of a friendship.</summary>
sealed class Friendship
{
    public short Reliability { get; set; }

    /// <summary>The friend has sent a gift that has not been received.</summary>
    public bool HasGift { get; set; }

    public void Deepen(int by) => Reliability = (short)Math.Min(Reliability + by, DictStatic.friendRelationMax);
}
