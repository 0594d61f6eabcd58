namespace Tarnvale.Client.Pages;

/// <summary>The table of web pages: an id and an address on each line, with a tab between.</summary>
public static class WebAddresses
{
    /// <summary>Ends the ids of the pages for every language but Korean.</summary>
    const string CODE_ENG = "_ENG";
    const float REFRESH_GAP = 3600;

    static Dictionary<string, string> urls = [];
    static float? lastRefreshID;

    public static bool AreStale => lastRefreshID is not { } last || Clock.RealTime - last > REFRESH_GAP;

    public static string? Find(string id) => urls.GetValueOrDefault(id);

    public static string Localised(string id) =>
        Languages.curNatCode == NatCode.Korean || id.EndsWith(CODE_ENG, StringComparison.Ordinal) ? id : id + CODE_ENG;

    /// <summary>Of two lines with one id the later holds.</summary>
    public static Dictionary<string, string> Parse(string table)
    {
        Dictionary<string, string> entries = [];
        foreach (string line in table.Replace("\r", "").Split('\n'))
        {
            if (!line.StartsWith("//", StringComparison.Ordinal) && line.Split('\t') is [var id, var address])
                entries[id] = address;
        }
        return entries;
    }

    public static void Refresh(string table)
    {
        (urls, lastRefreshID) = (Parse(table), Clock.RealTime);
        foreach (var (id, address) in urls)
            Log.Info($"{id} : {address}");
    }
}
