namespace Tarnvale.Client.UI;

/// <summary>Shows how much of a currency the account holds, and keeps up with it.</summary>
public sealed class MoneyInfo : Component
{
    const int LongestGold = 999_999;

    [Authored]
    public EItemType eType = EItemType.None;

    [Authored]
    public Text? val;

    /// <summary>Puts an "x" before the count.</summary>
    [Authored]
    public bool showX;

    RawImage? Icon => Transform.FindDeep("Icon")?.GetComponent<RawImage>();

    public static string Format(EItemType type, int count)
    {
        if (type != EItemType.Gold || count <= LongestGold)
            return $"{count:N0}";
        return count % 1000 == 0 ? $"{count / 1000:N0}k" : $"{count / 1000:N0}.{count % 1000 / 100}k";
    }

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
        if (eType == EItemType.None)
            return;
        Refresh((byte)eType);
        Icon?.Texture = UIAssets.GetTexture(CommonUI.GetItemIcon(eType));
    }

    void Refresh(byte changed)
    {
        if (val && eType != EItemType.None && changed == (byte)eType)
            val.Value = (showX ? "x" : "") + Format(eType, AccountData.GetItemCount(eType));
    }
}
