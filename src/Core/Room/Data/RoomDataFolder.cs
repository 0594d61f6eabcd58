using Universal;

namespace Tarnvale.Core.Room;

/// <summary>The folder that holds the room's binaries, with a folder for each kind.</summary>
public static class RoomDataFolder
{
    public static void Use(string folder)
    {
        UnitData.PATH = Path.Combine(folder, "units");
        FieldData.PATH = Path.Combine(folder, "fields");
        UniversalEffectData.PATH = Path.Combine(folder, "effects");
    }
}
