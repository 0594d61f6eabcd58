namespace Tarnvale.Client.Common;

/// <summary>The language of the interface: the player's stored choice, or else the one that fits the device.</summary>
public static class Languages
{
    public const NatCode DEFAULT_NAT_CODE = NatCode.English;
    const string PreferenceKey = "APP_NAT_CODE";

    /// <summary>The locale code of each device language that the servers know, under its ISO 639-1 code.</summary>
    static readonly Dictionary<string, string> CountryCodes = (
        "af-ZA ar-SA eu-ES be-BY bg-BG ca-ES zh-CN cs-CZ da-DK nl-NL en-US et-EE fo-FO fi-FI fr-FR de-DE el-GR "
        + "he-IL hu-HU is-IS id-ID it-IT ja-JP ko-KR lv-LV lt-LT no-NO pl-PL pt-PT ro-RO ru-RU sr-RS sk-SK sl-SI "
        + "es-ES sv-SE th-TH tr-TR uk-UA vi-VN"
    )
        .Split(' ')
        .ToDictionary(locale => locale[..2]);

    static bool initComplete;

    public static NatCode curNatCode { get; private set; } = DEFAULT_NAT_CODE;

    /// <summary>Decides the language. Only the first call of a process acts, and it stores nothing.</summary>
    public static void InitNatCode()
    {
        if (initComplete)
            return;
        initComplete = true;
        Use(Choose(Preferences.GetInt(PreferenceKey, -1), Device.Language));
        Log.Info(
            STR.YELLOW($"Set Natcode {STR.WHITE($"{curNatCode}")} (System Language: {STR.WHITE(Device.Language)})")
        );
    }

    /// <summary>The stored language if it is one. Korean is never chosen for the player.</summary>
    public static NatCode Choose(int stored, string deviceLanguage) =>
        (stored, deviceLanguage) switch
        {
            (>= 0 and < (int)NatCode.MAX, _) => (NatCode)stored,
            (_, "fr") => NatCode.French,
            (_, "de") => NatCode.Deutsch,
            _ => DEFAULT_NAT_CODE,
        };

    /// <summary>Stores the player's choice. The texts follow at the next restart.</summary>
    public static void SetCode(NatCode newNatCode)
    {
        Preferences.SetInt(PreferenceKey, (int)newNatCode);
        Use(newNatCode);
    }

    /// <summary>The language's name in the picker.</summary>
    public static string GetNativeNameInNative(NatCode natCode) =>
        natCode switch
        {
            NatCode.Korean => "한국어(Korean)",
            NatCode.Deutsch => "Deutsch",
            NatCode.French => "French",
            _ => "English",
        };

    /// <summary>Whether a noun after this count stays singular: after 1, and in French after 0 too.</summary>
    public static bool TakesSingular(long count) =>
        curNatCode == NatCode.French ? count is 0 or 1 or -1 : count is 1 or -1;

    /// <summary>Our part of a text that carries several languages, each as "{English}...{/English}".</summary>
    public static string GetSplitStringByNat(string str) =>
        PartOf(str, curNatCode) ?? PartOf(str, DEFAULT_NAT_CODE) ?? "";

    /// <summary>The locale code of the device's language.</summary>
    public static string GetCountryCode() =>
        Device.Language switch
        {
            "nb" or "nn" => CountryCodes["no"],
            "hr" or "bs" => CountryCodes["sr"],
            var language => CountryCodes.GetValueOrDefault(language, "Unknown"),
        };

    static void Use(NatCode language)
    {
        curNatCode = language;
        WebImage.recommendedUrlType = language switch
        {
            NatCode.Deutsch => WebImage.UrlType.Deutsch,
            NatCode.French => WebImage.UrlType.French,
            _ => WebImage.UrlType.English,
        };
    }

    /// <summary>A part that is never closed runs to the end of the text.</summary>
    static string? PartOf(string text, NatCode language) =>
        text.Split($"{{{language}}}", 2) is [_, var rest] ? rest.Split($"{{/{language}}}", 2)[0] : null;
}
