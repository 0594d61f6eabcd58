/*
 * Lets the player choose one gem with full experience and asks the server to break it into powder.
 * SelectSlot takes the tap from the list, checks the gem through Kind, then stores it in info and
 * shows the expected yield; InitSelectSlot undoes this. OnDecompose only sends the request, and
 * the gem leaves the slot when Kind.Removed reports its uid.
 */
namespace Tarnvale.Client.Items;

/// <summary>Breaks a capped broach or soul stone that is not worn into the powder of option conversion.</summary>
public abstract class GemDecompose : WorkshopPanel
{
    [Authored]
    UISlot selectSlot;

    [Authored]
    RewardSlot convSlot;

    [Authored]
    SceneObject empty,
        objNeedMaterial;

    [Authored]
    Text textEmpty,
        textGetDecompose;

    Gem? info;
    UISlotMgr? slotMgr;

    protected abstract GemKind Kind { get; }

    public override void Init()
    {
        selectSlot.Init();
        info = null;
        Release(ref slotMgr);
        ShowChosen(false);
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        // Init releases the list held so far, so it has to run before the new one is stored.
        Init();
        slotMgr = ChooseOneFrom(list, SelectSlot);
    }

    public void SelectSlot(long uid)
    {
        if (uid == info?.Uid)
            InitSelectSlot(uid);
        else if (Kind.Find(uid) is not { IsConsumable: false } chosen)
            return;
        else if (Kind.IsWorn(chosen.Record))
            Refuse(STR.Get(Kind.WornKey), slotMgr, uid);
        else if (chosen.Exp < Kind.MaxExp(chosen.Grade))
            slotMgr?.DeselectSlot(uid);
        else
        {
            // Reached only by a gem that is not worn and has the full experience of its grade. A
            // worn one is refused with a message, one short of experience is merely deselected in
            // the list.
            info = chosen;
            ShowChosen(true);
            selectSlot.Initialize(chosen.Record, InitSelectSlot);
            Welcome(selectSlot);
            textGetDecompose.Value = $"+{Kind.Cost(chosen.Grade)?.gainOptionChangeMat ?? 0}";
        }
    }

    public void InitSelectSlot(long uid)
    {
        // Ignores uids other than the chosen one, which lets the list form pass on each removed
        // uid unchecked. With nothing chosen, info?.Uid is null and matches none.
        if (!IsShown || uid != info?.Uid)
            return;
        info = null;
        selectSlot.Init();
        slotMgr?.DeselectSlot(uid);
        SeeOff();
        ShowChosen(false);
    }

    public void InitSelectSlot(List<long> list)
    {
        if (IsShown)
            list.ForEach(InitSelectSlot);
    }

    /// <summary>
    /// Needs no further checks, because SelectSlot stores only gems that passed them. With none
    /// chosen, nothing is sent.
    /// </summary>
    public void OnDecompose()
    {
        if (info is not null)
            Kind.SendDecompose(info.Uid);
    }

    /// <summary>The reward screen shows the powder.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = $"{STR.Get("UI0274", STR.Get("UI0009"), Kind.ItemWord)}\n{STR.Get("UI0925", Kind.ItemWord)}";
        convSlot.Initialize(new VItemInfo((byte)Kind.Powder, 0, 0), null);
        // Adds the list form of InitSelectSlot to the BroadCaster's own delegate through the
        // returned reference; OnDestroyed must remove it.
        Kind.Removed = (Kind.Removed + InitSelectSlot)!;
    }

    protected override void OnDestroyed() => Kind.Removed = (Kind.Removed - InitSelectSlot)!;

    void ShowChosen(bool chosen)
    {
        empty.SetActive(!chosen);
        objNeedMaterial.SetActive(chosen);
        textGetDecompose.SceneObject.SetActive(chosen);
    }
}
