using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// The heroes' specials, started by dragging the guard button.
public sealed partial class UnitAction
{
    const short SpecialBulletType = 16;
    const short CrisisEffectId = 68;
    const short BrisaEffectId = 73;

    /// <summary>The player's Yuvo, with no room deciding for her.</summary>
    public bool isYuvoProcessing;

    /// <summary>Her gold-hunting skill has been charged to the full.</summary>
    public bool isYuvoSuccessGoldHunting;

    public void YuvoCrisisDrag()
    {
        if (DecidesSpecial(CUSTOM_BTN_YUVO_CRISIS) && Gauge >= YUVO_CRISIS_SG)
            _YuvoCrisis();
    }

    public void MalekReloadDrag()
    {
        bool hasBullets = AccountData.GetConsumeItemCount(DictConsumeItem.GetByType(SpecialBulletType, 0)) > 0;
        if (hasBullets && DecidesSpecial(CUSTOM_BTN_MALEK_RELOAD))
            _MalekReload();
    }

    public void BrisaBuffDrag()
    {
        if (DecidesSpecial(CUSTOM_BTN_BRISA_BUFF) && Gauge >= BRISA_BUFF_SG)
            _BrisaBuff();
    }

    /// <summary>Whether the guarding unit decides on a special itself. With a room, the room is asked.</summary>
    bool DecidesSpecial(ushort roomButton)
    {
        if (animator.cat != AniCat.Def)
            return false;
        client?.ChangeButton_NOT(roomButton, true);
        return !HasRoom;
    }

    void _YuvoCrisis()
    {
        PlaySpecial();
        BuffSelf(CrisisEffectId);
    }

    void _MalekReload() => PlaySpecial();

    void _BrisaBuff()
    {
        PlaySpecial();
        BuffSelf(BrisaEffectId);
    }

    void PlaySpecial()
    {
        isDef = stopRecoverCheck = false;
        actions.Remove(steps.Repeat);
        SwitchToVariant();
        if (!HasRoom)
            ReleaseAction();
    }

    /// <summary>While her crisis lasts, Yuvo hits harder for every close opponent beyond the first.</summary>
    void WeighCrisis()
    {
        ref float bonus = ref Sheet.values[MAGIC_EFFECT_OVER_CRISIS];
        if (bonus <= 0)
            return;
        int close = 0;
        foreach (var unit in Opponents)
            if (!unit.die && Vector2.DistanceSquared(unit.GetPos, GetPos) < YUVO_CRISIS_SQR)
                close++;
        bonus = close < 2 ? 0.001f : (close - 1) * 0.1f;
    }
}
