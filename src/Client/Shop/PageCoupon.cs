namespace Tarnvale.Client.Shop;

/// <summary>Redeems a coupon code; the server checks it and pays what it holds.</summary>
public sealed class PageCoupon : Page
{
    [Authored]
    InputField inputCoupon;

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
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        inputCoupon.Focus();
    }
}
