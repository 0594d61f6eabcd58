/*
 * Handles a unit's special buttons and the loss and recall of its weapon. A button push is routed
 * to a handler that checks its condition, changes the unit's state and then sends a report. Three
 * of the four specials work only out of a guard, which they turn into the extra clip. The weapon
 * half shares lostWeapon: one event sets it and hides the weapon, and holding Attack long enough
 * clears it.
 */
using Tarnvale.Core.Room;

namespace Universal;

// The custom buttons, and the weapon that a hero can throw away and pick up again.
public sealed partial class UniversalUnit
{
    private const short YuvoCrisisEffect = 68;
    private const short BrisaBuffEffect = 73;

    /// <summary>
    /// Non-null from the throw until the recall completes; meanwhile OnAIThink chooses no action.
    /// </summary>
    public UniversalLostWeapon? lostWeapon;

    /// <summary>The specials as their report numbers them.</summary>
    private enum Special : byte
    {
        /// <summary>
        /// The position is the number sent: Crisis 0, Reload 1, Buff 2. Reordering changes the
        /// report.
        /// </summary>
        Crisis,
        Reload,
        Buff,
    }

    private void PushCustomButton(ushort idxBtn)
    {
        switch (idxBtn)
        {
            case CUSTOM_BTN_YUVO_CRISIS:
                _YuvoCrisis();
                break;
            case CUSTOM_BTN_MALEK_RELOAD:
                _MalekReload();
                break;
            case CUSTOM_BTN_PREVENT_HIT:
                _PreventHit();
                break;
            case CUSTOM_BTN_BRISA_BUFF:
                _BrisaBuff();
                break;
        }
    }

    private void _YuvoCrisis() => UseBuffSpecial(HeroIds.Yuvo, Special.Crisis, YUVO_CRISIS_SG, YuvoCrisisEffect);

    private void _BrisaBuff() => UseBuffSpecial(HeroIds.Brisa, Special.Buff, BRISA_BUFF_SG, BrisaBuffEffect);

    private void _MalekReload()
    {
        if (!IsGuardingAs(HeroIds.Malek))
            return;
        TurnGuardIntoSpecial();
        Send(Report(HEAD_PLAY_ANI_EX, VERSION_PLAY_ANI_EX).Put((byte)Special.Reload));
    }

    /// <summary>
    /// The flag lets only the first push through, and _SearchTarget skips a unit that has it set.
    /// </summary>
    private void _PreventHit()
    {
        if (preventHitTown)
            return;
        preventHitTown = true;
        Send(Report(HEAD_PREVENT_HIT, VERSION_PREVENT_HIT));
    }

    private bool IsGuardingAs(short heroId) => cat == AniCat.Def && dictUnit?.id == heroId;

    private void UseBuffSpecial(short heroId, Special special, float costInBattle, short magicEffId)
    {
        float cost = room.contents == UniversalContents.Town ? 0 : costInBattle;
        // Checked before anything changes, so a refused push costs nothing and leaves the guard
        // up.
        if (!IsGuardingAs(heroId) || mp < cost)
            return;
        TurnGuardIntoSpecial();
        SpendSg(cost);
        BuffSelf(magicEffId);
        // Built after SpendSg, so it carries the SG left, capped at MaxSG.
        Send(
            Report(HEAD_PLAY_ANI_EX, VERSION_PLAY_ANI_EX).Put((byte)special).Put((byte)MathF.Min(mp, DictStatic.MaxSG))
        );
    }

    private void TurnGuardIntoSpecial()
    {
        actions.Remove(steps.Repeat);
        SwitchToExtraClip();
        elapsedAnimation = 0;
        stopRecoverCheck = animationPaused = isDef = false;
        ReleaseAction();
    }

    private void _EventLostWeapon()
    {
        lostWeapon = new UniversalLostWeapon(this, GetPos() + Facing * UniversalLostWeapon.FORWARD_OWNER);
        effMgr.OnAnimationPain(this);
        showWeapon = false;
        // By now the weapon is already gone and hidden; without an extra clip, only the clip and
        // the report are skipped.
        if (Ani.extraAnimationLength <= 0 || Ani.eventRunnerEx is null)
            return;
        SwitchToExtraClip();
        Send(Report(HEAD_WEAPON_STATE, VERSION_WEAPON_STATE).Put(false).PutPoint(lostWeapon.pos));
    }

    /// <summary>Without its weapon the unit's first normal attack calls it back, for as long as Attack is held.</summary>
    private bool OnRecoverWeapon()
    {
        if (lostWeapon is null)
            return true;

        // Letting go early leaves lostWeapon set, so the next attempt has to hold for the full
        // TOTAL_TIME again.
        if (!IsHeld(AttackButton))
        {
            ReleaseAction();
            Play(AniCat.Normal);
            watchChunk |= CHUNK_ANI_CHANGED;
            if (padState != 0)
                watchChunk |= CHUNK_RUN_IN_ATK;
        }
        else if (elapsedAnimation >= UniversalLostWeapon.TOTAL_TIME)
        {
            ReleaseAction();
            lostWeapon = null;
            showWeapon = true;
            Send(Report(HEAD_WEAPON_STATE, VERSION_WEAPON_STATE).Put(true));
        }
        return true;
    }
}
