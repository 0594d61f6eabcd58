/*
 * Draws one hero's entry from the record that it is given and keeps no hold of that record. Show
 * fills or hides the entry, and Mark, called apart from it, repaints only the selection.
 */
namespace Tarnvale.Client.Pages;

/// <summary>A hero's entry in the list of the hero stage.</summary>
public sealed class HeroSlot : Component
{
    static readonly Color SELECTED = Color.FromBytes(255, 128, 0);
    static readonly Color DESELECTED = Color.FromBytes(176, 81, 45, 96);

    [Authored]
    Image board;

    [Authored]
    RawImage portrait;

    [Authored]
    UVRectAnimation portraitUv;

    [Authored]
    Text unitName;

    [Authored]
    Text unitLevel;

    [Authored]
    SceneObject btnRemove;

    /// <summary>Hides the slot of a hero that is not held.</summary>
    public void Show(VUnitInfo? hero)
    {
        SceneObject.SetActive(hero is not null);
        if (hero is null || DictUnit.Get(hero.idUnit) is not { } row)
            return;
        unitName.Value = row.fullName;
        // A locked hero shows a fixed word for the level, has no remove button and takes a
        // ready-made portrait.
        unitLevel.Value = hero.m_bLock ? "<size=22>CAPTURED</size>" : LevelOf(hero);
        btnRemove.SetActive(!hero.m_bLock);
        portrait.Texture = hero.m_bLock
            ? AssetMgr.obj.GetTexture($"glimmet_{row.alphabetCode}_rounded")
            : HeroPortraits.Rounded(hero);
    }

    public void Mark(bool selected)
    {
        board.Color = selected ? SELECTED : DESELECTED;
        if (selected)
            portraitUv.On();
        else
            portraitUv.Off();
    }

    /// <summary>
    /// Adds one plus for each return: level 40 with m_byReturnCount 2 reads "40++", and 0 adds
    /// nothing.
    /// </summary>
    static string LevelOf(VUnitInfo hero) =>
        $"LEVEL <size=22>{DictUnitLevel.CalcExp2Lv(hero.exp).lv}{new string('+', hero.m_byReturnCount)}</size>";
}
