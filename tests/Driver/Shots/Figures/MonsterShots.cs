/*
 * Photographs monsters in two ways. Show stands all those in rows on the stage and freezes each at
 * one share of a clip that the caller picks for it. ShowHeavyBlows lets six of them perform live,
 * with starts staggered so that the blows land together, and stops a little before or after that
 * moment.
 */
using System.Collections;
using Tarnvale.Client.Units;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>Every monster at rest and felled, and heavy blows before and as they land, from about the battle camera's angle.</summary>
public sealed class MonsterShots : StudioShots
{
    static readonly string[] kinds = ["Mudling", "Reedfang", "Spitcap", "Shellback", "Drowned"];

    /// <summary>
    /// Depth is the row's z and Gap the space between neighbours. Static fields are set in the
    /// order they are written, so kinds must stay above this one, which reads it.
    /// </summary>
    static readonly (float Depth, float Gap, string[] Names)[] rows =
    [
        (5.6f, 6.5f, ["Boss_Mirejaw", "Boss_Bellwarden", "Boss_Bellwarden_Rift"]),
        (-1.8f, 4.2f, [.. kinds.Select(kind => $"Mob_{kind}_Chief")]),
        (-7, 2.6f, [.. kinds.Select(kind => $"Mob_{kind}"), "Mob_Wisp", "Mob_Snatcher", "Mob_Snatcher_Gilded"]),
    ];

    /// <summary>One of each shape of warning, with the time at which its blow lands.</summary>
    static readonly (string Name, AniCat Skill, float Lands)[] heavyBlows =
    [
        ("Boss_Mirejaw", AniCat.Action2, 1.2f),
        ("Boss_Bellwarden", AniCat.Action2, 1.25f),
        ("Mob_Shellback_Chief", AniCat.Action1, 1.2f),
        ("Mob_Reedfang", AniCat.Action1, 1),
        ("Mob_Spitcap", AniCat.Action1, 1.1f),
        ("Mob_Mudling", AniCat.Action1, 1.1f),
    ];

    public override IEnumerable<Shot> Shots =>
        [
            new("monsters", player => Show(player, _ => AniCat.Normal, 0)),
            new("monsters-fallen", player => Show(player, unit => unit.hasDie ? AniCat.Die : AniCat.Down, 0.99f)),
            new("monster-warnings", player => ShowHeavyBlows(player, afterLanding: -0.3f)),
            new("monster-blows", player => ShowHeavyBlows(player, afterLanding: 0.15f)),
        ];

    static void Show(Player player, Func<UnitAnimator, AniCat> clipOf, float share)
    {
        SetStage(pitch: 35, span: 12.5f);
        foreach (var (depth, gap, names) in rows)
        foreach (var (i, name) in names.Index())
        {
            // Rows are centred whatever their length: three names 6.5 apart stand at -6.5, 0 and
            // 6.5, eight names 2.6 apart reach from -9.1 to 9.1.
            var unit = Template.Load(name).Instantiate<UnitAnimator>();
            Freeze(unit, clipOf(unit), share, new Vector3((i - (names.Length - 1) / 2f) * gap, 0, depth), 155);
        }
        player.Frames(2);
    }

    static void ShowHeavyBlows(Player player, float afterLanding)
    {
        // The moment at which every blow lands. A blow that takes 1.2 s starts after 0.3 s, one
        // that takes 1 s after 0.5 s, so no Lands may exceed this. The picture is taken at 1.2 s
        // for the warnings and 1.65 s for the blows.
        const float Latest = 1.5f;
        SetStage(pitch: 40, span: 14);
        foreach (var (i, (name, skill, lands)) in heavyBlows.Index())
        {
            var unit = Template.Load(name).Instantiate<UnitAnimator>();
            Freeze(unit, AniCat.Normal, 0, new Vector3(i % 3 * 7.8f - 9, 0, 6 - i / 3 * 9.5f), 125);
            unit.StartRoutine(Perform(unit, skill, Latest - lands));
        }
        player.Wait(Latest + afterLanding);
    }

    static IEnumerator Perform(UnitAnimator unit, AniCat skill, float delay)
    {
        yield return Wait.Seconds(delay);
        // Plays once and then runs the clip's events after each frame, with no end of its own;
        // without those calls the clip would move but its timed events would not be run from here.
        for (unit.Play(skill); ; unit.OnEventRunner())
            yield return null;
    }
}
