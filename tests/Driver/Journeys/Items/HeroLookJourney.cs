using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// A hero made in a look of the player's choice is shown in that look on the hero page, as in the town; and the page's
/// account number is called by one name from the button to the number itself.
/// </summary>
sealed class HeroLookJourney : Journey
{
    const short Dova = 1;

    /// <summary>The second hair style in the third colour, the second eyes and the third outfit.</summary>
    const string Look = "B212";

    public override Action<Player>[] Sittings => [ArrivesAsMade, SeesTheLookOnTheHeroPage];

    static void ArrivesAsMade(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: Dova);
        player.ReachHeroStage();
    }

    static void SeesTheLookOnTheHeroPage(Player player)
    {
        player.ReturnAs("Wren", hero => Dress(hero.Info));
        player.OpenFromMenu(EContentsType.eMyInfo);
        var page = player.WaitFor<PageMyInfo>();
        player.Wait(1);
        string shown =
            page.GetComponentsInChildren<RawImage>()
                .Single(image => image.SceneObject.Name == "imgPortrait")
                .Texture?.Name
            ?? "";
        player.Expect(shown == $"PortraitPC_A_{Look}", $"the hero page shows the hero in his look, not {shown}");
        player.Picture("hero-page");
        ShowsTheUuid(player);
    }

    /// <summary>The warning before the number speaks of a UUID, and so do the button and the page that shows it.</summary>
    static void ShowsTheUuid(Player player)
    {
        const string Name = "UUID";
        player.Expect(player.Read("BtnViewUUID").Contains(Name), "the button names the UUID");
        player.Tap("BtnViewUUID");
        player.WaitFor(Target.Saying($"Please don't share this {Name}"));
        player.Tap("PageMsgBox/@TEXT_CONFIRM");
        player.WaitFor<PageViewUUID>();
        player.WaitForGone<PageMsgBox>();
        player.Expect(
            player.Sees(Target.Saying(Name)) && player.Sees(Target.Saying($"{AccountData.AccountUID}")),
            "the page shows the UUID under that name"
        );
        player.Picture("uuid");
    }

    /// <summary>Gives the hero the look as though he had been made in it.</summary>
    static void Dress(VUnitInfo hero)
    {
        hero.standardHairId = DictCostume.GetSingleByType(Dova, $"Hair_{Look[..2]}");
        hero.standardFaceId = DictCostume.GetSingleByType(Dova, $"Face_{Look[2]}");
        short[] outfit = [.. DictCostume.GetEnumeratorByType(Dova, $"Basic_{Look[3]}")!];
        var starting = hero.m_listCostumeInfo.Where(item =>
            DictCostume.Get(item.m_sID)?.typeName.StartsWith("Basic_", StringComparison.Ordinal) == true
        );
        foreach (var (item, id) in starting.Zip(outfit))
            item.m_sID = id;
    }
}
