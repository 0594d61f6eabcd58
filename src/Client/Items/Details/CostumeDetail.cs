/*
 * Fills the card of a costume from its table row and the owned item's rental data. SetDetail does
 * the lookup and sets texts, part markers and the emotion object. The row stays in a field so that
 * a later click on the emotion can show its tooltip.
 */
namespace Tarnvale.Client.Items;

/// <summary>The card of a costume: its set, its story, the parts that it covers and the emotion that it grants.</summary>
public sealed class CostumeDetail : Component
{
    /// <summary>The part that each marker stands for.</summary>
    static readonly ECostumePartType[] COSTUM_PART_SORT =
    [
        ECostumePartType.eHat,
        ECostumePartType.eBody,
        ECostumePartType.eHand,
        ECostumePartType.eLeg,
        ECostumePartType.eFoot,
        ECostumePartType.eGlasses,
        ECostumePartType.eBack,
        ECostumePartType.eWeapon,
        ECostumePartType.eTail,
        ECostumePartType.eSocks,
    ];

    /// <summary>
    /// Paired by position with COSTUM_PART_SORT, so the authored order must follow that array.
    /// </summary>
    [Authored]
    public SceneObject[] equipParts = [];

    [Authored]
    ItemHeading heading;

    [Authored]
    Text textSetName;

    [Authored]
    Text textDesc;

    [Authored]
    SceneObject objEmotion;

    [Authored]
    RentalTime rental;

    DictCostume? data;

    public void SetDetail(VCostumeInfo? info)
    {
        if (info is null)
            return;
        // Assigned before the check, so a failed lookup also clears the previous costume's row and
        // OnClickEmotion then does nothing.
        data = DictCostume.Get(info.m_sID);
        if (!data)
        {
            SystemMsg.Add("Equip Data Error");
            return;
        }
        string grade = RentalTime.GradePrefix(info.m_vPeriodItem) + CommonUI.GetGradeName(ItemLook.CostumeGrade);
        heading.Show(data.iconName, data.name, ItemLook.CostumeGrade, grade);
        // Show colours the tile and the name but not the grade text, which is why that is done
        // here.
        heading.textGrade.Color = ItemLook.GradeColor(ItemLook.CostumeGrade);
        rental.Show(info.m_vPeriodItem);
        textSetName.SceneObject.SetActive(data.setName != "");
        textSetName.Value = $"[{data.setName}]";
        textDesc.Value = Describe(data);
        MarkParts(DictCostume.GetListPartByHex(data.hex));
        objEmotion.SetActive(data.emotionA > 0);
    }

    public void OnClickEmotion()
    {
        if (data)
            CostumeShopElt.ShowEmotionTooltip(data, (UIRect)objEmotion.Transform, null);
    }

    static string Describe(DictCostume row)
    {
        string story = row.desc == "" ? STR.Get("TEXT_DEVELOP") : row.desc;
        // A period costume lists its bonuses below the story, one to a line; others show the story
        // alone.
        return row.isPeriod ? string.Join('\n', [story, .. row.listEquipBonusStat.Select(Describe)]) : story;
    }

    static string Describe(CostumeEquipBonusStat bonus)
    {
        float value = bonus.fCostumeBonusStatVal;
        return STR.Get("UI1139", CommonUI.EffectStr(MagicEffect.GetEffType(bonus.eCostumeBonus), value, value));
    }

    void MarkParts(List<ECostumePartType> covered)
    {
        // Zip stops at the shorter side, so a marker past the ten listed parts would keep its
        // authored state.
        foreach (var (marker, part) in equipParts.Zip(COSTUM_PART_SORT))
            marker.SetActive(covered.Contains(part));
    }
}
