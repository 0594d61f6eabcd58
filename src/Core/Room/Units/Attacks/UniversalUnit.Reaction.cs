using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// How a victim shows a hit: its animation, its launch, its turn and push, and the pause.
public sealed partial class UniversalUnit
{
    /// <summary>The share of a push, pull or launch that moves this unit.</summary>
    private float PushFactor =>
        data switch
        {
            { hasRun: false } => 0,
            { heavy: true } => 0.5f,
            _ => 1,
        };

    private void React(ref Blow blow)
    {
        bool tough = !die && isTuff;
        hitInfo.chunk |= tough ? HIT_CHUNK_IN_TUFF : StanceFlags(blow);
        hitInfo.rotAngle = HeadingOf(DirectionToFace(blow));
        blow.VictimFlags |= hitInfo.chunk;
        // A guard can die of a dodged hit, and then falls like any other.
        if (tough || (HitHas(HIT_CHUNK_MISS) && !die))
            return;

        PlayReaction(blow);
        Launch(blow.Attack.Bounce);
        rotationAngle = hitInfo.rotAngle;
        if (HitHas(HIT_CHUNK_P_GUARD))
            PerfectGuard();
        else
            Recoil(blow);
    }

    /// <summary>How the hit found the unit.</summary>
    private ushort StanceFlags(in Blow blow)
    {
        ushort flags = 0;
        if (cat == AniCat.Down)
            flags |= HIT_CHUNK_IN_DOWN;
        if (IsInAir())
            flags |= HIT_CHUNK_IN_AIR;
        if (isDef)
            flags |= HIT_CHUNK_DEF;
        if (isDef && !die && IsGuardWellTimed)
            flags |= HIT_CHUNK_P_GUARD;
        if (cat == AniCat.Pain && blow.Has(HIT_OPTION_ZIGZAG))
            flags |= HIT_CHUNK_AGONY;
        return flags;
    }

    /// <summary>The victim turns to where the blow comes from, and is then pushed backwards.</summary>
    private Vector2 DirectionToFace(in Blow blow)
    {
        if (HitHas(HIT_CHUNK_P_GUARD))
            return blow.Attacker.GetPos() - GetPos();
        var toSource = blow.Attack.PushesFromCentre
            ? blow.Node.bound!.GetCenter() - GetPos()
            : -MathX.PLANE(blow.Node.relative.forward);
        return blow.Attack.PushDistance < 0 ? -toSource : toSource;
    }

    private void PlayReaction(in Blow blow)
    {
        if (die)
        {
            Play(data.hasDie ? AniCat.Die : AniCat.Down);
            return;
        }

        var reaction = ReactionTo(blow);
        if (reaction == AniCat.None)
            return;
        Play(reaction);
        if (lastEvt >= 0)
            hitInfo.chunk |= HIT_CHUNK_LAST_EVT;
    }

    private AniCat ReactionTo(in Blow blow)
    {
        if (isDef)
            return AniCat.DefSuccess;
        return (cat == AniCat.Down ? HIT_OPTION_DOWN : blow.Options & HIT_OPTION_DOWN) switch
        {
            HIT_OPTION_DOWN => data.hasDown ? AniCat.Down : AniCat.Agony,
            HIT_OPTION_PAIN => HitHas(HIT_CHUNK_AGONY) ? AniCat.Agony : AniCat.Pain,
            HIT_OPTION_AGONY => AniCat.Agony,
            _ => AniCat.None,
        };
    }

    /// <summary>A unit that is knocked down in the air gets at least a small hop, so that it comes down again.</summary>
    private void Launch(float bounce)
    {
        if (cat != AniCat.Down || !data.hasDown || data.structMove || HitHas(HIT_CHUNK_DEF))
            return;
        if (bounce > 0)
            StartJump(POWER_JUMP_HIT, DURATION_JUMP_HIT, bounce * PushFactor, 0);
        else if (HitHas(HIT_CHUNK_IN_AIR))
            StartJump(POWER_JUMP_HIT, DURATION_JUMP_HIT, MINIMUM_JUMP_HIT, MINIMUM_JUMP_HIT);
    }

    private void Recoil(in Blow blow)
    {
        if (blow.Attack.PushDistance != 0)
        {
            ZeroPush();
            Push(-MathF.Abs(blow.Attack.PushDistance) * PushFactor, 0);
        }
        if (blow.Pause > 0)
            AddTimer(0, blow.Pause);
        if (!die)
            blow.Attacker.TakeNormalAttackPenalty(this, blow.Pause);
    }
}
