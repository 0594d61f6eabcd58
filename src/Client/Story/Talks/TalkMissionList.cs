/*
 * Rebuilds the list from scratch at each SetMissions call: it arranges the heading by the number
 * of entries, destroys the old ones, then clones the template for each story mission and after
 * those for each daily one.
 */
namespace Tarnvale.Client.Story;

/// <summary>The missions that an NPC has for the hero.</summary>
public sealed class TalkMissionList : UIComponent
{
    /// <summary>From this many on, the heading stands beside the list and not above it.</summary>
    const int Many = 3;

    [Authored]
    Text txtTitle;

    [Authored]
    TalkMissionElt objQuestElt;

    public void SetMissions(List<DictMission> missions, List<DictMissionDaily> dailyMissions, short nowNpc)
    {
        // Two story missions and one daily make 3, which is enough for the wide layout.
        Arrange(wide: missions.Count + dailyMissions.Count >= Many);
        // The heading and the template are children too and must survive, as AddEntry clones the
        // template.
        foreach (var child in Transform.Children.Except([txtTitle.Transform, objQuestElt.Transform]))
            DestroyNow(child.SceneObject);
        foreach (var mission in missions)
            AddEntry().SetMission(mission, nowNpc);
        foreach (var mission in dailyMissions)
            AddEntry().SetMission(mission, nowNpc);
    }

    void Arrange(bool wide)
    {
        UIRect.AnchoredPosition = wide ? new(170, -120) : new(0, -155);
        txtTitle.Align = wide ? TextAlign.Right : TextAlign.Left;
        txtTitle.UIRect.Pivot = new(wide ? 1 : 0.5f, 0.5f);
        txtTitle.UIRect.AnchoredPosition = wide ? new(-15, -30) : new(75, 12);
    }

    TalkMissionElt AddEntry()
    {
        var entry = Instantiate(objQuestElt, Transform);
        entry.SceneObject.SetActive(true);
        return entry;
    }
}
