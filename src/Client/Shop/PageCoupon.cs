namespace Tarnvale.Client.Shop;

/// <summary>Redeems a coupon code; the server checks it and pays what it holds.</summary>
public sealed class PageCoupon : Page
{
    const string AskForACode = "UI0763";

    [Authored]
    InputField inputCoupon;

    /// <summary>Why the server turned the last code away, until the next is sent.</summary>
    [Authored]
    Text txtRefusal;

    bool givesTheFieldBack;

    /// <summary>The code last sent, which the field no longer shows once it is sent.</summary>
    string sentCode = "";

    public void OnUse()
    {
        string code = inputCoupon.Value;
        if (code.Length == 0)
        {
            SystemMsg.Add(STR.Get(AskForACode));
            return;
        }
        sentCode = code;
        VGameClient.Obj.OnGS_COUPON_USE_REQ(code.ToLowerInvariant());
        inputCoupon.Value = "";
        txtRefusal.SceneObject.SetActive(false);
        givesTheFieldBack = true;
    }

    /// <summary>Shows why the code was turned away: in the page's own words, which name it, or else in the code's.</summary>
    public void ShowRefusal(VError error, string text)
    {
        txtRefusal.Value = RefusalWords(error) ?? text;
        txtRefusal.SceneObject.SetActive(true);
    }

    /// <summary>A code of blanks goes out as typed, but is asked for again rather than quoted as one that nobody holds.</summary>
    string? RefusalWords(VError error) =>
        error switch
        {
            _ when string.IsNullOrWhiteSpace(sentCode) => STR.Get(AskForACode),
            VError.eFRET_ITEM_NOT_EXISTS => STR.Get("COUPON_UNKNOWN", sentCode),
            VError.eFRET_REWARD_RECEIPT_ALREADY => STR.Get("COUPON_USED", sentCode),
            _ => null,
        };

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
