/*
 * Follows one account through three sittings that share its stored state. The first changes
 * options in Korean, the second checks them and turns the language to German, and the third links
 * the account, exports a code and imports it from a fresh guest. Restarts, logouts and account
 * changes lead back to the title, so ComesBackToTheStage follows each of them and ends at the
 * heroes, from where the caller enters the game if it needs the town.
 */
using Tarnvale.Client.App;
using Tarnvale.Client.Common;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;
using static Tarnvale.Driver.SettingsSteps;

namespace Tarnvale.Driver;

/// <summary>Options and the language outlast a restart; an account is linked, and then moved to another sign-in.</summary>
sealed class SettingsJourney : Journey
{
    /// <summary>
    /// The nickname of the prepared account. Finding it again after the link and after the import
    /// shows that the same account came along.
    /// </summary>
    const string Owner = "Wren";

    public override Action<Player>[] Sittings => [ChangesOptions, ChangesLanguage, LinksAndTransfers];

    static void ChangesOptions(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 1);
        player.Launch();
        // The list does not offer Korean; only a stored choice leads to it.
        Languages.SetCode(NatCode.Korean);
        // The stored language is picked up by starting again, and the Korean heading is looked for
        // only after that.
        ThisApp.Restart();
        ComesBackToTheStage(player);
        player.EnterGame();
        player.OpenSettings(GameTab);
        player.WaitFor(Target.Saying("설정"));
        player.Tap("Music");
        player.Tap("Quake");
        player.Picture("korean");
        player.Tap(AlertsTab);
        player.Tap("Alarm_Mail");
        player.Back();
        player.WaitForGone<PageSettings>();
    }

    static void ChangesLanguage(Player player)
    {
        player.ReachGame();
        // These are the traces of the sitting before: music was tapped off, sound was left alone,
        // and the shake and mail alarm were each tapped once.
        player.Expect(!Option.music && Option.sound && Option.quakeLv == 1);
        player.Expect(Option._Read(Option.Type.Alarm_Mail) == 0);

        player.OpenSettings(AccountTab);
        // Remembered before French is picked, because backing out of the question must bring the
        // old description back.
        string language = player.Read("slideLanguage/desc");
        PicksLanguage(player, NatCode.French);
        player.Back();
        player.WaitFor(() => player.Read("slideLanguage/desc") == language);

        PicksLanguage(player, NatCode.Deutsch);
        player.Tap("@TEXT_YES");
        ComesBackToTheStage(player);
        player.EnterGame();
        player.OpenSettings(AccountTab);
        player.WaitFor(Target.Saying("Einstellungen"));
        player.Picture("german");
        OpensTheTermsFromTheMenu(player);
    }

    /// <summary>The menu calls the legal pages what the first screen and the settings call them, in the same language.</summary>
    static void OpensTheTermsFromTheMenu(Player player)
    {
        player.Back();
        player.WaitForGone<PageSettings>();
        player.Tap("BtnMenu");
        player.Tap("@INTRODUCE03");
        // Looks at the latest page handed to the browser. An empty list does not match the
        // pattern, so the wait simply goes on until a page arrives.
        player.WaitFor(
            () => player.Desktop.Browsed is [.., var page] && page.AbsolutePath.Contains("-Imprint-"),
            what: "the terms in the browser"
        );
    }

    static void PicksLanguage(Player player, NatCode language)
    {
        player.Tap("slideLanguage/Header");
        // The entries are named by the number of the language code. The method stops at the
        // question that the choice raises, and the caller answers or dismisses it.
        player.Tap($"language{(int)language}");
        player.WaitFor<PageMsgBox>();
    }

    static void LinksAndTransfers(Player player)
    {
        player.ReachGame();
        player.OpenSettings(AccountTab);
        // Declined first, which must close the panel without linking; the second round opens it
        // anew and agrees.
        AsksToLink(player, "@TEXT_NO");
        player.WaitForGone("objSocialLoginPanel");
        AsksToLink(player, "@TEXT_YES");
        player.Tap("PageMsgBox/@TEXT_CONFIRM");
        ComesBackToTheStage(player);
        player.Expect(SocialManager.favoriteSocialType == SocialType.GooglePlay && AccountData.Nick == Owner);

        player.EnterGame();
        player.OpenSettings(AccountTab);
        player.Picture("linked");
        // The code is taken while the linked account is signed in and used only after logging out,
        // from another account.
        string code = Exports(player);
        LogsOutAndStartsAfresh(player);
        Imports(player, code);
    }

    static void AsksToLink(Player player, string answer)
    {
        player.Tap("objGuestLink");
        player.Tap("objGoogleLink");
        player.Tap(answer);
    }

    /// <summary>The code stays good only while its page is left uncancelled, so the page is closed behind the player's back.</summary>
    static string Exports(Player player)
    {
        player.Tap("btnExport");
        player.Tap("btnCopy");
        // The copied text must equal the shown code, as the clipboard is what the caller gets and
        // what Imports pastes.
        player.Expect(player.Desktop.Clipboard == player.Read("txtCode"));
        PageMgr.Remove<PageChangeAccount>();
        return player.Desktop.Clipboard;
    }

    static void LogsOutAndStartsAfresh(Player player)
    {
        player.Tap("objLogOut");
        player.Tap("@TEXT_YES");
        ComesBackToTheStage(player);
        // A new nickname and hero make this a different account, so finding the owner's nickname
        // after the import cannot be a leftover.
        player.ChooseNickname("Plover");
        player.CreateHero(2);
    }

    static void Imports(Player player, string code)
    {
        // The settings are not to be had in a new hero's prologue.
        PageMgr.Add<PageSettings>();
        player.Tap(AccountTab);
        player.Tap("btnImport");
        player.Tap("btnPaste");
        // The pasted code must show in the page before the import is pressed.
        player.WaitFor(Target.Saying(code));
        player.Tap("PageChangeAccount/btnImport");
        player.Tap("PageMsgBox/@TEXT_CONFIRM");
        ComesBackToTheStage(player);
        // The sign-in is now a guest's where it was GooglePlay after the link, yet the nickname is
        // the owner's: the account has moved to the new sign-in.
        player.Expect(SocialManager.favoriteSocialType == SocialType.Guest && AccountData.Nick == Owner);
    }

    static void ComesBackToTheStage(Player player)
    {
        player.GoOnToTitle();
        player.LogIn();
    }
}
