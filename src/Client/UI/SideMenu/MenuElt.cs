/*
 * Greys or enables one menu entry by the player's level and the state of its content, and turns a
 * click into a page or a request. UpdateReqLevel runs at creation and at each level-up event, and
 * leaves its result in enableOpenContents, enableUse and reqLevel. Click reads these to choose
 * between a message and Open, which ToggleChat follows.
 */
using static Tarnvale.Core.Foundation.EContentsType;

namespace Tarnvale.Client.UI;

/// <summary>An entry of the side menu. It is grey while its content is closed or needs a higher level.</summary>
public class MenuElt : Component
{
    [Authored]
    public EContentsType type;

    [Authored]
    Menu? menu;

    [Authored]
    Graphic img;

    [Authored]
    Text desc;

    /// <summary>The required level; its parent is the lock badge.</summary>
    [Authored]
    Text? lv;

    /// <summary>
    /// Both flags start true, so an entry without a level label, which UpdateReqLevel skips, still
    /// takes clicks.
    /// </summary>
    bool enableOpenContents = true;
    bool enableUse = true;
    int reqLevel;

    public void UpdateReqLevel()
    {
        if (!lv)
            return;
        var row = DictContents.Get((short)type);
        var openType = DictContents.GetTransOpenTypeByType(type);
        // Content without a row needs level 0 and counts as open.
        reqLevel = row?.requireLevel ?? 0;
        // The open type eMax passes without asking AccountData.
        enableOpenContents = openType == EContentsOpenType.eMax || AccountData.OpenContents(openType);
        bool low = AccountData.currentUnitLv < reqLevel;
        bool open = enableOpenContents && (row?.isOpen ?? true);
        lv.Value = low ? $"LV{reqLevel}" : "";
        // The badge shows only when the level alone is missing. With a required level of 30 and
        // open content, level 12 gives "LV30", the badge and grey; level 30 clears the label,
        // hides the badge and restores the colours.
        lv.Transform.Parent!.SceneObject.SetActive(low && open);
        Change(open && !low);
    }

    public void Change(bool enableUse)
    {
        if (this.enableUse == enableUse)
            return;
        this.enableUse = enableUse;
        // The pattern needs exactly two colours, icon then label. With a null array or another
        // length, the new state is kept but the colours stay as they are.
        if (menu && (enableUse ? menu.enableCol : menu.disableCol) is [var icon, var label])
            (img.Color, desc.Color) = (icon, label);
    }

    public void Click()
    {
        // The level message needs open content and a required level other than 0; otherwise the
        // general text is shown. A click that CanOpenNow refuses gives no message.
        if (!enableOpenContents || !enableUse)
            SystemMsg.Add(enableOpenContents && reqLevel != 0 ? STR.Get("UI0735", reqLevel) : STR.Get("TEXT_DEVELOP"));
        else if (CanOpenNow)
        {
            Open();
            ToggleChat();
        }
    }

    protected override void OnCreated()
    {
        // The event tells only of later level-ups, so the present level is checked here first.
        UpdateReqLevel();
        BroadCaster.OnUnitLevelUp += UpdateReqLevel;
    }

    /// <summary>
    /// Without this the event would go on holding the destroyed entry and calling it.
    /// </summary>
    protected override void OnDestroyed() => BroadCaster.OnUnitLevelUp -= UpdateReqLevel;

    /// <summary>
    /// The laboratory is refused while its page exists, and the channel list outside a networked
    /// town.
    /// </summary>
    bool CanOpenNow =>
        type switch
        {
            eLaboratory => !Page.Obj<PageUpgrade>(),
            eChannel => GamePlayInfo.worldType == WorldType.Town && World.single.worldConnect == WorldConnect.Network,
            _ => true,
        };

    /// <summary>Opens the entry's page, or sends the request whose answer opens it.</summary>
    void Open()
    {
        // Without a client the requests are dropped silently, while entries that add a page
        // directly still work.
        var game = VGameClient.Obj;
        switch (type)
        {
            case eMyInfo:
                game?.OnGS_UNIT_DETAIL_INFO_GET_REQ();
                break;
            case eLaboratory:
                PageMgr.Add<PageUpgrade>();
                break;
            case eSkill:
                PageMgr.Add<PageSkillInfo>();
                break;
            // In the battle scene the page is added directly, with no request for the list. The
            // guarded case has to stand before the plain one, which would otherwise take every
            // eMission.
            case eMission when ThisApp.runInBattleScene:
                PageMgr.Add<PageDailyMission>();
                break;
            case eMission:
                game?.OnGS_MISSION_DAILY_LIST_REQ(bClientUIView: true);
                break;
            case eStory:
                PageMgr.Add<PageStory>();
                break;
            case eSetGuide:
                game?.OnGS_EQUIP_SET_LIST_REQ();
                break;
            case eShop:
                game?.OnGS_SHOP_LIST_REQ();
                break;
            case ePVP when ThisApp.runInBattleScene:
                PageMgr.Add<PagePVP>();
                break;
            case ePVP:
                game?.OnGS_PVP_LIST_REQ();
                break;
            case eSurvival:
                game?.OnGS_SURVIVAL_LIST_REQ();
                break;
            case eGoldDun:
                PageMgr.Add<PageGoldDungeon>();
                break;
            case eWeeklyDun:
                PageMgr.Add<PageWeeklyMaze>();
                break;
            case eRurivUdere:
                game?.OnGS_TOWER_LIST_REQ();
                break;
            case eRaid:
                game?.OnGS_RAID_LIST_REQ();
                break;
            case eWorldBoss:
                game?.OnGS_WORLD_BOSS_LIST_REQ();
                break;
            case eAttend:
                game?.OnGS_ATTEND_LIST_REQ();
                break;
            case eGuild:
                game?.OnGS_GUILD_LIST_REQ();
                break;
            case eFriends:
                PageMgr.Add<PageFriend>();
                break;
            case eCharacter:
                AskToChangeHero();
                break;
            case eChannel:
                game?.OnGS_CHANNEL_LIST_REQ((short)AccountData.currentTownType);
                break;
            case eAchievement:
                game?.OnGS_ACHIEVE_LIST_REQ();
                break;
            case eMail:
                game?.OnGS_POST_LIST_REQ();
                break;
            case eSetting:
                PageMgr.Add<PageSettings>();
                break;
            case eGoMazeGate:
                PageMgr.Add<PageGoMazeGate>();
                break;
            case eImprint:
                CommonUI.OnShowImprint();
                break;
            case ePrivacy:
                CommonUI.OnShowPrivacy();
                break;
        }
    }

    /// <summary>
    /// The hero selection is reached only through the box's callback, which looks up PageBattle
    /// when it runs and does nothing if it is null by then.
    /// </summary>
    static void AskToChangeHero() =>
        PageMgr
            .Add<PageMsgBox>()
            .SetYesNo(STR.Get("TEXT_NOTICE"), STR.Get("UI0823"), () => PageBattle.single?.GoSelectCharacter());

    static void ToggleChat()
    {
        // A property pattern tests only for a null reference, so a destroyed chat has to be ruled
        // out through IsDestroyed.
        if (!World.single || World.single.chat is not { IsDestroyed: false } chat)
            return;
        // A chat that is on shrinks to its waiting size; one that is off returns to its cached
        // size.
        if (chat.IsOn)
            chat.OnChangeSize(Chat.EChatSize.eWait);
        else
            chat.OnChangeBackCachedSize();
    }
}
