/*
 * Shows one socket from the uid that SetInfo stores: the stone, its row and its take-off price are
 * looked up again from that uid at each use. Init resets the socket, and it counts as usable only
 * after a later SetInfo. The button handlers act only while the page has a piece of equipment;
 * taking a stone out and opening a socket first ask the player, then check gold or material and
 * send a request. The handlers don't change the socket's own state.
 */
namespace Tarnvale.Client.Items;

/// <summary>One socket on the soul-stone page: locked, empty, or holding a stone that can be taken out.</summary>
public sealed class SoulStoneElt : Component
{
    [Authored]
    public StatList statList;

    [Authored]
    public UISoulStoneSlot uiSlot;

    [Authored]
    Text txtNum;

    [Authored]
    Text txtDesc;

    [Authored]
    SceneObject objLock;

    [Authored]
    SceneObject objBtnOff;

    /// <summary>The socket's frame, which flashes when the socket is opened.</summary>
    [Authored]
    Graphic[] graphics = [];

    [Authored]
    SceneObject btnExtend;

    bool isOn;
    bool isUsable;

    /// <summary>A stone's uid, <see cref="AccountData.OpenSocket"/> or <see cref="AccountData.LockedSocket"/>.</summary>
    public long stoneUID { get; private set; } = AccountData.OpenSocket;

    /// <summary>
    /// A socket whose stone is not switched on still passes; after Init alone it fails, since
    /// isUsable is false.
    /// </summary>
    public bool EnableSetSlot => !isOn && isUsable && stoneUID != AccountData.LockedSocket;

    long PieceUID => GetComponentInParent<PageSoulStone>()?.equipUID ?? UISlot.NoUid;

    VSoulStoneInfo? Stone => AccountData.GetSoulStone(stoneUID);

    DictSoulStone? StoneRow => Stone is { } stone ? DictSoulStone.Get(stone.m_sID) : null;

    /// <summary>
    /// Null when the socket holds no stone, or when the stone or its grade has no row;
    /// OnSoulStoneOFF then asks nothing.
    /// </summary>
    int? TakeOffCost => StoneRow is { } row ? DictEquipGrade.Get(row.grade)?.soulStoneGradeMat.needOffGold : null;

    public void Init(int idx)
    {
        // An empty caption stays empty; otherwise index 0 reads "SLOT 1".
        if (txtNum.Value != "")
            txtNum.Value = $"SLOT {idx + 1}";
        // SetInfo marks the socket usable and shows the description for an open one, so both are
        // undone after it.
        SetInfo(AccountData.OpenSocket, recover: false);
        txtDesc.SceneObject.SetActive(false);
        isUsable = false;
    }

    /// <param name="recover">Whether a locked socket is the next that may be opened.</param>
    public void SetInfo(long stoneUID, bool recover)
    {
        (this.stoneUID, isUsable) = (stoneUID, true);
        // ShowStone reads the uid stored just above, and returns a stone only if its row exists,
        // which the StoneRow! below relies on.
        var stone = ShowStone();
        if (stone is not null)
            statList.AddSoulStoneStat(stone, StoneRow!);
        isOn = stone is { m_bOn: true };
        txtDesc.SceneObject.SetActive(stoneUID == AccountData.OpenSocket);
        objBtnOff.SetActive(isOn);
        objLock.SetActive(stoneUID == AccountData.LockedSocket);
        btnExtend.SetActive(recover && objLock.ActiveSelf);
    }

    public void SetCompare(VSoulStoneInfo vDiff)
    {
        if (ShowStone() is { } stone)
            statList.AddCompareSoulStoneStat(stone, vDiff, isBase: false, isAddVal: true);
    }

    public void OnSoulStoneOn()
    {
        if (PieceUID != UISlot.NoUid && Stone is not null)
            VGameClient.Obj.OnGS_SOULSTONE_ON_REQ(PieceUID, stoneUID);
    }

    public void OnSoulStoneOFF()
    {
        if (PieceUID != UISlot.NoUid && TakeOffCost is { } cost)
            Ask(STR.Get("UI0298", cost), _FinishOFF);
    }

    public void OnExtend()
    {
        if (PieceUID != UISlot.NoUid)
            Ask(
                STR.Get("UI0297", STR.Get("TEXT_SocketExtend"), DictStatic.soulstoneSocketExtendNeedMat),
                _FinishExtend
            );
    }

    public void ShiningSlot() => uiSlot.Shine();

    public void ShiningFrame() => Array.ForEach(graphics, ShiningGraphic.Start);

    void Ask(string question, Action onYes) =>
        StartRoutine(PageMsgBox.Ask(STR.Get("TEXT_NOTICE"), question, onYes, null));

    /// <summary>Puts the fitted stone, if there is one, into the slot, and clears the stats.</summary>
    VSoulStoneInfo? ShowStone()
    {
        // A stone without a row is treated as no stone, so the slot is drawn empty.
        var stone = StoneRow ? Stone : null;
        statList.RemoveAllElt();
        uiSlot.Initialize(stone, null);
        return stone;
    }

    void _FinishOFF()
    {
        // Looked up again on the answer, because the socket may have changed while the question
        // was open.
        if (TakeOffCost is not { } cost)
            return;
        if (AccountData.GetGold() < cost)
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else
            VGameClient.Obj.OnGS_SOULSTONE_OFF_REQ(PieceUID, stoneUID);
    }

    void _FinishExtend()
    {
        if (DictConsumeItem.GetByType((short)EConsumeItemID.SoulStoneSocketExtend, 0) is not { } material)
            Log.Error("Error DictData - SoulStoneSocketExtend");
        else if (AccountData.GetConsumeItemCount(material) < DictStatic.soulstoneSocketExtendNeedMat)
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", STR.Get("TEXT_SocketExtend")));
        else
            VGameClient.Obj.OnGS_EQUIP_SOCKET_EXTEND_REQ(PieceUID, material.id);
    }
}
