/*
 * Builds the addresses of package images and opens the support, imprint and privacy pages. Each
 * page goes through OpenOrSay, which falls back to a message box when the device opens no link.
 */
namespace Tarnvale.Client.UI;

partial class CommonUI
{
    /// <summary>
    /// Goes by the device's language, not by Languages.curNatCode. "de", "DE" and "de-AT" all
    /// match.
    /// </summary>
    static bool ReadsGerman => Device.Language.StartsWith("de", StringComparison.OrdinalIgnoreCase);

    public static string GetWebImagePath(byte type, string iconName) =>
        GetWebImagePath((WebImage.UrlType)type, iconName);

    public static string GetWebImagePath(WebImage.UrlType type, string iconName)
    {
        // The suffix also carries the file extension, so a type not listed here leaves the name
        // without either.
        string suffix = type switch
        {
            WebImage.UrlType.Default or WebImage.UrlType.English => "_EN.jpg",
            WebImage.UrlType.Deutsch => "_DE.jpg",
            WebImage.UrlType.French => "_FR.jpg",
            _ => "",
        };
        // ContentBase is joined as it stands, so it must bring its own trailing separator.
        return $"{ClientSettings.ContentBase}PackageImages/{iconName}{suffix}";
    }

    public static void OnShowContactUs() => OpenOrSay(ClientSettings.SupportPage);

    public static void OnShowImprint() =>
        OpenLegalPage(ReadsGerman ? "deDE-Imprint-Tarnvale-Prime.html" : "enGB-Imprint-Tarnvale-Prime.html");

    public static void OnShowPrivacy() =>
        OpenLegalPage(ReadsGerman ? "deDE-Privacy-Tarnvale-Prime.html" : "enGB-Privacy-Tarnvale-Prime.html");

    static void OpenLegalPage(string page) => OpenOrSay(ClientSettings.LegalPages + page);

    /// <summary>Opens a page in the browser, or, where none opens, says so and where the page can be read.</summary>
    static void OpenOrSay(string address)
    {
        // No action is passed, so the confirm button just closes the box.
        if (!Device.OpenLink(address))
            PageMgr.Add<PageMsgBox>().SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("LINK_NOT_OPENED", address));
    }
}
