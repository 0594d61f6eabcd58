/*
 * Fills the page from two sources: the rank and PVP record come from the info passed to SetMyInfo,
 * the rest from the account, the hero's row and the live unit. SetMyInfo looks up the row, the
 * portrait and the unit before it draws anything, so a failed lookup logs its reason and closes
 * the page with nothing half filled.
 */
namespace Tarnvale.Client.Items;

/// <summary>The hero at a glance: who it is, its records and its best equipment.</summary>
public sealed class PageMyInfo : Page
{
    const string NoFigure = "-";

    [Authored]
    RawImage imgPortrait;

    [Authored]
    Text textName,
        textWeapon,
        textLevelNick;

    [Authored]
    Text textAttack,
        textdefence;

    [Authored]
    Text textAchieve,
        textSteel,
        textPVP,
        textCombo,
        textDPS;

    [Authored]
    List<UIEquipSlot> listEquipSlot = [];

    /// <summary>"3/1 (75%)".</summary>
    public static string RecordText(int wins, int losses) =>
        $"{wins}/{losses} ({(wins > 0 ? Math.Round(100.0 * wins / (wins + losses)) : 0)}%)";

    public void SetMyInfo(VUnitDetailInfo info)
    {
        if (DictUnit.Get(AccountData.currentUnitID) is not { } hero)
            Fail("Dict Unit Data Null");
        else if (HeroPortraits.Find("Portrait" + hero.resource, "", AccountData.CurrentUnit) is not { } portrait)
            Fail("Unit Portrait Data Null");
        else if (UnitManager.Find(GamePlayInfo.myUid) is not { } unit)
            Fail("My Unit Data Null");
        else
        {
            imgPortrait.Texture = portrait;
            ShowHero(hero, unit.stat.buffStat);
            ShowRecords(info);
            // Pairs slots and pieces by position and stops at the shorter list, so slots beyond
            // the last piece are left untouched.
            foreach (var (slot, piece) in listEquipSlot.Zip(AccountData.GetAllEquipmentSortedList()))
                slot.Initialize(piece, null);
        }
    }

    public void OnViewUUID()
    {
        // Kept in a local so that the confirm callback can close this box before it opens the UUID
        // page.
        var box = PageMgr.Add<PageMsgBox>();
        box.SetConfirm(
            STR.Get("UI0886"),
            "Please don't share this UUID with other players",
            () =>
            {
                box.ClosePage();
                PageMgr.Add<PageViewUUID>();
            }
        );
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eMyInfo;
        base.OnCreated();
    }

    void Fail(string reason)
    {
        Log.Error(reason);
        ClosePage();
    }

    void ShowHero(DictUnit hero, UniversalBuffStat sheet)
    {
        (textName.Value, textWeapon.Value) = (hero.fullName, hero.weaponName);
        // One plus sign for each return: level 50 with two returns reads "50++/" and then the
        // nick.
        textLevelNick.Value =
            $"{AccountData.currentUnitLv}{new string('+', AccountData.currentUnitReturnCnt)}/{AccountData.Nick}";
        textAttack.Value = UnitStatInfo.Total(sheet, MagicEffect.Type.Attack);
        textdefence.Value = UnitStatInfo.Total(sheet, MagicEffect.Type.Defence);
    }

    void ShowRecords(VUnitDetailInfo info)
    {
        // These three show the dash whatever the info holds.
        textAchieve.Value = textCombo.Value = textDPS.Value = NoFigure;
        // A rank below 1 counts as unranked and shows the dash.
        textSteel.Value = info.m_nRurivUdereRank < 1 ? NoFigure : STR.Get("UI0103", info.m_nRurivUdereRank);
        // With no wins the rate is a plain 0, so a 0/0 record never divides by zero.
        textPVP.Value = RecordText(info.m_nPVPWin, info.m_nPVPLose);
    }
}
