namespace Tarnvale.Client.UI;

/// <summary>Hands its value to a handler.</summary>
public sealed class UITweenCustom : UITweenFloatType<UITweenCustom>
{
    [Authored]
    public readonly Signal<float> updateFunc = new();

    protected override float Value
    {
        get => 0;
        set => updateFunc.Invoke(value);
    }
}
