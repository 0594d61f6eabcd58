using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Applying the hits that the room reports for an attacker.
public sealed partial class UnitAction
{
    /// <summary>The uids of those killed by an attacker that does not exist yet, or null for none.</summary>
    public static List<int>? DispatchHit_DieCheck(byte version, VEventBuff buff) =>
        DispatchHit_DieCheck(version, buff, out _);

    /// <param name="attackerHpRate">The attacker's own share of HP, where the report tells it.</param>
    public static List<int>? DispatchHit_DieCheck(byte version, VEventBuff buff, out float? attackerHpRate)
    {
        var blow = ReadBlow(buff, out _, out _, out _);
        List<int>? killed = null;
        var record = new VHitInfo();
        for (int count = buff.Get<byte>(); count > 0; count--)
        {
            int uid = buff.Get<ushort>();
            ReadHitRecord(buff, record);
            if (record.Has(HIT_CHUNK_DIE))
                (killed ??= []).Add(uid);
        }
        attackerHpRate = blow.Options.Has(HIT_OPTION_ATKER_HP) ? VArchive.FromRateUShort(buff.Get<ushort>()) : null;
        return killed;
    }

    public void DispatchHit(byte version, VEventBuff buff)
    {
        var blow = ReadBlow(buff, out int effectUid, out string effectName, out byte gauge);
        if (effectName.Length > 0)
            blow = blow with { HitEffect = AssetMgr.obj.GetEffect(effectName) };
        SetGauge(GaugeFromWire(gauge));

        var tally = new HitTally { InvolvesMyUnit = isMyUnit };
        Vector3? centre = null;
        int victims = buff.Get<byte>();
        for (int count = victims; count > 0; count--)
        {
            var record = HitReportedVictim(buff, blow, ref tally);
            centre ??= record.Position;
        }

        var options = blow.Options;
        if (options.Has(HIT_OPTION_ATKER_HP))
            FollowOwnHp(VArchive.FromRateUShort(buff.Get<ushort>()), shown: victims > 0);
        bool endsEffect = options.Has(HIT_OPTION_REMOVE);
        StopForHit(tally, options, options.PauseLevel, endsEffect ? null : Effect.Get(effectUid));
        SoundHits(tally, options, options.SoundIndex);
        if (endsEffect && options.Has(HIT_OPTION_INHERIT))
            CreateHeir(buff, Effect.Get(effectUid), centre ?? Transform.LocalPosition);
        if (endsEffect)
            EndOrBan(effectUid);
    }

    static Blow ReadBlow(VEventBuff buff, out int effectUid, out string effectName, out byte gauge)
    {
        buff.Get(out effectUid).Get(out uint bits).Get(out float push);
        var options = new HitOptions(bits);
        var blow = new Blow(
            options,
            push,
            options.Has(HIT_OPTION_BOUNCE) ? VArchive.FromBounceByte(buff.Get<byte>()) : 0
        );
        effectName = options.Has(HIT_OPTION_EFFECT) ? buff.Get<string>() : "";
        if (options.Has(HIT_OPTION_MAGIC_EFFECT))
        {
            buff.Get(out short id).Get(out byte level);
            blow = blow with { MagicEffect = id < 1 ? null : DictMagicEffect.Get(id), MagicEffectLevel = level };
        }
        buff.Get(out gauge);
        return blow;
    }

    /// <summary>Returns the last clip event that the victim ran before the hit, if the room names it.</summary>
    static byte? ReadHitRecord(VEventBuff buff, VHitInfo record)
    {
        buff.Get(record);
        return record.Has(HIT_CHUNK_LAST_EVT) ? buff.Get<byte>() : null;
    }

    VHitInfo HitReportedVictim(VEventBuff buff, Blow blow, ref HitTally tally)
    {
        var victim = UnitManager.Find(buff.Get<ushort>());
        var record = victim?.hitInfo ?? world.tempHitInfo;
        byte? lastEvent = ReadHitRecord(buff, record);
        if (victim is null)
            return record;

        if (lastEvent is not null)
            victim.CatchUpEvents(lastEvent.Value);
        if (!record.Has(HIT_CHUNK_MISS))
            CountCombo(victim);
        tally.Count(victim);
        victim.unitToHitMe = this;
        victim.HitReaction(blow);
        victim.CheckWaitEvent(this);
        return record;
    }

    /// <summary>
    /// Takes the unit's HP from the room. With no victims the report only tells a heal, such as a cheer's, whose gain
    /// the unit shows by itself, or the HP that a unit added for a player who came back took up, which a unit that is
    /// not ready yet starts from.
    /// </summary>
    void FollowOwnHp(float rate, bool shown)
    {
        if (!hp)
        {
            GamePlayInfo.unitsToCreate.TellHpRate(animator.uid, rate);
            return;
        }
        float change = rate * Sheet.finalMaxHP - hp.Get();
        if (shown)
            ChangeHpByOwnHit(change);
        else if (!die)
            hp.Change(change, false);
    }

    /// <summary>Creates the effect that an attack leaves behind, at the place that the room gives.</summary>
    void CreateHeir(VEventBuff buff, Effect? parent, Vector3 centre)
    {
        string name = buff.Get<string>();
        if (AssetMgr.obj.GetEffect(name) is not { } template)
        {
            Log.Error($"EDailyMissionState. inherit effect '{name}'");
            return;
        }
        var position = new Vector3(ReadNear(centre.X), ReadNear(centre.Y), ReadNear(centre.Z));
        var rotation = Quaternion.Euler(ReadAngle(), ReadAngle(), ReadAngle());
        parent?.MarkAsInherit();
        Effect
            .Create(template, animator, parent?.targets, parent?.catWhenCreate ?? (int)AniCat.None)
            ?.SetCustomTransform(position, rotation);

        float ReadNear(float origin) => VArchive.FromRelativeSByte(buff.Get<sbyte>(), origin);
        float ReadAngle() => VArchive.FromAngleUShort(buff.Get<ushort>());
    }

    // The room may be ahead of the clip that creates the effect.
    static void EndOrBan(int effectUid)
    {
        if (Effect.Get(effectUid) is { } effect)
            effect.NaturelDestroy();
        else
            Effect.Ban(effectUid);
    }
}
