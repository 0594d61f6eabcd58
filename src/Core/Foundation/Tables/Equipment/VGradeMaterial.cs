namespace Kestrano;

/// <summary>The experience, materials and gold that growing a broach or soul stone of one grade takes or yields.</summary>
public sealed record VGradeMaterial(
    int needExp,
    int gainExp,
    int promoteMat,
    int lvUpGold,
    int composeGold,
    int promoteGold,
    int gainOptionChangeMat,
    int optionChangeGold,
    int needOptionChangeMat,
    int needOffGold
);
