/*
 * Shows one simulated play as a list row and can fold later runs of the same dungeon into it.
 * OnCreated has to come first: it saves the background's alpha and empties the parts that Set then
 * fills from a PlayResult. CheckRepeat only compares a new result with the stored one; Repeat does
 * the counting and extends the time text from createSec, which Set recorded. NogadaElt recolours
 * the row, and GetRewardText builds a reward's name without touching any row.
 */
using System.Globalization;

namespace TarvSimulator;

/// <summary>One row of the simulator's list: a play, or a run of the same dungeon counted on one row.</summary>
public sealed class LevelSimulatorElt : Component
{
    const float FadeSeconds = 0.5f;

    /// <summary>The play's duration, in small type after the title.</summary>
    const string Duration = "<size=12>({0})</size>";
    static readonly Color DailyTint = new(0, 1, 0.5f, 0.25f);
    static readonly Color GrindingTint = new(1, 0, 0.75f);

    [Authored]
    Text txtTitle;

    /// <summary>Outlined in the colour of the play's kind.</summary>
    [Authored]
    Text txtLevel;

    [Authored]
    Text txtExp;

    [Authored]
    Text txtGold;

    [Authored]
    Text txtRewards;

    [Authored]
    Text txtTotalSec;

    [Authored(Optional = true)]
    Text? txtRepeat;

    /// <summary>The box of the repeat mark.</summary>
    [Authored(Optional = true)]
    SceneObject? repeatBox;

    [Authored]
    Text txtKeyCount;

    [Authored]
    Image iconDungeon;

    [Authored]
    Image iconMission;

    [Authored]
    Image iconDaily;

    [Authored]
    SceneObject objBonus;

    [Authored]
    Image background;

    public float originAlpha;
    /// <summary>
    /// Starts at 1 because the row's own play counts, so the first Repeat shows X2.
    /// </summary>
    public int repeatTime = 1;
    public string createSec = "";
    public PlayResult? resultInfo;
    bool m_isThisNogada;

    public bool isNogada => m_isThisNogada;

    public bool IsDaily => resultInfo?.type == PlayResult.Type.DailyMission;

    protected override void OnCreated()
    {
        // Saved before any tint: DailyTint brings an alpha of its own, and both the fade in Set
        // and the grinding tint need the authored one.
        originAlpha = background.Color.A;
        foreach (var icon in (Image[])[iconDungeon, iconMission, iconDaily])
            icon.SceneObject.SetActive(false);
        // FillTexts appends to this text and tests its length for the separator, so it has to
        // start empty.
        txtRewards.Value = "";
        repeatBox?.SetActive(false);
    }

    public void Set(PlayResult playResult)
    {
        // Stored first, because IsDaily, which is read here and in FillTexts, looks at resultInfo.
        resultInfo = playResult;
        iconMission.SceneObject.SetActive(playResult.type == PlayResult.Type.Mission);
        iconDungeon.SceneObject.SetActive(playResult.type == PlayResult.Type.DunNormal);
        iconDaily.SceneObject.SetActive(IsDaily);
        objBonus.SetActive(playResult.reward.isBonus);
        FillTexts(playResult);
        UITweenAlpha.Start(SceneObject, 0, originAlpha * 2, TWParam.New(FadeSeconds, 0));
    }

    /// <summary>Only a run of the same dungeon, bonus or not alike, continues a row.</summary>
    public bool CheckRepeat(PlayResult resultInfo) =>
        this.resultInfo is { type: PlayResult.Type.DunNormal } first
        && resultInfo.type == PlayResult.Type.DunNormal
        && first.id == resultInfo.id
        && first.reward.isBonus == resultInfo.reward.isBonus;

    /// <summary>Counts one more run; the time becomes the span from the first to now.</summary>
    public void Repeat()
    {
        repeatTime++;
        if (repeatTime > 1 && txtRepeat is not null)
        {
            txtRepeat.Value = "X" + repeatTime.ToString(CultureInfo.InvariantCulture);
            repeatBox?.SetActive(true);
        }
        // This replaces the whole text, so the experience log that FillTexts put after the start
        // time disappears.
        txtTotalSec.Value = createSec + " ~ " + STR.TIME_HHMMSS(LevelSimulator.playSec);
    }

    /// <summary>Marks a run made because nothing else was due.</summary>
    public void NogadaElt()
    {
        if (m_isThisNogada)
            return;
        m_isThisNogada = true;
        background.Color = GrindingTint with { A = originAlpha };
    }

    public static string GetRewardText(VItemInfo vItem)
    {
        string text = CommonUI.GetItemName(vItem.m_byType);
        var type = vItem.m_eType;
        // For these types m_sID goes into a prefix text; for the types after them it is read as a
        // grade, whose name goes in front.
        if (type is >= EItemType.RandomWeapon and <= EItemType.RandomAccessory)
            text = STR.Get("UI0135", vItem.m_sID) + text;
        else if (type is > EItemType.RandomAccessory and <= EItemType.GroupCostume)
            text = CommonUI.GetGradeName((byte)vItem.m_sID) + text;

        if (text.Contains('['))
            text = text.Replace("[", "").Replace("]", "");
        if (vItem.m_nValue > 1)
            text += "(" + vItem.m_nValue.ToString(CultureInfo.InvariantCulture) + ")";
        // The closing tag moves to the very end, so that a count added behind it is coloured too:
        // a coloured Ring followed by a plain (3) becomes one coloured Ring(3).
        if (text.Contains("<color="))
            text = text.Replace("</color>", "") + "</color>";
        return text;
    }

    void FillTexts(PlayResult result)
    {
        // Types without an icon of their own, such as Attendance, take the dungeon icon's colour,
        // though Set shows no icon for them.
        var kindIcon = result.type switch
        {
            PlayResult.Type.Mission => iconMission,
            PlayResult.Type.DailyMission => iconDaily,
            _ => iconDungeon,
        };
        txtLevel.OutlineColor = kindIcon.Color;
        if (IsDaily)
            background.Color = DailyTint;

        // A daily mission's Reward leaves reqLevel at 0, so its number within the day stands here
        // instead.
        txtLevel.Value = IsDaily ? Number(result.reward.dailyCount) : "Lv" + Number(result.reqLevel);
        txtTitle.Value =
            result.title + string.Format(CultureInfo.InvariantCulture, Duration, STR.TIME(result.durSec, 2, true));
        (txtExp.Value, txtGold.Value, txtKeyCount.Value) = (
            Number(result.exp),
            Number(result.gold),
            Number(result.keyRemain)
        );
        foreach (var item in result.rewards)
        {
            if (item.m_eType == EItemType.None)
                continue;
            if (txtRewards.Value.Length > 0)
                txtRewards.Value += "  ";
            txtRewards.Value += GetRewardText(item);
        }
        // Kept for Repeat, whose span begins at this reading of the clock.
        createSec = STR.TIME_HHMMSS(LevelSimulator.playSec);
        txtTotalSec.Value = createSec + " " + result.ExpLog;
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
