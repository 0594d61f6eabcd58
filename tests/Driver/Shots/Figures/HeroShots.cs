/*
 * Sets heroes and townspeople out in rows and photographs them at rest, in mid-attack, in costume
 * and in victory. Each shot calls SetStage for the floor and camera, then places its figures, held
 * still by Freeze in all but the victory shot. Heroes pass through Dress, which puts parts and
 * weapon on them, while townspeople come straight from their templates. A last two frames let the
 * finished rows be drawn.
 */
using Tarnvale.Client.Units;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The heroes and townspeople, dressed and armed by the client's own code, in rows on a plain floor.</summary>
public sealed class HeroShots : StudioShots
{
    static readonly string[] heroes = ["PC_A", "PC_D", "PC_E", "PC_B", "PC_C", "PC_F"];
    static readonly string[] townspeople = ["Maren", "Tobin", "Garrick", "Odda", "Corvin", "Sable", "Isolde"];

    /// <summary>
    /// The weapon is the ending of a template's name and the parts are short names; Dress puts the
    /// hero's own name before both, so every hero needs a template for each entry.
    /// </summary>
    static readonly (string Weapon, string[] Parts)[] costumes =
    [
        ("02", ["Hair_B1", "Face_1", "Hands_04", "Basic1_Costume01_1", "Basic1_Costume02_1", "Basic1_Shoes_12"]),
        (
            "03",
            [
                "Hair_C2",
                "Face_2",
                "ForestKeeper_Costume03_09",
                "ForestKeeper_Shoes_12",
                "ForestKeeper_Glove_05",
                "ForestKeeper_HairAcc01_01",
            ]
        ),
        ("Regatta", ["Hair_B0", "Face_0", "Hands_04", "Flower_Costume03_09", "Flower_Shoes_12"]),
        ("01", ["Hair_C1", "Face_1", "Hands_04", "Alps_Costume03_09", "Alps_Shoes_12", "Alps_HairAcc01_01"]),
    ];

    public override IEnumerable<Shot> Shots =>
        [
            new("heroes", ShowHeroes),
            new("hero-attack", ShowAttacks),
            new("hero-costumes", ShowCostumes),
            new("hero-victory", ShowVictory),
            new("townspeople", ShowTownspeople),
        ];

    static void ShowHeroes(Player player)
    {
        SetStage(pitch: 20, span: 4.7f);
        // Three heroes to a row: the fifth, i = 4, has column 1 and row 1 and so stands at x = 0,
        // z = -3.4.
        foreach (var (i, hero) in heroes.Index())
            Freeze(Dress(player, hero), AniCat.Normal, 0, new Vector3((i % 3 - 1) * 2.6f, 0, 3 - i / 3 * 6.4f), 165);
        player.Frames(2);
    }

    /// <summary>The end of each hero's chain (the gunner has none), from wind-up to follow-through.</summary>
    static void ShowAttacks(Player player)
    {
        SetStage(pitch: 32, span: 9);
        // Two heroes share a row, each shown three times from left to right. The first stands at x
        // = -6.75, -4.25 and -1.75, the second at 1, 3.5 and 6, and the rows lie at z = 4.7, -0.5
        // and -5.7.
        foreach (var (i, hero) in heroes.Index())
        foreach (var (step, share) in new[] { 0.22f, 0.33f, 0.5f }.Index())
        {
            var place = new Vector3((i % 2 * 3.1f + step - 2.7f) * 2.5f, 0, (1 - i / 2) * 5.2f - 0.5f);
            Freeze(Dress(player, hero), hero == "PC_B" ? AniCat.Action4 : AniCat.Action2, share, place, 110);
        }
        player.Frames(2);
    }

    static void ShowCostumes(Player player)
    {
        SetStage(pitch: 25, span: 8);
        // Two heroes in four costumes make rows of eight, 1.7 apart and centred on x = 0, from
        // -5.95 to 5.95.
        foreach (var (i, hero) in heroes.Index())
        foreach (var (k, (weapon, parts)) in costumes.Index())
        {
            var place = new Vector3((i % 2 * 4 + k - 3.5f) * 1.7f, 0, (1 - i / 2) * 6);
            Freeze(Dress(player, hero, weapon, parts), AniCat.Normal, 0, place, 165);
        }
        player.Frames(2);
    }

    /// <summary>Through the rig's camera, placed as the battle camera places itself on it.</summary>
    static void ShowVictory(Player player)
    {
        // Pitch and span hardly matter here, as the rig's values replace the camera's place, turn
        // and projection below.
        var lens = SetStage(pitch: 0, span: 1);
        Dress(player, "PC_A").Play(AniCat.VictoryA);
        // The rig is created right after Play, with no frame between, so its camera move and the
        // hero's clip run side by side for the 170 frames.
        var rig = Template.Load("CM_A_VictoryA").Instantiate().Transform;
        player.Frames(170);
        lens.Transform.Position = rig.Find("Camera01")!.Position;
        // The rig's camera node faces the opposite way to the lens, hence the half turn. The
        // height of its FOV node carries the field of view as a share of 65 degrees, so 0.8 gives
        // 52.
        lens.Transform.Rotation = rig.Find("Camera01")!.Rotation * Quaternion.Euler(0, 180, 0);
        (lens.Orthographic, lens.FieldOfView) = (false, rig.Find("FOV")!.LocalPosition.Y * 65);
    }

    static void ShowTownspeople(Player player)
    {
        SetStage(pitch: 20, span: 5.4f);
        foreach (var (i, name) in townspeople.Index())
            Freeze(
                Template.Load("NPC_" + name).Instantiate<UnitAnimator>(),
                AniCat.Normal,
                0,
                new Vector3((i - 3) * 1.35f, 0, 0),
                170
            );
        player.Frames(2);
    }
}
