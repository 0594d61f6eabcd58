namespace Tarnvale.Core.Room;

/// <summary>A cube of the arena as its walls see it, in the room and in the client that mirrors the room's.</summary>
public interface IWalledCube
{
    /// <summary>The key of its cell.</summary>
    int hash { get; }

    bool HasWallSide(ushort side);
}
