namespace Kestrano;

/// <summary>The materials and gold that growing equipment of one grade and category takes or yields.</summary>
public sealed record VEquipGradeMaterial(
    int needPromote,
    int needTranscend,
    int gainTranscend,
    int lvUpGold,
    int promoteGold,
    int overLimitGold,
    int dismantleGold
);
