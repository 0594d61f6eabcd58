using Tarnvale.Core.Room;

namespace Universal;

public sealed partial class UniversalUnit
{
    /// <summary>One firing of an Attack event, and what it has gathered from its victims so far.</summary>
    private struct Blow(UniversalUnit attacker, AttackEvent attack, UniversalEffNode node)
    {
        public readonly UniversalUnit Attacker = attacker;
        public readonly AttackEvent Attack = attack;

        /// <summary>The effect node whose volume strikes.</summary>
        public readonly UniversalEffNode Node = node;

        public DictSkill? Skill;
        public float ChargePower;
        public DictMagicEffect? MagicEffect;
        public int MagicLevel;
        public uint Options;

        /// <summary>The flags of all hit records together.</summary>
        public ushort VictimFlags;

        /// <summary>Life steal less reflection.</summary>
        public float AttackerHpChange;
        public int SurvivalPoints;

        /// <summary>Tells this attack from others in a victim's memory of recent hits.</summary>
        public readonly long Id => ((long)Node.owner.uid << 8) | Attack.Uid;

        /// <summary>The real seconds for which the hit freezes both sides.</summary>
        public readonly float Pause =>
            HIT_DELAY * (Any(HIT_CHUNK_DEF) && !Has(HIT_OPTION_ZIGZAG) ? DEF_X_DELAY : Math.Max(0, Attack.PauseCount));

        public readonly bool Has(uint option) => (Options & option) != 0;

        public readonly bool Any(ushort flag) => (VictimFlags & flag) != 0;
    }
}
