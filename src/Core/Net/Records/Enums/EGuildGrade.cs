namespace Kestrano;

/// <summary>The ranks within a guild.</summary>
public enum EGuildGrade : byte
{
    eMember = 0,
    eAce = 1,
    eSubMaster = 2,
    eMaster = 3,
}
