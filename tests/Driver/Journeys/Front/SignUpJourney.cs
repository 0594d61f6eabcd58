/*
 * Takes a new guest account through three sittings that build on each other. SignsUp creates one
 * hero with a chosen look, ComesBackAndDeletes checks that look from the loaded data and deletes
 * the hero, and MeetsRefusals starts from the account thus left without heroes. It provokes a
 * rejected login and a refused creation, with the errors they raise expressly allowed, and
 * finishes by entering the game to show that the client still works.
 */
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>A new player makes an account and a hero, finds both again after a restart, and deletes the hero.</summary>
sealed class SignUpJourney : Journey
{
    const string Nickname = "Heron";
    /// <summary>
    /// Serves as class number, hero id and costume key alike: it gives Class3 on the choice page
    /// and Hero3 in the list.
    /// </summary>
    const short Ondine = 3;

    static readonly string Slot = $"Hero{Ondine}";

    public override Action<Player>[] Sittings => [SignsUp, ComesBackAndDeletes, MeetsRefusals];

    static void SignsUp(Player player)
    {
        player.ReachTitle();
        player.Tap("btnGuest");
        // The login button must stay hidden while the guest question is open. It is declined here,
        // and LogIn then signs in for real.
        player.Expect(!player.Sees("btnLogin"));
        player.Tap("@TEXT_NO");
        player.LogIn();

        // A forbidden name is tried first; the refusal must leave the page usable for the proper
        // name.
        player.ChooseNickname("Admin7");
        player.WaitFor("@TEXT_BAN_NICK");
        player.Picture("nickname-refused");
        player.ChooseNickname(Nickname);

        // Ends back at the class choice, where ChoosesALook begins.
        ChangesTheirMind(player);
        ChoosesALook(player);
        player.ConfirmAppearance();
        player.WaitFor(Slot);
        player.Picture("first-hero");
    }

    static void ChangesTheirMind(Player player)
    {
        player.Tap("Class1");
        // The introduction stops the clock, and going back must set it running again, or the rest
        // of the journey would stand still.
        player.WaitFor(() => Clock.Scale == 0);
        player.Picture("introduction");
        player.Back();
        player.Expect(Clock.Scale == 1);
        player.Tap("Class2");
        player.Tap("btnChoose");
        player.WaitFor("btnCreate");
        player.Back();
    }

    static void ChoosesALook(Player player)
    {
        player.Tap($"Class{Ondine}");
        player.Tap("btnChoose");
        // The preview comes last on purpose of the check in ExpectChosenLook: it is tried on after
        // outfit2, yet outfit2 must be what the hero keeps.
        foreach (string choice in (string[])["hairStyle1", "hairColor2", "eyeColor1", "outfit2", "preview0"])
        {
            player.Tap(choice);
            player.Wait(0.6f);
            player.Picture(choice);
        }
    }

    static void ComesBackAndDeletes(Player player)
    {
        player.ReachTitle();
        player.WaitFor("btnLogin");
        player.LogIn();
        player.Expect(player.Read("nickname") == Nickname);
        ExpectChosenLook(player);
        player.Picture("back-again");

        player.Tap($"{Slot}/btnRemove");
        player.Tap("@TEXT_YES");
        // The word is checked to the letter: with a small d the hero stays and no message box
        // opens, and only the second try removes it.
        TypeAndDelete(player, "delete");
        player.WaitFor("@UI1072");
        player.Expect(AccountData.hasUnits.Count == 1 && !Page.Obj<PageMsgBox>());
        TypeAndDelete(player, "Delete");
        // With its last hero gone, the account is led straight to the class choice.
        player.WaitFor<PageSelectJob>();
        player.Expect(AccountData.hasUnits.Count == 0);
    }

    /// <summary>The back key leads from a class's introduction to the class choice, and from there to the heroes.</summary>
    static void GoesBackFromTheClassChoice(Player player)
    {
        player.Tap("EltAdd");
        player.Tap("Class2");
        player.WaitFor("btnChoose");
        player.Back();
        player.WaitFor<PageSelectJob>();
        player.Wait(1);
        player.Back();
        player.WaitForGone<PageSelectJob>();
        player.Wait(1);
        player.Expect(!player.Sees("@TEXT_EXIT_APP"), "back at the heroes, not asked to leave");
        player.WaitFor("btnEnter");
    }

    static void MeetsRefusals(Player player)
    {
        player.ReachTitle();
        LoginIsRejected(player);
        player.LogIn();
        player.CreateHero(1);
        GoesBackFromTheClassChoice(player);
        // Hero 1 exists already, so ids 2 up to the slot count fill the list; with 4 slots, for
        // example, 2, 3 and 4 are made. CreationIsRefused needs it full.
        for (int id = 2; id <= AccountData.CharSlotCnt; id++)
        {
            player.Tap("EltAdd");
            player.CreateHero(id);
        }
        player.Tap("EltLock");
        player.WaitFor(Target.Saying("You need more"));
        CreationIsRefused(player);
        player.Tap("btnChangeServer");
        player.WaitForScene("Title");
        player.LogIn();
        player.EnterGame();
    }

    static void LoginIsRejected(Player player)
    {
        player.WaitFor("btnLogin");
        player.WaitForOverlayGone();
        AccountData.loginUID = "";
        // The rejected login reports an error that would otherwise count against the journey, so
        // it is allowed for these steps alone.
        player.AllowingError(
            "Dispatch Error",
            () =>
            {
                player.Tap("btnLogin");
                player.WaitFor(() => player.CanTap("btnGuest"));
            }
        );
        // The rejection also forgets the kind of sign-in, so the caller has to log in anew.
        player.Expect(SocialManager.favoriteSocialType == SocialType.Unknown);
    }

    /// <summary>The list offers no new hero once the slots are full, so the class choice is opened directly.</summary>
    static void CreationIsRefused(Player player)
    {
        Page.Obj<PageSelectCharacter>()!.OnNewCharacter();
        player.Tap("Class6");
        player.Tap("btnChoose");
        // One refused creation raises two different errors, so the tap and the waits after it run
        // inside both allowances.
        player.AllowingError(
            "Dispatch Error",
            () =>
                player.AllowingError(
                    "Something wrong to add unit",
                    () =>
                    {
                        player.Tap("btnCreate");
                        player.WaitFor("@eFRET_UNIT_SLOT_MAX");
                        player.Wait(1);
                    }
                )
        );
        player.Back();
        player.Tap("objReturn");
    }

    static void ExpectChosenLook(Player player)
    {
        var hero = AccountData.hasUnits[Ondine];
        // Only equipped costumes count as worn; owning one is not enough.
        var worn = hero.m_listCostumeInfo.Where(costume => costume.m_bEquip).Select(costume => costume.m_sID);
        // Style 1 with colour 2 is stored as Hair_B2, eyeColor1 as Face_1 and outfit2 as Basic_2.
        player.Expect(hero.standardHairId == DictCostume.GetSingleByType(Ondine, "Hair_B2"));
        player.Expect(hero.standardFaceId == DictCostume.GetSingleByType(Ondine, "Face_1"));
        player.Expect(worn.Contains(DictCostume.GetSingleByType(Ondine, "Basic_2")));
        player.Expect(!worn.Contains(DictCostume.GetSingleByType(Ondine, "Preview_0")));
    }

    static void TypeAndDelete(Player player, string word)
    {
        player.Type("inputConfirm", word);
        player.Tap("btnDelete");
    }
}
