/*
 * Shows one currency's count in a label and redraws it whenever BroadCaster.OnRefreshMoney names
 * that currency. The label subscribes when created and unsubscribes when destroyed. Its number
 * comes from Shown, which takes the gains in the static withheld table off the account's count.
 * Withhold fills that table and ShowWithheld empties it, and both raise the refresh so that labels
 * read Shown again.
 */
namespace Tarnvale.Client.UI;

/// <summary>Shows how much of a currency the account holds, and keeps up with it.</summary>
public sealed class MoneyInfo : Component
{
    /// <summary>
    /// The largest amount of gold written in full; beyond it Format counts in thousands.
    /// </summary>
    const int LongestGold = 999_999;

    [Authored]
    public EItemType eType = EItemType.None;

    [Authored]
    public Text? val;

    /// <summary>Puts an "x" before the count.</summary>
    [Authored]
    public bool showX;

    /// <summary>Gains that a turning wheel has won and not yet shown, by currency.</summary>
    static readonly Dictionary<EItemType, int> withheld = [];

    RawImage? Icon => Transform.FindDeep("Icon")?.GetComponent<RawImage>();

    public static string Format(EItemType type, int count)
    {
        if (type != EItemType.Gold || count <= LongestGold)
            return $"{count:N0}";
        // Integer division cuts and does not round: 1,234,567 becomes 1,234.5k, and 2,000,000
        // becomes 2,000k.
        return count % 1000 == 0 ? $"{count / 1000:N0}k" : $"{count / 1000:N0}.{count % 1000 / 100}k";
    }

    /// <summary>Keeps the gains among these changes off every count shown, until <see cref="ShowWithheld"/>.</summary>
    public static void Withhold(VItemList changes)
    {
        foreach (var money in changes.m_listMoneyInfo)
            if (money.m_nValue > money.m_nPrevValue)
            {
                var type = (EItemType)money.m_byType;
                // Gains add up over several calls: 100 to 150 and then 150 to 180 withhold 80, so
                // a balance of 180 still shows as 100.
                withheld[type] = withheld.GetValueOrDefault(type) + money.m_nValue - money.m_nPrevValue;
                RaiseRefresh(type);
            }
    }

    public static void ShowWithheld()
    {
        // The keys are copied and the table cleared before any refresh, because the labels read
        // Shown during it and would otherwise still subtract the gains.
        var types = withheld.Keys.ToArray();
        withheld.Clear();
        foreach (var type in types)
            RaiseRefresh(type);
    }

    static void RaiseRefresh(EItemType type)
    {
        BroadCaster.OnRefreshMoney((byte)type);
        // A label of the sum compares only with CubicBoth, so a change in either kind must be
        // announced under that type too.
        if (type is EItemType.CubicCash or EItemType.CubicFree)
            BroadCaster.OnRefreshMoney((byte)EItemType.CubicBoth);
    }

    /// <summary>The count held, less what a turning wheel still withholds.</summary>
    public static int Shown(EItemType type) =>
        AccountData.GetItemCount(type)
        - (
            type == EItemType.CubicBoth
                ? withheld.GetValueOrDefault(EItemType.CubicCash) + withheld.GetValueOrDefault(EItemType.CubicFree)
                : withheld.GetValueOrDefault(type)
        );

    public void ChangeType(EItemType type)
    {
        if (type == eType)
            return;
        eType = type;
        ShowKind();
    }

    public void OnShowTooltip()
    {
        if (Icon is { } icon)
            DictMoneyTable.ShowTooltip(icon.UIRect, (byte)eType);
    }

    protected override void OnCreated()
    {
        BroadCaster.OnRefreshMoney += Refresh;
        ShowKind();
    }

    protected override void OnDestroyed() => BroadCaster.OnRefreshMoney -= Refresh;

    void ShowKind()
    {
        // Without a currency, the text and icon stay as they are.
        if (eType == EItemType.None)
            return;
        Refresh((byte)eType);
        Icon?.Texture = UIAssets.GetTexture(CommonUI.GetItemIcon(eType));
    }

    /// <summary>
    /// Each label hears the changes of all currencies and ignores those that are not its own.
    /// </summary>
    void Refresh(byte changed)
    {
        if (val && eType != EItemType.None && changed == (byte)eType)
            val.Value = (showX ? "x" : "") + Format(eType, Shown(eType));
    }
}
