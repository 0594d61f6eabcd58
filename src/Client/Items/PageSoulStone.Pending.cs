/*
 * An inert page: its methods have empty bodies, the current inventory is fixed at eNone and the
 * equip check answers false.
 */
namespace Tarnvale.Client.Items;

[Pending]
public partial class PageSoulStone : Page
{
    public void ShiningElt(long stoneUid) { }

    public void ShiningElt(int index) { }

    public enum EInvenType
    {
        eEquip,
        eSoulStone,
        eNone,
    }

    public long equipUID = -1;

    public EInvenType curInven => EInvenType.eNone;

    public void SelectSlot(long uid) { }

    public bool CheckEquipStoulStone(long uid) => false;
}
