using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

public sealed class CouponPageTests : ItemTest
{
    /// <summary>Blanks are a code that goes out as typed; its refusal asks for a code rather than quote the blanks.</summary>
    [Theory]
    [InlineData("LANTERNS", "lanterns", "No coupon has the code \"LANTERNS\". Check it and type it again.")]
    [InlineData("   ", "   ", "Enter the code first.")]
    public void ARefusedCodeIsNamedUnlessItIsBlank(string typed, string sent, string refusal)
    {
        var page = PageMgr.Add<PageCoupon>();
        Pass(0.1f);
        var field = page.Transform.FindDeep("inputCoupon")!.GetComponent<InputField>()!;
        field.Value = typed;

        Assert.Equal(sent, Sent(eGS_COUPON_USE_REQ, page.OnUse).Get<string>());
        new SessionHost().ShowError(eGS_COUPON_USE_ACK, VError.eFRET_ITEM_NOT_EXISTS, "");
        Pass();

        Assert.Contains(refusal, TextsOf(page));
    }
}
