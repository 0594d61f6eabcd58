namespace Tarnvale.Client.Worlds;

/// <summary>The HUD's count of the gold gathered in this play.</summary>
public sealed class GoldIncome : Component
{
    [Authored]
    TextFit txtIncome;

    /// <summary>Shines at each change.</summary>
    [Authored]
    Graphic mg;

    float lastIncome = -1;

    public float income { get; private set; }

    public void Show()
    {
        SceneObject.SetActive(true);
        (income, lastIncome) = (0, -1);
        _Refresh();
    }

    /// <summary>A hidden counter takes nothing.</summary>
    public void Add(float amounts)
    {
        if (!SceneObject.ActiveSelf)
            return;
        income += amounts;
        _Refresh();
    }

    void _Refresh()
    {
        if (income == lastIncome)
            return;
        lastIncome = income;
        txtIncome.SetCharacters(ScratchText.Of($"{income:N0}"));
        ShiningGraphic.Start(mg);
    }
}
