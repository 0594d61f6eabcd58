namespace Tarnvale.Client.Items;

/// <summary>A row of the table of upgrade steps: the step and what it adds to a piece's stats.</summary>
public sealed class UpgradeStepInfo : Component
{
    [Authored]
    int step;

    [Authored]
    Text txtStep;

    [Authored]
    Text txtValue;

    protected override void OnCreated()
    {
        if (DictEquipUpgrade.Get((byte)step) is not { } row)
            return;
        txtStep.Value = $"+{row.upgStep}";
        txtValue.Value = STR.Get("UI0945", $"{row.optionIncRatio * 100:#0.0}");
    }
}
