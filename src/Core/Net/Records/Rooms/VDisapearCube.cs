namespace Kestrano;

/// <summary>A cube of the arena that is about to vanish.</summary>
public sealed class VDisapearCube : VStructure
{
    public short x;
    public short y;

    /// <summary>True until the cube starts to shake.</summary>
    public bool waiting;

    /// <summary>Seconds until the shaking starts while waiting, else its duration.</summary>
    public float delay;

    public VDisapearCube() { }

    public VDisapearCube(VEventBuff buff) => Deserialize(buff);

    public VDisapearCube(int x, int y, bool waiting, float delay)
    {
        this.x = (short)x;
        this.y = (short)y;
        this.waiting = waiting;
        this.delay = delay;
    }

    public override void Serialize(VEventBuff buff) => buff.Put(x).Put(y).Put(waiting).Put(delay);

    public override void Deserialize(VEventBuff buff) => buff.Get(out x).Get(out y).Get(out waiting).Get(out delay);
}
