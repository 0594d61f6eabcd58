namespace Tarnvale.Client.Common;

/// <summary>The string assets of one language, whose names end in its <paramref name="Suffix"/>.</summary>
public sealed record LanguageLoc(NatCode natCode, string Suffix)
{
    static readonly LanguageLoc[] All =
    [
        new(NatCode.English, "en"),
        new(NatCode.Deutsch, "de"),
        new(NatCode.French, "fr"),
        new(NatCode.Korean, "ko"),
    ];

    public static LanguageLoc Current =>
        Array.Find(All, language => language.natCode == Languages.curNatCode) ?? All[0];

    public TextAsset[] textAssets => [AssetStore.Load<TextAsset>("strings_" + Suffix)];
    public TextAsset? taBanNick => AssetStore.Find<TextAsset>("ban_nick_" + Suffix);
    public TextAsset? taBanChat => AssetStore.Find<TextAsset>("ban_chat_" + Suffix);

    /// <summary>Makes this language's texts those of <see cref="STR"/> and of the keys in templates.</summary>
    public void LoadStrings(bool withBanLists = true)
    {
        var assets = textAssets.Select(asset => new NamedText(asset.Name, asset.Text));
        STR.Init(assets, withBanLists ? taBanNick?.Text : null, withBanLists ? taBanChat?.Text : null);
        Localization.Use(key => STR.Get(key));
    }
}
