namespace Tarnvale.Client.Common;

/// <summary>The language of the interface: the player's stored choice, or else the one that fits the device.</summary>
public static class Languages
{
    public const NatCode DEFAULT_NAT_CODE = NatCode.English;
    const string PreferenceKey = "APP_NAT_CODE";

    /// <summary>Each device language that the servers know, by its ISO 639-1 code: its name and its locale code.</summary>
    static readonly Dictionary<string, (string Name, string Locale)> SystemLanguages = """
        af Afrikaans af-ZA  ar Arabic ar-SA  eu Basque eu-ES  be Belarusian be-BY  bg Bulgarian bg-BG
        ca Catalan ca-ES  zh Chinese zh-CN  cs Czech cs-CZ  da Danish da-DK  nl Dutch nl-NL  en English en-US
        et Estonian et-EE  fo Faroese fo-FO  fi Finnish fi-FI  fr French fr-FR  de German de-DE  el Greek el-GR
        he Hebrew he-IL  hu Hungarian hu-HU  is Icelandic is-IS  id Indonesian id-ID  it Italian it-IT
        ja Japanese ja-JP  ko Korean ko-KR  lv Latvian lv-LV  lt Lithuanian lt-LT  no Norwegian no-NO
        nb Norwegian no-NO  nn Norwegian no-NO  pl Polish pl-PL  pt Portuguese pt-PT  ro Romanian ro-RO
        ru Russian ru-RU  sr Serbo-Croatian sr-RS  hr Serbo-Croatian sr-RS  bs Serbo-Croatian sr-RS
        sk Slovak sk-SK  sl Slovenian sl-SI  es Spanish es-ES  sv Swedish sv-SE  th Thai th-TH  tr Turkish tr-TR
        uk Ukrainian uk-UA  vi Vietnamese vi-VN
        """.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Chunk(3).ToDictionary(
        row => row[0],
        row => (row[1], row[2])
    );

    /// <summary>What a device whose language is none of the known ones, or that names none, counts as.</summary>
    const string UndeterminedLanguage = "Unknown";

    static bool initComplete;

    public static NatCode curNatCode { get; private set; } = DEFAULT_NAT_CODE;

    /// <summary>Decides the language. Only the first call of a process acts, and it stores nothing.</summary>
    public static void InitNatCode()
    {
        if (initComplete)
            return;
        initComplete = true;
        Use(Choose(Preferences.GetInt(PreferenceKey, -1), Device.Language));
        var system = SystemLanguageName(Device.Language);
        Log.Info(STR.YELLOW($"Set Natcode {STR.WHITE($"{curNatCode}")} (System Language: {STR.WHITE(system)})"));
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
    public static string GetCountryCode() => CountryCodeOf(Device.Language);

    /// <summary>The locale code of a device language, given by its ISO 639-1 code.</summary>
    public static string CountryCodeOf(string deviceLanguage) =>
        SystemLanguages.TryGetValue(deviceLanguage, out var known) ? known.Locale : UndeterminedLanguage;

    /// <summary>The name of a device language, given by its ISO 639-1 code, as the log tells it.</summary>
    public static string SystemLanguageName(string deviceLanguage) =>
        SystemLanguages.TryGetValue(deviceLanguage, out var known) ? known.Name : UndeterminedLanguage;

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
