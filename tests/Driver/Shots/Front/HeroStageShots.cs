using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>The hero stage of an account that has three heroes, one of them a captive.</summary>
sealed class HeroStageShots : ShotGroup
{
    const short Captive = 2;
    const short FirstFreeClass = 4;
    const short Brisa = 5;
    const short Dova = 1;

    public override IEnumerable<Shot> Shots =>
        [
            new("heroes-stage", _ => { }),
            new("heroes-captive", player => player.Tap($"Hero{Captive}")),
            new("heroes-delete", AsksForTheWord),
            new("heroes-classes", ListsClasses),
            new("heroes-introduction", player => Introduces(player, FirstFreeClass)),
            new("heroes-introduction-spear", IntroducesTheSpear),
            new("heroes-appearance", OffersLooks),
        ];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 1);
        player.ReachHeroStage();
        AccountData.hasUnits[Captive].m_bLock = true;
        for (short id = FirstFreeClass; AccountData.hasUnits.ContainsKey(id); id++)
            Page.Obj<PageSelectCharacter>()!.OnUnitRemoved(id);
    }

    public override void Return(Player player)
    {
        while (!player.CanTap("btnEnter"))
        {
            player.Back();
            player.Wait(1.5f);
        }
    }

    static void AsksForTheWord(Player player)
    {
        player.Tap("Hero1/btnRemove");
        player.Tap("@TEXT_YES");
    }

    static void ListsClasses(Player player)
    {
        Page.Obj<PageSelectCharacter>()!.OnNewCharacter();
        player.Wait(1.5f);
    }

    static void Introduces(Player player, short id)
    {
        ListsClasses(player);
        player.Tap($"Class{id}");
        player.WaitFor("btnChoose");
        player.Wait(12);
    }

    /// <summary>The hero of the long harpoon, which stays clear of the stage's title as she stands at the end.</summary>
    static void IntroducesTheSpear(Player player)
    {
        Introduces(player, Brisa);
        ExpectsTheWeaponClearOfTheTitles(player, "PC_C");
    }

    /// <summary>Where a title shows, the weapon of the hero on the stage stands clear of it.</summary>
    static void ExpectsTheWeaponClearOfTheTitles(Player player, string model)
    {
        var weapon = (MeshRenderer)
            SceneObject
                .FindAllOfType<UnitRendering>()
                .Single(look => look.IsRunning && look.SceneObject.Name.StartsWith(model, StringComparison.Ordinal))
                .rWeaponRenderer!;
        var camera = SceneObject
            .FindAllOfType<Camera>()
            .First(camera => camera.IsRunning && !camera.Target && camera.Mask.Contains(weapon.SceneObject.Layer));
        var outline = Viewer.ScreenBox(camera, weapon.Mesh!.Bounds, weapon.Transform.LocalToWorld);
        foreach (var title in (string[])["objMainTitle", "objSubTitle"])
            player.Expect(
                SceneObject.FindAllOfType<Text>().Single(text => text.SceneObject.Name == title)
                    is not { IsShown: true } shown
                    || outline.Intersect(shown.UIRect.ScreenRect) is not { Width: > 0, Height: > 0 },
                $"the weapon clear of {title}"
            );
    }

    /// <summary>
    /// Dova, whose sword rises across the stage's corner once the camera comes up to her face for the choice of hair.
    /// </summary>
    static void OffersLooks(Player player)
    {
        Page.Obj<PageSelectCharacter>()!.OnUnitRemoved(Dova);
        ListsClasses(player);
        player.Tap($"Class{Dova}");
        player.Tap("btnChoose");
        player.Tap("hairStyle2");
        player.Wait(1);
        ExpectsTheWeaponClearOfTheTitles(player, "PC_A");
    }
}
