namespace Kestrano;

/// <summary>A fixed effect of a piece of gear: the stat, its value at level 1 and what each level adds.</summary>
public sealed record VEquipEff(byte effID, float effVal, float effVal_Lv);
