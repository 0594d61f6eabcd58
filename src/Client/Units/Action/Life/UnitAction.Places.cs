/*
 * Follows which event of the road field the unit stands in and acts on entering and leaving it.
 * enteredFieldEvents holds that place: _refresh_zone_event compares it with the position, then
 * calls _enter_zone_event or _leave_zone_event. Units other than the player's just keep the
 * record. For the player, entering can offer a greeting, start an event, request a change of town
 * or open the dungeon keypad.
 */
namespace Tarnvale.Client.Units;

// The NPCs, gates and events of the road field that the unit walks into.
public sealed partial class UnitAction
{
    /// <summary>
    /// Null while the unit stands in no event.
    /// </summary>
    public FieldEvent? enteredFieldEvents;
    public GuideDir? guideDir;

    /// <summary>The keypad at a dungeon gate: whether it is unfolding, its current effect, and its keys.</summary>
    public bool padShowing;
    public int uidPadEff = -1;
    public KeyPadEffect? keyPadEff;

    /// <summary>Lets the event that the unit stands in happen again.</summary>
    public void _reEnter_zone_event()
    {
        // Cleared directly, without _leave_zone_event, so the place is not told of a departure
        // before it is entered anew.
        enteredFieldEvents = null;
        _refresh_zone_event();
    }

    /// <summary>Opens the keypad and, over it, the map of dungeons.</summary>
    public void StartPad()
    {
        animator.Play(AniCat.PadStart, 0);
        ShowWeapons(false);
        world.StartDark("pad");
        world.OnToggleUI(UIMaskUtility.UI_TOWN_OPEN_PAD);
        Sound.PlayFX("padon", 2);
        keyPadEff = Instantiate(WorldRes.single.keyPad, Transform.Find("Pad") ?? Transform)
            .GetComponent<KeyPadEffect>();
        // The map is added in the callback, so that closing the open pages does not take it along.
        PageMgr.CloseAllPage(() => PageMgr.Add<PagePad>());
    }

    void _refresh_zone_event()
    {
        if (field is not Field road)
            return;
        if (enteredFieldEvents is not null)
        {
            // While the unit is still inside, other places are ignored, even overlapping ones.
            // After leaving, a new place is looked for at the next call.
            if (!IsWithin(enteredFieldEvents))
                _leave_zone_event();
            return;
        }
        foreach (var place in road.zones[zone].events)
            if (IsWithin(place))
                _enter_zone_event(place);
    }

    /// <summary>A client that lags is carried over the last steps of a walk, and must still enter the gate at its end.</summary>
    void EnterGateUnderfoot(Field road)
    {
        foreach (var place in road.zones[zone].events)
        {
            bool isGate = place.type is FieldEventType.TownGate or FieldEventType.DungeonGate;
            // A gate that is already entered is skipped, or it would fire again under a unit that
            // stands still.
            if (!isGate || place == enteredFieldEvents || !IsWithin(place))
                continue;
            // Unlike the refresh, this moves to the gate even from inside another place, so that
            // place is left first; entering would overwrite the record of it.
            _leave_zone_event();
            _enter_zone_event(place);
        }
    }

    /// <summary>
    /// The edge is outside: with a range of 2, a distance of exactly 2 does not count.
    /// </summary>
    bool IsWithin(FieldEvent place) => Vector2.Distance(place.pos.XZ, GetPos) < place.range;

    void _enter_zone_event(FieldEvent place)
    {
        enteredFieldEvents = place;
        if (!isMyUnit)
            return;
        switch (place.type)
        {
            case FieldEventType.NPC:
                OfferGreeting(place);
                break;
            case FieldEventType.Event:
                place.SomeoneEnter();
                break;
            case FieldEventType.TownGate:
                EnterTownGate(place);
                break;
            case FieldEventType.DungeonGate:
                EnterDungeonGate(place);
                break;
        }
    }

    void _leave_zone_event()
    {
        // Kept in a local because the field is cleared before the type decides what to undo. With
        // no place entered, nothing is undone.
        var place = enteredFieldEvents;
        enteredFieldEvents = null;
        if (!isMyUnit)
            return;
        if (place?.type == FieldEventType.Event)
            place.SomeoneLeave();
        else if (place?.type == FieldEventType.NPC && PageBattle.single)
            world.meeting.Hide();
    }

    void OfferGreeting(FieldEvent place)
    {
        // An NPC that is missing or switched off offers no greeting.
        bool isPresent = place.npc && place.npc.SceneObject.ActiveSelf;
        if (PageBattle.single && isPresent && AccountData.Mission.CheckMeetingEnabled(place.id))
            world.meeting.Show(place.id, animator.showWeapon);
    }

    void EnterTownGate(FieldEvent gate)
    {
        pad?.OnRelease();
        AddTimer(0.1f, 20);
        if (DictField.Get(gate.id) is not { } town)
            return;
        (GamePlayInfo.lastTown, GamePlayInfo.lastGate) = (AccountData.currentTownType, 0);
        // Sends the pair assigned just above. A town gate stores the town with gate 0, and a
        // dungeon gate stores its own id with town 0.
        VGameClient.Obj.OnGS_TOWN_CHANGE_REQ(GamePlayInfo.lastTown, GamePlayInfo.lastGate, town.id);
    }

    void EnterDungeonGate(FieldEvent gate)
    {
        (GamePlayInfo.lastTown, GamePlayInfo.lastGate) = (0, gate.id);
        pad?.OnRelease();
        // The keypad is already unfolding or open; opening it again would create a second effect.
        if (padShowing || keyPadEff)
            return;
        // An automatic walk that has not arrived is stopped here, and the client is told, so that
        // it does not carry the hero on past the gate.
        if (ai && unitPath is { arrived: false })
        {
            Automatic(false);
            client?.ChangePad_NOT(0, true);
        }
        if (HasRoom && AccountData.Mission.dungeonEnabled && TutorialMgr.Check(TutorialType.Unit.WeaponEquip))
            return;
        // Only the turn about the vertical axis is taken from the gate; the other angles stay.
        Transform.EulerAngles = Transform.EulerAngles with { Y = gate.pitch };
        StartPad();
    }
}
