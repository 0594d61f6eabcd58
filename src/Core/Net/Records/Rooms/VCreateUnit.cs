namespace Kestrano;

/// <summary>A hero or monster to create in a room.</summary>
public class VCreateUnit : VLocatedUnit
{
    public const byte FLAG_SHOW_WEPAON = 1;
    public const byte FLAG_EMT_CHEER = 2;
    public const byte FLAG_EMT_DANCE = 4;

    /// <summary>Cheer and dance are one two-bit state; both together mean that the unit walks a path.</summary>
    public const byte FLAG_MOVING_PATH = 6;
    public const byte FLAG_ACTIVED = 8;
    public const byte FLAG_FRIENDLY = 16;
    public const byte FLAG_IS_UNIT = 32;
    public const byte FLAG_PREVENT_HIT = 64;
    public const byte FLAG_EMT_CUSTOM = 128;

    public byte flag;
    public string nickname = "";

    /// <summary>The looping costume emotion that the unit plays, or 0.</summary>
    public byte emotionId;

    /// <summary>The team: units with equal values are allies.</summary>
    public bool friendly = true;
    public bool actived;
    public bool preventHitTown;

    /// <summary>Set for a hero; a monster has <see cref="monsterInfo"/> instead.</summary>
    public VUnitInfo? unitInfo;
    public VMonsterInfo? monsterInfo;

    /// <summary>Sends the hero in full. The bytes do not show this, so writer and reader must set it alike.</summary>
    public bool useFullData;

    public bool IsFlag(byte checkFlag) => (flag & checkFlag) != 0;

    public void AddFlag(byte addFlag) => flag |= addFlag;

    public override void Serialize(VEventBuff buff)
    {
        var body = (VStructure?)unitInfo ?? monsterInfo;
        ArgumentNullException.ThrowIfNull(body);
        RecomputeFlag();

        base.Serialize(buff);
        buff.Put(flag).Put(nickname);
        if (IsFlag(FLAG_EMT_CUSTOM))
            buff.Put(emotionId);
        if (useFullData)
            buff.Put(body);
        else
            buff.PutOptimized(body);
    }

    public override void Deserialize(VEventBuff buff)
    {
        base.Deserialize(buff);
        buff.Get(out flag).Get(out nickname);
        if (IsFlag(FLAG_EMT_CUSTOM))
            buff.Get(out emotionId);

        VStructure body = IsFlag(FLAG_IS_UNIT) ? unitInfo = new VUnitInfo() : monsterInfo = new VMonsterInfo();
        if (useFullData)
            buff.Get(body);
        else
            buff.GetOptimized(body);

        preventHitTown = IsFlag(FLAG_PREVENT_HIT);
        actived = IsFlag(FLAG_ACTIVED);
        friendly = IsFlag(FLAG_FRIENDLY);
    }

    private void RecomputeFlag()
    {
        SetFlag(FLAG_ACTIVED, actived);
        SetFlag(FLAG_FRIENDLY, friendly);
        SetFlag(FLAG_IS_UNIT, unitInfo is not null);
        SetFlag(FLAG_PREVENT_HIT, preventHitTown);
        SetFlag(FLAG_EMT_CUSTOM, emotionId != 0);
    }

    private void SetFlag(byte bit, bool isOn) => flag = (byte)(isOn ? flag | bit : flag & ~bit);
}
