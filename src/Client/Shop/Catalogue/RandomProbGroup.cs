namespace Tarnvale.Client.Shop;

/// <summary>The chance of each grade within a group that a random box gives.</summary>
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
        for (int i = 0; i < filter.probs.Count && i < listText.Count; i++)
            listText[i].Value = RandomProbExplanationElt.Percent(filter.probs[i]);
        rtContent.UpdateLayout();
    }
}
