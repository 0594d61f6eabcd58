/*
 * Carries one member's identity, level, rating, victories and hearts, and squeezes two flags and
 * the guild grade into one trailing byte. Serialize builds that byte with PackGrade; Deserialize
 * splits it with the same masks and UnpackGrade, so the constants are part of the format.
 */
namespace Kestrano;

/// <summary>One member of our side in the war room. The two flags and the grade share the last byte.</summary>
public sealed class VLeagueWarMemberInfo : VStructure
{
    public const byte CONNECTED = 1;
    public const byte AUTO_LINE_UP = 2;
    /// <summary>
    /// Grades count 1 to 4 in steps of 4, above the two flag bits. GRADE_SUB equals GRADE_MEMBER |
    /// GRADE_ACE, so compare the whole masked value instead of testing a single bit.
    /// </summary>
    public const byte GRADE_MEMBER = 4;
    public const byte GRADE_ACE = 8;
    public const byte GRADE_SUB = 12;
    public const byte GRADE_MASTER = 16;

    /// <summary>The account's uid.</summary>
    public long uid = -1;
    public byte unitId;
    public string nickname = "";
    public byte lv;
    public byte pvpRate;

    /// <summary>Victories in this war; -1 while the member has no result.</summary>
    public sbyte victoryCount = -1;
    public byte heartCnt;
    public bool isConnected;
    public bool isAutoLineUp;

    /// <summary>An <see cref="EGuildGrade"/> value.</summary>
    public byte grade;

    public override void Serialize(VEventBuff buff)
    {
        // A connected eSubMaster with auto line-up gives 1 | 2 | 12 = 15.
        byte state = (byte)((isConnected ? CONNECTED : 0) | (isAutoLineUp ? AUTO_LINE_UP : 0) | PackGrade());
        buff.Put(uid).Put(unitId).Put(nickname).Put(lv).Put(pvpRate).Put(victoryCount).Put(heartCnt).Put(state);
    }

    public override void Deserialize(VEventBuff buff)
    {
        buff.Get(out uid).Get(out unitId).Get(out nickname).Get(out lv).Get(out pvpRate);
        buff.Get(out victoryCount).Get(out heartCnt).Get(out byte state);
        isConnected = (state & CONNECTED) != 0;
        isAutoLineUp = (state & AUTO_LINE_UP) != 0;
        grade = (byte)UnpackGrade(state);
    }

    /// <summary>
    /// A grade outside the four cases packs as 0, which UnpackGrade reads back as eAce.
    /// </summary>
    private int PackGrade() =>
        (EGuildGrade)grade switch
        {
            EGuildGrade.eMember => GRADE_MEMBER,
            EGuildGrade.eAce => GRADE_ACE,
            EGuildGrade.eSubMaster => GRADE_SUB,
            EGuildGrade.eMaster => GRADE_MASTER,
            _ => 0,
        };

    /// <summary>
    /// The mask 16 | 12 = 28 drops both flags, so state 15 leaves 12, eSubMaster. GRADE_ACE has no
    /// arm of its own and reaches eAce through the default.
    /// </summary>
    private static EGuildGrade UnpackGrade(byte state) =>
        (state & (GRADE_MASTER | GRADE_SUB)) switch
        {
            >= GRADE_MASTER => EGuildGrade.eMaster,
            GRADE_SUB => EGuildGrade.eSubMaster,
            GRADE_MEMBER => EGuildGrade.eMember,
            _ => EGuildGrade.eAce,
        };
}
