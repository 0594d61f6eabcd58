namespace Tarnvale.Core.Foundation;

/// <summary>A step of the lucky roulette: the price of its spin and the values on its slots.</summary>
public sealed class DictDureriv(TableRow row) : Dict
{
    const int Slots = 12;

    static readonly OrderedDictionary<byte, DictDureriv> dic = Index<byte, DictDureriv>();

    /// <summary>The step of the last row. Beyond it the roulette is finished.</summary>
    public static byte maxStep => dic.Keys.LastOrDefault();

    public readonly byte step = row.Byte("Step");
    public readonly int requireCount = row.Int32("RequireCount");
    public readonly int[] rewards = [.. TableRow.Numbered(Slots, n => row.Int32("Reward" + n))];

    public static DictDureriv? Get(byte step) => dic.GetValueOrDefault(step);

    internal override void Register() => dic.AddUnique(step, this);
}
