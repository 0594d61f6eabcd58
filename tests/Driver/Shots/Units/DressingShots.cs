/*
 * Builds one model for each row of the unit table and dresses it without a session or an account.
 * LineUp creates the field and calls Dress for each row, which makes a record of starter clothes,
 * loads the parts and leaves CombineAndArm running as a routine. Change builds the same line again
 * and then swaps costume and weapon through the components that Dress and the routine have added.
 */
using System.Collections;
using Kestrano;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The six heroes as the game dresses and arms them, and again after a change of costume and weapon.</summary>
public sealed class DressingShots : BareShotGroup
{
    // A costume's id is a hundred times its hero's, plus one of these.
    const int FirstHair = 1;
    const int FirstFace = 11;
    const int PrizeWeapon = 61;
    static readonly int[] Starter = [20, 21, 22];
    /// <summary>
    /// One row is picked by the hero's id modulo 3: hero 3 gets row 0 and so costumes 331 to 334,
    /// hero 1 gets row 1 and so 141 and 142.
    /// </summary>
    static readonly int[][] Outfits =
    [
        [31, 32, 33, 34],
        [41, 42],
        [51, 52, 53],
    ];

    public override IEnumerable<Shot> Shots =>
        [new("heroes-dressed", player => LineUp(player)), new("heroes-changed", Change)];

    static UnitAnimator[] LineUp(Player player)
    {
        SampleField.CreateBare();
        UnitAnimator[] heroes = [.. DictUnit.GetList().Select(Dress)];
        // Gives the routines started in Dress frames to run in. Change needs them done, since the
        // WeaponChanger that it looks up is added only after the meshes are combined.
        player.Frames(10);
        return heroes;
    }

    static void Change(Player player)
    {
        foreach (var hero in LineUp(player))
        {
            var outfit = Outfits[hero.uid % Outfits.Length].Select(number => CostumeId(hero.uid, number));
            hero.GetComponent<CostumeChanger>()!.Change(null, outfit);
            byte upgrade = (byte)(4 + hero.uid);
            hero.GetComponent<WeaponChanger>()!.Attach(isCostume: true, CostumeId(hero.uid, PrizeWeapon), upgrade);
        }
        player.Frames(50);
    }

    /// <summary>
    /// Hero 3 with number 61 gives 361. Numbers have to stay below 100, or the id would run into
    /// the next hero's.
    /// </summary>
    static short CostumeId(int hero, int number) => (short)(100 * hero + number);

    static UnitAnimator Dress(DictUnit row)
    {
        // Hair differs by hero while the face number is the same: hero 2 gets hair 203 (200 + 1 +
        // 2) and face 211, with starter clothes 220 to 222.
        var record = new VUnitInfo
        {
            idUnit = row.id,
            standardHairId = CostumeId(row.id, FirstHair + row.id),
            standardFaceId = CostumeId(row.id, FirstFace),
            m_listCostumeInfo =
            [
                .. Starter.Select(number => new VCostumeInfo { m_sID = CostumeId(row.id, number), m_bEquip = true }),
            ],
        };
        var hero = Template.Load(row.resource).Instantiate<UnitAnimator>();
        (hero.uid, hero.showWeapon) = (row.id, true);
        (hero.Transform.Position, hero.Transform.EulerAngles) = (new(1.4f * row.id - 4.9f, 0, -2.5f), new(0, 165, 0));

        var clothes = hero.SceneObject.AddComponent<CostumeChanger>();
        // The record has to be set before GetPartNames is asked below for the parts to combine.
        clothes.SetCurrentCostumeInfo(record);
        var combiner = hero.SceneObject.AddComponent<SkinnedMeshCombiner>();
        combiner.gameObjectsToCombine = [.. clothes.GetPartNames().Select(Template.Load)];
        hero.StartRoutine(CombineAndArm(hero, combiner, record));
        return hero;
    }

    /// <summary>
    /// Runs over several frames: the body is combined first, then the weapon is loaded, and only
    /// then come its upgrade effect and the idle pose.
    /// </summary>
    static IEnumerator CombineAndArm(UnitAnimator hero, SkinnedMeshCombiner combiner, VUnitInfo record)
    {
        yield return combiner.CombineAsync();
        var arms = hero.SceneObject.AddComponent<WeaponChanger>();
        arms.SetInfo(record, hero);
        yield return hero.ChangeWeaponAsync(arms.GetResource());
        hero.ChangeWeaponUpgradeEffect(arms.WeaponUpg(), DictUnit.Get(record.idUnit)!.resource);
        hero.Play(AniCat.Normal);
    }
}
