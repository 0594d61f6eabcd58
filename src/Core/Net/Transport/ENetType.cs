namespace Kestrano;

/// <summary>The kind of server that a connection talks to.</summary>
public enum ENetType
{
    eGS = 0,
    eTS = 1,
    eBS = 2,
    eMS = 3,
    eCS = 4,
    eRS = 5,
    eTool = 14,
    eDB = 15,
    eUser = 99,
}
