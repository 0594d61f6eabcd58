/*
 * Names the kinds of setting and builds the key of each from its name, so Music gives
 * "Option_Music". The music, sound and voice switches here are constants that read as on, whatever
 * is stored.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class Option : Component
{
    public enum Type
    {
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
    }

    public static string KEY(Type type) => "Option_" + type;

    public static bool music => true;
    public static bool sound => true;
    public static bool voice => true;
}
