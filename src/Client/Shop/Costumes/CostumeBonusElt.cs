/*
 * Shows whether one bonus is among the two drawn, and passes the player's press on to VGameClient.
 * PageCostumeBonus calls Refresh on its four elements with the same pair. The look is then set
 * after a short stagger, or at once when the object is not active.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One of the four costume bonuses, offered or greyed out in a draw.</summary>
public sealed class CostumeBonusElt : Component
{
    /// <summary>Seconds before each kind's mark appears, attack first.</summary>
    static readonly float[] delays = [0, 0, 0.05f, 0.1f, 0.15f];

    [Authored]
    public ECostumeBonus eBonusType;

    [Authored]
    Image icon;

    [Authored]
    SceneObject validSelect;

    [Authored]
    Text text;

    public void Refresh(ECostumeBonus eType1, ECostumeBonus eType2)
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(AppearLater(eType1, eType2));
        else
            _Set(eType1, eType2);
    }

    public void OnClick() => VGameClient.Obj.OnGS_COSTUME_BONUS_APPLY_REQ((byte)eBonusType);

    IEnumerator AppearLater(ECostumeBonus eType1, ECostumeBonus eType2)
    {
        yield return Wait.RealSeconds(delays[(int)eBonusType]);
        ShiningGraphic.Start(icon);
        _Set(eType1, eType2);
    }

    void _Set(ECostumeBonus eType1, ECostumeBonus eType2)
    {
        bool offered = eBonusType == eType1 || eBonusType == eType2;
        validSelect.SetActive(offered);
        UIEnabler.Set(SceneObject, offered, false);
        // With a draw of Atk and MAX, the Atk element keeps its text and an element of another
        // kind reads MAX.
        if (!offered && (eType1 == ECostumeBonus.MAX || eType2 == ECostumeBonus.MAX))
            text.Value = "MAX";
    }
}
