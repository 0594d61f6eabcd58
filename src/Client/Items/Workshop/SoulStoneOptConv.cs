namespace Tarnvale.Client.Items;

/// <summary>
/// Has the server draw new options for a soul stone, shown beside the current ones until they are kept. A draw that
/// is not kept is left behind when another stone is chosen.
/// </summary>
public sealed class SoulStoneOptConv : GemOptionConvert
{
    [Authored]
    StatList changeStat;

    [Authored]
    SceneObject objNeedMaterial,
        objBtn,
        objChangeStat;

    [Authored]
    Text txtNeedGold;

    protected override GemKind Kind => GemKind.SoulStone;

    protected override string OperationName => STR.Get("UI0296");

    public void OnOptConv()
    {
        if (info is null)
            return;
        if (Refusal(info) is { } refusal)
            SystemMsg.Add(refusal);
        else if (!IsShortOfPowder())
            VGameClient.Obj.OnGS_SOULSTONE_OPTION_TEMP_CHANGE_REQ(info.Uid);
    }

    public void FinishOptConv() => VGameClient.Obj.OnGS_SOULSTONE_OPTION_CHANGE_REQ();

    /// <summary>Shows the options that the last draw offers.</summary>
    public void ShowNextStat(VSoulStoneInfo changeInfo)
    {
        objBtn.SetActive(false);
        objChangeStat.SetActive(true);
        changeStat.AddRandomStat(changeInfo, ranColor: false);
        ShowPowder(coloured: false);
    }

    protected override string? Refusal(Gem chosen) =>
        chosen.Grade < (byte)EEquipGrade.eMagic ? STR.Get("UI0303") : null;

    protected override void ShowCost(Gem chosen)
    {
        objChangeStat.SetActive(false);
        objBtn.SetActive(true);
        objNeedMaterial.SetActive(true);
        txtNeedGold.Value = Gold(Kind.Cost(chosen.Grade)?.optionChangeGold ?? 0);
    }

    protected override void ShowEmpty()
    {
        base.ShowEmpty();
        objChangeStat.SetActive(false);
        objNeedMaterial.SetActive(false);
        objBtn.SetActive(true);
    }
}
