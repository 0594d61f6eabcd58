/*
 * Lists the rewards of one random box in a scroll view. Set looks the box up by id and adds a line
 * for each reward, followed by a group entry where the reward is a group of equipment. Both kinds
 * are copies of hidden templates made by Line, and the static helpers turn types and grades into
 * text.
 */
namespace Tarnvale.Client.Shop;

/// <summary>What a random box can give, each with its grade, count and chance, and the grade chances of its groups.</summary>
public sealed class PageRandomProb : Page
{
    [Authored]
    ScrollView srExplantion;

    [Authored]
    RandomProbExplanationElt objExplanationElt;

    [Authored]
    RandomProbGroup objRandomProbGroup;

    public void Set(short id)
    {
        // An unknown box leaves the list as it is. Set appends without clearing, so it expects a
        // freshly opened page.
        if (DictRandomBox.Get(id) is not { } box)
            return;
        foreach (var content in box.rewardInfo)
        {
            // Both ends of the range count as groups. Such a reward gets its own line first and
            // the group entry after it, which keeps the two together.
            bool isGroup = content.m_eType is >= EItemType.GroupEquip and <= EItemType.GroupBroach;
            CreateElt()
                ?.SetExplanation(
                    BoxContent.Grade(content),
                    BoxContent.Name(content),
                    BoxContent.Count(content),
                    content.m_fProb,
                    isGroup
                );
            if (isGroup)
                CreateRandomProbGroup()?.Set(content.m_byType, (byte)content.m_sID);
        }
    }

    public RandomProbExplanationElt? CreateElt() =>
        Line<RandomProbExplanationElt>(objExplanationElt.SceneObject, "RandomProbExplanationElt Componet Error");

    public RandomProbGroup? CreateRandomProbGroup() =>
        Line<RandomProbGroup>(objRandomProbGroup.SceneObject, "RandomProbGroup Componet Error");

    public static string _GetStrGroupFilterDesc(EItemType type, short id) => CommonUI.GetStrGroupFilterDesc(type, id);

    public static string _GetStrGroupFilterDesc(byte type, short id) => _GetStrGroupFilterDesc((EItemType)type, id);

    public static string _GetStrRandomBoxGrade(short id) => CommonUI.GetStrRandomBoxGrade(id);

    /// <summary>The grade's plain name, without its colour.</summary>
    public static string _GetGradeName(EEquipGrade grade) =>
        grade is >= EEquipGrade.eJunk and <= EEquipGrade.eUnLimited
            ? STR.Get("TEXT_" + grade.ToString()[1..].ToUpperInvariant())
            : "";

    /// <summary>
    /// The cast accepts any byte; a value outside the named grades yields an empty string.
    /// </summary>
    public static string _GetGradeName(byte grade) => _GetGradeName((EEquipGrade)grade);

    protected override void OnCreated()
    {
        base.OnCreated();
        objExplanationElt.SceneObject.SetActive(false);
        objRandomProbGroup.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Null means that the template lacks the component: the copy is destroyed and logged, and
    /// callers skip it through ?.
    /// </summary>
    T? Line<T>(SceneObject template, string error)
        where T : Component
    {
        var made = Instantiate(template, srExplantion.Content);
        if (made.GetComponent<T>() is not { } line)
        {
            Log.Error(error);
            Destroy(made);
            return null;
        }
        made.Transform.InitTransform();
        made.SetActive(true);
        return line;
    }
}
