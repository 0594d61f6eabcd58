using System.Globalization;

namespace Tarnvale.Client.Pages;

public sealed partial class PagePost
{
    const float SHORT = 422;
    const float WIDE = 860;
    const float SHORT_LEFT = -211;
    const float WIDE_RIGHT_GAP = 7;
    const float SPD = 4;

    [Authored]
    Text txtTime;

    [Authored]
    Text txtTitle;

    [Authored]
    Text txtDesc;

    [Authored]
    SceneObject empty;

    [Authored]
    SwapSlot objSlotPrefab;

    [Authored]
    UIRect rtBoard;

    /// <summary>The places for attachments; further ones are not shown.</summary>
    [Authored]
    UIRect[] rtSlots;

    [Authored]
    ButtonHelper btnReceive;

    [Authored]
    ButtonHelper btnAllReceive;

    [Authored]
    CanvasGroup cgExist;

    /// <summary>The receive-all button's look: the page's main action beside the list alone, a plain one beside a mail.</summary>
    [Authored]
    Image imgBtnallReceive;

    [Authored]
    Sprite simpleBtn;

    [Authored]
    Sprite withDetailBtn;

    /// <summary>The colours of the button's caption on the two looks.</summary>
    [Authored]
    Color simpleText;

    [Authored]
    Color withDetailText;

    /// <summary>Whether the board is on its way to the wide look.</summary>
    bool wider;

    /// <summary>0 is the narrow board, 1 the wide one with the chosen mail beside the list.</summary>
    float showRate;

    /// <summary>Where the wide board's left edge stands, so that its right edge keeps clear of the screen's.</summary>
    float realWideLeft = SHORT_LEFT;
    Routine? widening;
    Routine? attachmentBuilder;

    static bool HasRewardSlot(VItemInfo item) => item.m_byType is >= 1 and <= 5 or >= 52 and <= 87 or >= 102 and <= 126;

    void _RefreshInfo(VPostInfo? mail)
    {
        StopRoutine(attachmentBuilder);
        foreach (var attachment in rtSlots.SelectMany(place => place.Children))
            Destroy(attachment.SceneObject);
        empty.SetActive(mail == null);
        txtTime.Value = mail?.m_dtRegDate.ToString("yyyy-MM-dd tt HH:mm", CultureInfo.InvariantCulture) ?? "";
        (txtTitle.Value, txtDesc.Value) = (mail?.m_strTitle ?? "", mail?.m_strContent ?? "");
        foreach (var button in (ReadOnlySpan<ButtonHelper>)[btnReceive, btnAllReceive])
            if (mail == null)
                button.DisableAndGreyScale(GreyScaleType.LikeGreen);
            else
                button.EnableAndRecover();
        // Taking a letter that holds nothing would only throw its words away.
        if (mail is { m_listItemInfo.Count: 0 })
            btnReceive.DisableAndGreyScale(GreyScaleType.LikeGreen);
        if (mail != null)
            attachmentBuilder = StartRoutine(BuildAttachments(mail.m_listItemInfo));
    }

    IEnumerator BuildAttachments(List<VItemInfo> items)
    {
        for (int i = 0; i < Math.Min(items.Count, rtSlots.Length); i++)
        {
            yield return Wait.RealSeconds(BuildGap);
            var placeholder = Instantiate(objSlotPrefab, rtSlots[i]);
            placeholder.Name = $"Elt{i}";
            placeholder.SceneObject.SetActive(true);
            if (HasRewardSlot(items[i]))
                placeholder.Swap(SwapSlot.ESlotType.RewardSlot)?.Initialize(items[i], null);
        }
    }

    void SetExist(bool exists)
    {
        wider = exists;
        StopRoutine(widening);
        widening = StartRoutine(WidenTo(exists ? 1 : 0));
    }

    IEnumerator WidenTo(float target)
    {
        while (showRate != target)
        {
            showRate = Maths.MoveTowards(showRate, target, SPD * Clock.UnscaledDelta);
            RefreshSize();
            yield return null;
        }
    }

    void LookReceiveAll(Sprite sprite, Color caption)
    {
        if (imgBtnallReceive.Sprite == sprite)
            return;
        imgBtnallReceive.Sprite = sprite;
        btnAllReceive.GetComponentInChildren<Text>()!.Color = caption;
    }

    void PlaceWideBoard() => realWideLeft = MathF.Min(SHORT_LEFT, UIRect.Width * 0.5f - WIDE - WIDE_RIGHT_GAP);

    void RefreshSize()
    {
        float rate = MathV.RATE_DEC(showRate);
        rtBoard.Width = float.Lerp(SHORT, WIDE, rate);
        if (realWideLeft != SHORT_LEFT)
            rtBoard.AnchoredPosition = new(float.Lerp(SHORT_LEFT, realWideLeft, rate) + rtBoard.Width / 2, 0);
        cgExist.Alpha = Math.Max(0, (showRate - 0.5f) * 2);
        if (wider && showRate > 0.5f)
            LookReceiveAll(withDetailBtn, withDetailText);
        else if (!wider && showRate < 0.5f)
            LookReceiveAll(simpleBtn, simpleText);
        cgExist.SceneObject.SetActive(cgExist.Alpha > 0);
    }
}
