/*
 * Splits the raw bytes of a report into an envelope, made up of a head byte, a four-byte uid and a
 * version byte, and the body that follows it. Read starts a new reader at the front of the body
 * each time, so callers take the fields in the order in which they were written.
 */
using Kestrano;
using Tarnvale.Core.Room;
using static Universal.UniversalUnit;

namespace Tarnvale.Core.Tests.Room;

/// <summary>One action report, as a client would read it.</summary>
sealed record Report(byte[] Bytes, SendHow SendHow)
{
    const int EnvelopeSize = 6;

    public byte Head => Bytes[0];

    public int Uid => BitConverter.ToInt32(Bytes, 1);

    public byte[] Body => Bytes[EnvelopeSize..];

    /// <summary>The first victim's record in a hit report.</summary>
    public VHitInfo FirstHit
    {
        get
        {
            // The option bits tell which optional fields are present. They must be read past in
            // this order, or the victim's record is read from the wrong place. The report must
            // have at least one victim.
            var body = Read().Get(out int _).Get(out uint options).Get(out float _);
            if ((options & HIT_OPTION_BOUNCE) != 0)
                body.Get(out byte _);
            if ((options & HIT_OPTION_MAGIC_EFFECT) != 0)
                body.Get(out short _).Get(out byte _);
            return body.Get(out byte _).Get(out byte _).Get(out ushort _).Get<VHitInfo>();
        }
    }

    public VEventBuff Read() => new(Body, fromPool: false);

    /// <summary>
    /// Compares whole bodies, so a missing or surplus byte at the end fails too.
    /// </summary>
    public void AssertBody(Func<VEventBuff, VEventBuff> write) =>
        Assert.Equal(write(new VEventBuff(false)).Content.ToArray(), Body);
}
