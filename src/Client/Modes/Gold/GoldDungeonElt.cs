/*
 * Fills a gold dungeon's card from its row and animates it between chosen and unchosen. A click
 * goes to the page, which calls Selected back on the card that loses the choice and on the one
 * that gains it. Selected only sets the mark and enables the component; OnFrame reads the mark for
 * its targets and disables the component once both position and fade have arrived.
 */
using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>
/// A gold dungeon's card. When chosen, its gold icon rises and its extra lines fade in once the icon is nearly up.
/// </summary>
public sealed class GoldDungeonElt : Component
{
    const float HIGH = 92;
    const float LOW = 32;
    const float DISTANCE = 36;
    const float TicketIconX = 68;
    const float RiseSpeed = 240;
    const float FadeSpeed = 2;
    /// <summary>
    /// Measured in the icon's height. The icon travels 60 between LOW and HIGH at 240 a second, a
    /// quarter of a second; the fade starts with less than 30 left, about halfway, and takes half a
    /// second more. The same holds on the way down.
    /// </summary>
    const float FadeFrom = 30;

    [Authored]
    RawImage image;

    [Authored]
    Text txtName,
        txtReward,
        txtBonus,
        txtLevel,
        txtTicket;

    [Authored]
    CanvasGroup extraDesc;

    [Authored]
    UIRect goldIcon,
        ticketIcon;

    [Authored]
    SceneObject objLock,
        objSelect;

    [Authored]
    ButtonHelper btnHelper;

    PageGoldDungeon? page;

    public DictDungeon dunInfo { get; private set; } = null!;

    /// <summary>A row of another kind makes no card: it is destroyed at once.</summary>
    public void SetGoldDungeon(PageGoldDungeon page, DictDungeon info)
    {
        if (info.eDunType != EDunType.eGold)
        {
            Log.Error("Wrong DungeonType Data");
            Destroy(SceneObject);
            return;
        }
        (this.page, dunInfo) = (page, info);
        image.Texture = UIAssets.GetTexture(info.verticalPieceImage);
        txtName.Value = info.dungeonName;
        txtLevel.Value = "LV " + info.requireLevel;
        txtReward.Value = (info.rewardInfo.Count > 0 ? info.rewardInfo[0].m_nValue : 0).ToString(
            "N0",
            CultureInfo.InvariantCulture
        );
        txtBonus.Value = $"BONUS +{BonusPercent(DictStatic.goldDungeonClearBonusRate)}%";
        txtTicket.Value = $"{info.requireTicket}";
        if (IsLocked(info))
        {
            btnHelper.DisableAndGreyScale();
            objLock.SetActive(true);
        }
    }

    /// <summary>1.25 reads 25; the nearest whole percent, halves to even.</summary>
    public static int BonusPercent(float rate) => (int)Math.Round(rate * 100, MidpointRounding.ToEven) - 100;

    /// <summary>
    /// Asks by row rather than by card, so the page can use it to preselect. The hero's level and
    /// the finished gold dungeons decide.
    /// </summary>
    public static bool IsLocked(DictDungeon info) =>
        !GoldVault.IsOpen(
            info,
            AccountData.currentUnitLv,
            vault => AccountData.CheckFinishedDun(EDunType.eGold, vault)
        );

    public void Selected(bool isSelected)
    {
        objSelect.SetActive(isSelected);
        Enabled = true;
    }

    public void OnSelect()
    {
        // The page and dunInfo are set together, so this check covers both.
        if (page)
            page.SelectGoldDungeon(dunInfo.id, dunInfo.requireTicket);
    }

    protected override void OnFrame()
    {
        float dt = Clock.UnscaledDelta;
        float target = objSelect.ActiveSelf ? HIGH : LOW;
        float y = goldIcon.AnchoredPosition.Y;
        // The exact comparison relies on MoveTowards landing on the target instead of stepping
        // past it; otherwise the component would never disable itself.
        if (y != target)
        {
            y = Maths.MoveTowards(y, target, RiseSpeed * dt);
            goldIcon.AnchoredPosition = goldIcon.AnchoredPosition with { Y = y };
            // The ticket icon rides 36 above the gold one: 68 at rest and 128 when chosen.
            ticketIcon.AnchoredPosition = new Vector2(TicketIconX, y + DISTANCE);
        }
        float alphaTarget = objSelect.ActiveSelf ? 1 : 0;
        if (Math.Abs(y - target) < FadeFrom && extraDesc.Alpha != alphaTarget)
            extraDesc.Alpha = Maths.MoveTowards(extraDesc.Alpha, alphaTarget, FadeSpeed * dt);
        if (y == target && extraDesc.Alpha == alphaTarget)
            Enabled = false;
    }
}
