namespace Tarnvale.Core.Net;

/// <summary>
/// Where each three-byte sequence was last seen. A match names a slot instead of an offset, so the compressor and the
/// decompressor must fill their tables alike: both tell this class of every item, in order.
/// </summary>
internal ref struct MatchTable
{
    public const int SlotCount = 4096;
    public const int Unseen = -1;

    private readonly Span<int> positions;
    private readonly ReadOnlySpan<byte> content;
    private int nextToEnter;

    public MatchTable(Span<int> slots, ReadOnlySpan<byte> content)
    {
        slots.Fill(Unseen);
        positions = slots;
        this.content = content;
    }

    public readonly int this[int slot] => positions[slot];

    public readonly int SlotOf(int position)
    {
        int sequence = content[position] | content[position + 1] << 8 | content[position + 2] << 16;
        return (sequence ^ sequence >> 12) & (SlotCount - 1);
    }

    /// <summary>A literal completes the sequence that began two bytes before it.</summary>
    public void NoteLiteral(int position) => EnterThrough(position - 2);

    /// <summary>A match enters its start and none of the positions inside it.</summary>
    public void NoteMatch(int position, int length)
    {
        EnterThrough(position);
        nextToEnter = position + length;
    }

    private void EnterThrough(int last)
    {
        for (; nextToEnter <= last; nextToEnter++)
            positions[SlotOf(nextToEnter)] = nextToEnter;
    }
}
