/*
 * Shows the gain between AccountData.prevLv and curLv as one step: from 10 to 12 it subtracts row
 * 10 from row 12 and lists the differences. Popup notices are held back from creation until
 * destruction, which then queues the newly opened contents. If no level was gained or either row
 * is missing, the page closes itself.
 */
namespace Tarnvale.Client.Items;

/// <summary>Celebrates the levels that the hero has gained. The contents that they open are announced afterwards.</summary>
public sealed class PageLevelUp : Page
{
    [Authored]
    Text textLevel;

    [Authored]
    UIRect rtContent;

    [Authored]
    UIRect rtEffect;

    /// <summary>The line that is copied for each stat.</summary>
    [Authored]
    SceneObject objIncStat;

    [Authored]
    Template effect;

    protected override void OnCreated()
    {
        base.OnCreated();
        PopupNoty.HoldBack();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Sound.PlayFX("lightfadein", 3);
        objIncStat.SetActive(false);
        if (
            AccountData.prevLv < AccountData.curLv
            && DictUnitLevel.Get(AccountData.prevLv) is { } prevLvInfo
            && DictUnitLevel.Get(AccountData.curLv) is { } curLvInfo
        )
            ShowGain(prevLvInfo, curLvInfo);
        else
            ClosePage();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        PopupNoty.Release();
        // The range still needs the old prevLv, so it is moved up to curLv only after the loop;
        // otherwise the range would be empty of gained levels.
        foreach (var content in DictContents.GetListOpenContents(AccountData.prevLv, AccountData.curLv))
            if (content.isOpen)
                PopupNoty.Add(PopupNoty.Type.NewContents, content.id, 0);
        AccountData.prevLv = AccountData.curLv;
    }

    void ShowGain(DictUnitLevel prevLvInfo, DictUnitLevel curLvInfo)
    {
        textLevel.Value = STR.Get("UI0752", curLvInfo.lv);
        AddIncrease("UI0753", curLvInfo.stdAttack - prevLvInfo.stdAttack);
        AddIncrease("UI0754", curLvInfo.stdDef - prevLvInfo.stdDef);
        AddIncrease("UI0755", curLvInfo.stdHP - prevLvInfo.stdHP);
        effect.Instantiate(rtEffect);
    }

    void AddIncrease(string key, float increase)
    {
        // The template was hidden in OnStarted, so each copy has to be switched on. The cast drops
        // the fraction: 12.7 shows as 12.
        var line = Instantiate(objIncStat, rtContent);
        line.SetActive(true);
        line.GetComponentInChildren<Text>()!.Value = STR.Get(key, (int)increase);
    }
}
