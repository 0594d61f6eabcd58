namespace Tarnvale.Client.Shop;

/// <summary>Redeems a coupon code; the server checks it and pays what it holds.</summary>
public sealed class PageCoupon : Page
{
    [Authored]
    InputField inputCoupon;

    /// <summary>Why the server turned the last code away, until the next is sent.</summary>
    [Authored]
    Text txtRefusal;

    bool givesTheFieldBack;

    public void OnUse()
    {
        string code = inputCoupon.Value;
        if (code.Length == 0)
        {
            SystemMsg.Add(STR.Get("UI0763"));
            return;
        }
        VGameClient.Obj.OnGS_COUPON_USE_REQ(code.ToLowerInvariant());
        inputCoupon.Value = "";
        txtRefusal.SceneObject.SetActive(false);
        givesTheFieldBack = true;
    }

    public void ShowRefusal(string text)
    {
        txtRefusal.Value = text;
        txtRefusal.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The use button took the keyboard. The field takes it back once the page is on top again, past the reward or
    /// the refusal, so that the next code is typed into it.
    /// </summary>
    public override void UpdateFocus()
    {
        if (!givesTheFieldBack || InputField.Focused is not null)
            return;
        givesTheFieldBack = false;
        inputCoupon.Focus();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        inputCoupon.Focus();
    }
}
