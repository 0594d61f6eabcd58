namespace Tarnvale.Client.Items;

/// <summary>The multiplier that drops onto a reward while a hot-time event raises it.</summary>
public sealed class HotTimeTag : UIComponent
{
    const float Delay = 0.25f;
    const float DropTime = 0.5f;
    const float StartScale = 3;

    [Authored]
    Text txtHotTime;

    [Authored]
    CanvasGroup cgHotTime;

    /// <summary>Hides the tag unless the event is open and multiplies.</summary>
    public void Show(EEventHotTime type)
    {
        SceneObject.SetActive(false);
        if (type == EEventHotTime.eNone || !AccountData.OpenHotTime(type) || AccountData.HotTimeRate(type) <= 1)
            return;
        txtHotTime.Value = $"x{AccountData.HotTimeRate(type)}";
        cgHotTime.Alpha = 0;
        SceneObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        if (cgHotTime.Alpha < 1)
            StartRoutine(Drop());
    }

    IEnumerator Drop()
    {
        yield return Wait.RealSeconds(Delay);
        yield return Ramp.Over(DropTime, Pose);
        Sound.PlayFX("cung");
    }

    void Pose(float rate)
    {
        UIRect.SetFlatScale(float.Lerp(StartScale, 1, MathV.RATE_INC(MathV.RATE_INC(MathV.RATE_INC(rate)))));
        cgHotTime.Alpha = Math.Min(1, 2 * rate);
    }
}
