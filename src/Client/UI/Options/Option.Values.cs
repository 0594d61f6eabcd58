/*
 * Keeps the settings in memory as one number per Type and answers what is on. The array starts
 * from DefaultOf, so reads before Init give the defaults, and Init then lays the stored numbers
 * over them. Reads and writes go through _Read and _Write, which guard the index.
 */
namespace Tarnvale.Client.UI;

public sealed partial class Option
{
    /// <summary>
    /// The numbers index values, so the options must run from 0 without gaps and Max must stay
    /// last.
    /// </summary>
    public enum Type
    {
        None = -1,
        SaveBattery,
        AppAlarm,
        Music,
        Sound,
        Voice,
        LowResolution,
        Bloom,
        Graphics,
        Quake,
        Alarm_Skill,
        Alarm_Mission,
        Alarm_Shop,
        Alarm_PVP,
        Alarm_Survival,
        Alarm_RurivUdere,
        Alarm_Attend,
        Alarm_Friend,
        Alarm_Achievement,
        Alarm_Mail,
        Alarm_Upgrade,
        Alarm_WorldBoss,
        Max,
    }

    static readonly int[] values = [.. Enumerable.Range(0, (int)Type.Max).Select(type => DefaultOf((Type)type))];

    public static bool saveBattery => IsOn(Type.SaveBattery);
    public static bool music => IsOn(Type.Music);
    public static bool sound => IsOn(Type.Sound);
    public static bool voice => IsOn(Type.Voice);
    public static bool lowResolution => IsOn(Type.LowResolution);
    public static bool bloom => IsOn(Type.Bloom);

    /// <summary>0 puts a blob under each unit; 1 and 2 cast real shadows, coarse and fine.</summary>
    public static int graphicsLv => _Read(Type.Graphics);

    /// <summary>The screen shakes not at all at 0, by half at 1 and fully at 2.</summary>
    public static int quakeLv => _Read(Type.Quake);

    public static bool useAlarm
    {
        get => IsOn(Type.AppAlarm);
        set => _Write(Type.AppAlarm, value ? 1 : 0);
    }

    /// <summary>
    /// Built from the member's name: reordering the enum keeps the stored options, while renaming a
    /// member loses its stored value.
    /// </summary>
    public static string KEY(Type type) => "Option_" + type;

    /// <summary>Loads the stored options. One that was never stored keeps its value.</summary>
    public static void Init()
    {
        for (Type type = 0; type < Type.Max; type++)
            _Write(type, Preferences.GetInt(KEY(type), _Read(type)));
    }

    public static int _Read(Type type) => Exists(type) ? values[(int)type] : 0;

    /// <summary>
    /// Changes memory only, not Preferences. Graphics and Quake keep the number given; for the
    /// others, anything but 0 becomes 1, so 5 is kept as 1. None and Max are ignored.
    /// </summary>
    public static void _Write(Type type, int value)
    {
        if (Exists(type))
            values[(int)type] = type is Type.Graphics or Type.Quake || value == 0 ? value : 1;
    }

    static bool Exists(Type type) => type is > Type.None and < Type.Max;

    static bool IsOn(Type type) => _Read(type) != 0;

    static int DefaultOf(Type type) =>
        type switch
        {
            Type.SaveBattery or Type.LowResolution => 0,
            Type.Quake => 2,
            _ => 1,
        };
}
