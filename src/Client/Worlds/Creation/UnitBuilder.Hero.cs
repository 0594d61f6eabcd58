/*
 * Builds the hero branch of a unit: MakeHero loads the part models one by one, has the combiner
 * merge them, then adds the rendering and arms the hero. It must run after AddBody and AddStat,
 * whose body, animator, costumes and stat it uses. Build learns only from isDressed whether it got
 * to the end.
 */
namespace Tarnvale.Client.Worlds;

// A hero is a bare skeleton until its parts are combined and its weapon is in hand.
partial class UnitBuilder
{
    const int HairColours = 3;

    bool isDressed;

    IEnumerator MakeHero()
    {
        var character = stat.unitInfo!;
        var row = stat.dictUnit = DictDirect.GetUnit(character.idUnit)!;
        var combiner = body.AddComponent<SkinnedMeshCombiner>();
        List<Template> parts = [];
        foreach (string name in PartNames(combiner))
        {
            var request = new ModelRequest(name);
            if (LoadBudget.IsSpent)
                yield return request;
            // A known part without a model ends the routine with isDressed still false, so Build
            // gives up. An unknown name is only skipped.
            if (request.Result() is { } part)
                parts.Add(part);
            else if (request.IsKnown)
                yield break;
        }
        combiner.gameObjectsToCombine = [.. parts];
        yield return combiner.CombineAsync();

        animator.showWeapon = ShowsWeapon();
        AddHeroRendering(row);
        yield return Arm(character, row);
        isDressed = true;
    }

    IEnumerable<string> PartNames(SkinnedMeshCombiner combiner) =>
        AccountData.AccountUID == -1 || created.unitInfo!.standardHairId == -1
            ? combiner.GetEditorParts(-1, false)
            : costumes.GetPartNames();

    bool ShowsWeapon() =>
        GamePlayInfo.enableHideWeapon
            ? created is VAlreadyFightingUnit && created.IsFlag(VCreateUnit.FLAG_SHOW_WEPAON)
            : !GamePlayInfo.prologueScene;

    void AddHeroRendering(DictUnit row)
    {
        var rendering = body.AddComponent<UnitRendering>();
        rendering.unitResource = row.resource;
        // A costume resource that ends in 2 gives hair colour "2"; with no such costume the colour
        // is drawn from 0 to 2.
        rendering.defaultHairColor = DictDirect.GetCostume(created.unitInfo!.standardHairId)
            is { resource: [.., char digit] }
            ? $"{digit}"
            : $"{Rng.Range(0, HairColours)}";
        rendering.CollectMaterials();
    }

    IEnumerator Arm(VUnitInfo character, DictUnit row)
    {
        var weapons = body.AddComponent<WeaponChanger>();
        weapons.SetInfo(character, animator);
        yield return animator.ChangeWeaponAsync(weapons.GetResource(), null);
        animator.ChangeWeaponUpgradeEffect(weapons.WeaponUpg(), row.resource);
    }
}
