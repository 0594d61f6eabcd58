/*
 * Keeps a list of suggestions and shows the first one not yet tapped. Each frame the base class
 * calls OnCheck, which has ListUpdate refresh the list and then presents the first valid guide if
 * it differs from currentGuide. AutoNext moves the shown guide to the end after six seconds, so
 * that OnCheck picks another. A tap opens the guide's page and confirms the guide, which is then
 * invalid but stays listed until CheckRemove lets it go.
 */
namespace Tarnvale.Client.Story;

/// <summary>The bubble that suggests something worth doing now, and opens its page.</summary>
public sealed class QuickGuideUI : QuickGuideBase
{
    /// <summary>
    /// The values index listStamp and are reached by counting up from 0, so they must have no gaps.
    /// A name also forms the guide's texture name, such as QuickBestEquip.
    /// </summary>
    public enum Type
    {
        BestEquip,
        BestStone,
        BestBroach,
        PromoteEquip,
        PromoteStone,
        PromoteBroach,
        NewContents,
        NewDungeon,
        NewSkill,
        DailyMissionAcceptable,
        DailyMissionReward,
        DailyMissionAccureReward,
        SkillLevelUp,
    }

    const float CheckTime = 5;
    const float TurnTime = 6;

    /// <summary>In the order in which they are shown.</summary>
    static readonly List<QuickGuideInfo> list = [];

    /// <summary>When each type was last checked.</summary>
    readonly TimeStamp?[] listStamp = new TimeStamp?[Enum.GetValues<Type>().Length];

    QuickGuideInfo? currentGuide;
    Routine? autoNext;
    int check;

    public void OnClick()
    {
        if (currentGuide is not { } guide)
            return;
        Open(guide.type);
        guide.Confirm();
        // Forgets the shown guide and stops its turn, so the next OnCheck presents another valid
        // guide or rests.
        OnHidden();
    }

    protected override void OnCheck()
    {
        ListUpdate();
        if (list.Find(static guide => guide.valid) is not { } first || !TutorialPrefs.ShowGuide)
        {
            Rest();
            currentGuide = null;
        }
        else if (first != currentGuide)
        {
            currentGuide = first;
            Show(AssetMgr.obj.GetTexture(first.icon), first.title, "");
            autoNext ??= StartRoutine(AutoNext());
        }
    }

    protected override void OnHidden()
    {
        autoNext?.Stop();
        (autoNext, currentGuide) = (null, null);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        OnHidden();
        list.Clear();
        // A type without a stamp is checked at its next look, without waiting out the five
        // seconds.
        Array.Clear(listStamp);
    }

    static List<QuickGuideInfo> _CheckGuideType(Type type) =>
        type switch
        {
            Type.BestEquip =>
            [
                .. BestEquip.GetEquipRecommand().Select(piece => new QuickGuideInfo(type, piece.m_byPart)),
            ],
            Type.BestBroach =>
            [
                .. BestEquip.GetBroachRecommand().Select(broach => new QuickGuideInfo(type, broach.m_byCategory)),
            ],
            Type.DailyMissionReward when AccountData.Mission.CompleteDailyMission().Count > 0 => [new(type)],
            Type.SkillLevelUp when AccountData.CurrentUnit?.m_dictSkillInfo.Values.Any(CanRaise) == true => [new(type)],
            _ => [],
        };

    static bool CanRaise(VSkillInfo skill) =>
        DictSkill.Get(skill.m_sID)?.acquireLv <= AccountData.currentUnitLv
        && DictSkillLv.Get(skill.m_sLevel) is { } cost
        && Requirement.Skill.CheckLevelUp(skill.m_sLevel, cost, false);

    static void Open(Type type)
    {
        if (type is Type.BestEquip or Type.BestBroach)
        {
            var tab = type == Type.BestEquip ? Inventory.ETab.Equip : Inventory.ETab.Broach;
            (Page.Obj<PageInventory>() ?? PageMgr.Add<PageInventory>()).inventory.SetTab((int)tab);
        }
        else if (type == Type.DailyMissionReward)
            VGameClient.Obj.OnGS_MISSION_DAILY_LIST_REQ(true);
        else if (type == Type.SkillLevelUp && !Page.Obj<PageSkillInfo>())
            PageMgr.Add<PageSkillInfo>();
    }

    /// <summary>Looks at one type in each frame, and checks it if its time has come.</summary>
    void ListUpdate()
    {
        var type = (Type)check;
        List<QuickGuideInfo>? found = null;
        if (listStamp[check] is not { } stamp || stamp.GetElapsed() > CheckTime)
        {
            listStamp[check] = new();
            found = _CheckGuideType(type);
            // Guides compare by type and part, so one already listed, even if tapped, is not added
            // twice.
            list.AddRange([.. found.Except(list)]);
        }
        check = (check + 1) % listStamp.Length;
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Only entries
        // of the type just looked at are given its result; null leaves the others to the cool time
        // alone.
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].CheckRemove(list[i].type == type ? found : null))
                list.RemoveAt(i);
    }

    /// <summary>Gives another guide its turn. If there is none, the turns pause until a tap.</summary>
    IEnumerator AutoNext()
    {
        yield return Wait.RealSeconds(TurnTime);
        if (currentGuide is not { } shown || !list.Exists(guide => guide.valid && guide != shown))
            yield break;
        // The shown guide goes to the back: [A, B, C] becomes [B, C, A].
        if (list.Remove(shown))
            list.Add(shown);
        // Lets OnCheck start a new turn with the next guide; the early exit above leaves the field
        // set, which holds the turns.
        autoNext = null;
    }
}
