namespace Tarnvale.Client.Shop;

/// <summary>The chance of each grade within a group that a random box gives, each in the colour of its grade.</summary>
public sealed class RandomProbGroup : Component
{
    [Authored]
    UIRect rtContent;

    [Authored]
    List<Text> listText = [];

    public void Set(byte type, byte filterLevel)
    {
        if (DictGroupFilter.Get(type, filterLevel) is not { } filter)
            return;
        // The columns start at the normal grade.
        for (int i = 0; i < filter.probs.Count && i < listText.Count; i++)
            listText[i].Value = CommonUI.GetGradeColorLapping(
                (byte)(EEquipGrade.eNormal + i),
                RandomProbExplanationElt.Percent(filter.probs[i])
            );
        rtContent.UpdateLayout();
    }
}
