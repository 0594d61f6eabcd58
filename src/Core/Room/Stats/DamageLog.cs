/*
 * Turns the record of one hit into coloured text, with a line for each formula. Values leave the
 * buffer in sequence, so the order of the reads is the record's layout, and moving, adding or
 * dropping a read shifts the terms after it. The header is read on construction; Describe then
 * picks the lines by result and reads the rest. Terms that the record holds earlier than the
 * formulas need them wait in locals as finished text. No damage is computed here: the formulas
 * only show logged numbers.
 */
using System.Globalization;
using Universal;

namespace Tarnvale.Core.Room;

/// <summary>Reads the log record of one hit and writes it out as formulas: the attacker's terms orange, the target's sky.</summary>
sealed class DamageLog(VEventBuff buff)
{
    const byte Miss = 0;
    const byte Hit = 1;
    const string Amount = "0.0";
    const string Rate = "0.00";

    /// <summary>
    /// Field initialisers run from top to bottom, so the order of these declarations is the order
    /// in which the header is read.
    /// </summary>
    readonly string attacker = buff.Get<string>();
    readonly string target = buff.Get<string>();
    readonly byte result = buff.Get<byte>();
    readonly UniversalContents content = (UniversalContents)buff.Get<byte>();
    readonly float attackerEffPoint = buff.Get<float>();
    readonly float targetEffPoint = buff.Get<float>();

    /// <summary>Reads the rest of the record, so it serves once. Every term is read where it is formatted.</summary>
    public string Describe()
    {
        string title = $"{STR_ORANGE(attacker)} >> {STR_SKY(target)}";
        // Elements of a collection expression are evaluated from left to right, so the roll is
        // read before the damage. Any result other than 0 and 1 counts as critical.
        string[] lines = result switch
        {
            Miss => [title + STR_WHITE("(Miss)"), ReadMissRoll()],
            Hit => [title, .. ReadDamage()],
            _ => [title + STR_WHITE("(Critical)"), ReadCriticalRoll(), .. ReadDamage()],
        };
        return string.Join('\n', lines);
    }

    string ReadMissRoll()
    {
        string random = Heading("RAN", Rate);
        string dodge = Sum(Theirs("DODGE", Amount), Theirs("DODGE_R", Rate));
        string accuracy = Sum(Ours("ACC", Amount), Ours("ACC_R", Rate));
        return Roll("[MISS] = ", $"{random} <", dodge, accuracy);
    }

    string ReadCriticalRoll()
    {
        string random = Heading("RAN", Rate);
        string critical = Sum(Ours("CRI", Amount), Ours("CRI_R", Rate), InContent(Ours, "_CRI_R", Rate));
        string resistance = Sum(
            Theirs("ANTI_CRI", Amount),
            Theirs("ANTI_CRI_R", Rate),
            InContent(Theirs, "_ANTI_CRI_R", Rate)
        );
        return Roll("[CRITICAL] = ", $"{random} <=", critical, resistance);
    }

    /// <summary>
    /// The callers have read the terms by now, and the effect points come from the header. Points
    /// of 30 against 10, with effect points of 80 and 100, show as (30 - 10) / MAX(80, 100), a
    /// chance of 0.20.
    /// </summary>
    string Roll(string heading, string comparison, string points, string against) =>
        $"{STR_WHITE(heading)}{comparison} ({points} - {against}) / "
        + $"MAX({STR_ORANGE(Format(attackerEffPoint, Amount))}, {STR_SKY(Format(targetEffPoint, Amount))})";

    string[] ReadDamage()
    {
        string damage = Heading("FINAL_DAMAGE", Amount);
        var (attack, attackFormula) = ReadAttack();
        var (factor, defenceLines) = ReadDefence(attack);
        var (reduction, rateReduction) = ReadReductions();
        var (criticalReduction, criticalRateReduction) = (
            Theirs("CRI_RDC_BONUS_DMG", Amount),
            Theirs("RDC_CRI_DMG_R", Rate)
        );
        var (flat, flatFormula) = ReadFlatDamage(reduction, criticalReduction);
        var (rate, rateFormula) = ReadDamageRate(rateReduction, criticalRateReduction);
        string power = Sum(attack, IfNonZero(STR_ORANGE, "SKILL_DAMAGE", Amount));
        SkipTerms(1);
        // MOTION_RATE is the last term to be read, taken while the first of these lines is
        // formatted.
        return
        [
            $"{damage} = {factor} * ({flat} + {rate} * {power}) * {Ours("MOTION_RATE", Rate)}",
            $"{attack} = {attackFormula}",
            $"{rate} = {rateFormula}",
            $"{flat} = {flatFormula}",
            .. defenceLines,
        ];
    }

    (string Heading, string Formula) ReadAttack()
    {
        string heading = Heading("FINAL_ATTACK", Amount);
        string amount = Sum(
            Ours("ATK", Amount),
            Ours("ATK_BASED_DEF", Amount),
            Ours("ATK_BASED_HP", Amount),
            InContent(Ours, "_ATK", Amount)
        );
        return (heading, $"{amount} * {Sum("1", Ours("ATK_R", Rate), InContent(Ours, "_ATK_R", Rate))}");
    }

    (string Factor, string[] Lines) ReadDefence(string attack)
    {
        string defence = Theirs("FINAL_DEFENCE", Amount);
        SkipTerms(4);
        var (passing, antiDefence) = (Heading("FINAL_ANTI_DEFENCE_RATE", Rate), Ours("ANTI_DEF", Amount));
        string factor = Heading("FINAL_DEFENCE_RATE", Rate);
        SkipTerms(1);
        // With a passing rate of 0.2, defence 300 and attack 1000 the factor is 0.2 + 0.8 * 0.7 =
        // 0.76; defence at or above the attack leaves just the passing rate.
        string factorLine = $"{factor} = {passing} + (1 - {passing}) * MAX(1 - {defence} / {attack}, 0)";
        return (factor, [factorLine, $"{passing} = MIN({MinimumRate()} + {antiDefence} / {defence}, 1)"]);
    }

    (string Flat, string Rated) ReadReductions()
    {
        string flat = Sum(
            Theirs("RDC_BONUS_DMG", Amount),
            IfNonZero(STR_SKY, "SK_RDC_BONUS_DMG", Amount),
            InContent(Theirs, "_RDC_BONUS_DMG", Amount)
        );
        SkipTerms(1);
        return (
            flat,
            Sum(
                Theirs("RDC_DMG_R", Rate),
                IfNonZero(STR_SKY, "SK_RDC_DMG_R", Rate),
                InContent(Theirs, "_RDC_DMG_R", Rate)
            )
        );
    }

    (string Heading, string Formula) ReadFlatDamage(string reduction, string criticalReduction)
    {
        string heading = Heading("FINAL_BONUS_DAMAGE", Amount);
        string bonus = Sum(
            Ours("BONUS_DMG", Amount),
            IfNonZero(STR_ORANGE, "SK_BONUS_DMG", Amount),
            InContent(Ours, "_DMG", Amount)
        );
        // The argument is formatted before IfCritical decides, so CRI_BONUS_DMG is read on a plain
        // hit too and the buffer stays in step.
        string critical = IfCritical($" + ({Ours("CRI_BONUS_DMG", Amount)} - {criticalReduction})");
        return (heading, $"MAX({bonus} - {reduction}{critical}, 0)");
    }

    (string Heading, string Formula) ReadDamageRate(string reduction, string criticalReduction)
    {
        string heading = Heading("FINAL_DAMAGE_RATE", Rate);
        string bonus = Sum(
            "1",
            Ours("DMG_R", Rate),
            IfNonZero(STR_ORANGE, "SK_DMG_R", Rate),
            InContent(Ours, "_DMG_R", Rate)
        );
        string power = Sum(Term("MIN_CRI_PW", DictStatic.staticCriticalPower, Rate), Ours("CRI_DMG_R", Rate));
        string resistance = Sum(criticalReduction, InContent(Theirs, "_CRI_DMG_R", Rate));
        // The minimum bounds only the part before the critical one: (1.2 - 0.5) + (1.5 - 0.3)
        // gives 1.9, if the minimum is at most 0.7.
        return (
            heading,
            $"MAX({bonus} - {reduction}, {MinimumRate()})" + IfCritical($" + MAX({power} - {resistance}, 0)")
        );
    }

    string Heading(string tag, string format) => STR_WHITE(Term(tag, buff.Get<float>(), format));

    string Ours(string tag, string format) => STR_ORANGE(Term(tag, buff.Get<float>(), format));

    string Theirs(string tag, string format) => STR_SKY(Term(tag, buff.Get<float>(), format));

    string? InContent(Func<string, string, string> read, string suffix, string format)
    {
        // Read before the check, so that a hit in town takes the term from the buffer too and the
        // reads after it stay in step.
        string term = read(content.ToString().ToUpperInvariant() + suffix, format);
        return content == UniversalContents.Town ? null : term;
    }

    string? IfNonZero(Func<string, string> colour, string tag, string format) =>
        buff.Get<float>() is var value and not 0 ? colour(Term(tag, value, format)) : null;

    string IfCritical(string terms) => result > Hit ? terms : "";

    /// <summary>
    /// Passes over values that the formulas do not show; the count must match the record, or later
    /// tags get their neighbours' values.
    /// </summary>
    void SkipTerms(int count)
    {
        for (int i = 0; i < count; i++)
            buff.Get<float>();
    }

    static string MinimumRate() => Term("MIN_DMG_R", DictStatic.minDamageRatio, Rate);

    /// <summary>
    /// OfType drops the nulls that InContent and IfNonZero return, so a missing term leaves no
    /// stray plus sign.
    /// </summary>
    static string Sum(params string?[] terms) => $"({string.Join(" + ", terms.OfType<string>())})";

    static string Term(string tag, float value, string format) => $"[{tag}:{Format(value, format)}]";

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's language: 12.34 as an
    /// Amount gives 12.3.
    /// </summary>
    static string Format(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);

    static string STR_ORANGE(string text) => STR.ORANGE(text);

    static string STR_SKY(string text) => STR.SKY(text);

    static string STR_WHITE(string text) => STR.WHITE(text);
}
