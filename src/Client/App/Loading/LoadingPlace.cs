/*
 * Chooses the title, subtitle and picture name for the place that the game state describes.
 * Current tests the prologue first, then the world type: league war and survival have texts of
 * their own, and any other type is looked up by field name in OfField. Some subtitles are drawn at
 * random or depend on the season or weekday.
 */
namespace Tarnvale.Client.App;

/// <summary>How the loading overlay announces the place being entered. A null text leaves the overlay's own.</summary>
public sealed record LoadingPlace(string? Title, string? Subtitle, string Picture)
{
    const string Tower = "RurivUdere";
    const string ArenaPicture = "rurivudere1";

    /// <summary>
    /// Searched from the top by the start of the field name, ignoring case, and the first match
    /// wins; a prefix that begins with another one must therefore stand above it.
    /// </summary>
    static readonly (string Prefix, string Title, string Subtitle)[] Regions =
    [
        ("ferrow", "FERROW TOWN", "WEST ASHMERE"),
        ("hollen", "HOLLEN CITY", "WEST ASHMERE"),
        ("marrowick", "MARROWICK CITY", "WEST ASHMERE"),
        ("lakeroad", "LAKE ROAD", "THE LAST WATCH POST"),
        ("mill", "HOLLOW MILL", "WHERE THE WHEEL STILL TURNS"),
        ("quarry", "OLD QUARRY", "STONE THAT LISTENS"),
        ("beacon", "BEACON STAIR", "A LIGHT LONG COLD"),
        ("market", "DROWNED MARKET", "STALLS UNDER THE TIDE"),
        ("thorn", "THORN CAUSEWAY", "THE OVERGROWN WAY"),
        ("highspanpvp", "HIGH SPAN", "BROKEN BRIDGE"),
    ];

    static readonly string[] WarCries = ["THE MASTER IS CALLING YOU", "WAIT FOR YOUR CHALLENGE"];

    static readonly string[] SeasonMottos =
    [
        "SAVE YOURSELF",
        "THE JOURNEY IS THE REWARD",
        "GREAT DEEDS ARE USUALLY WROUGHT AT GREAT RISKS",
        "A MINUTE'S SUCCESS PAYS THE FAILURE OF YEARS",
        "HE THAT CAN HAVE PATIENCE CAN HAVE WHAT HE WILL",
        "WE KNOW WHAT WE ARE, BUT NOT WHAT WE MAY BE",
        "NEVER THINK OF THE FUTURE. IT COMES SOON ENOUGH",
        "WEAKNESS OF ATTITUDE BECOMES WEAKNESS OF CHARACTER",
    ];

    /// <summary>Endings of fields that share one picture.</summary>
    static readonly string[] Variants = ["SingleA", "SingleB", "Single", "Triple"];

    public static LoadingPlace Current()
    {
        var isArena = GamePlayInfo.worldType is WorldType.LeagueWar or WorldType.Survival;
        // The prologue overrides the world type's texts, but an arena keeps its own picture.
        if (GamePlayInfo.prologueScene)
            return new("ASHMERE", "DESTROYED WORLD", isArena ? ArenaPicture : "prologue" + 0);
        return GamePlayInfo.worldType switch
        {
            WorldType.LeagueWar => new("ELIMINATION", WarCries[Rng.Range(0, WarCries.Length)], ArenaPicture),
            WorldType.Survival => OfSeason(PageSurvival.seasonNumber),
            _ => OfField(GamePlayInfo.fieldName),
        };
    }

    public static LoadingPlace OfField(string field)
    {
        // Without a listed ending the variant is empty and the whole name is kept. So "millTriple"
        // and "mill" both give the picture "mill0", while the region is still matched on the full
        // name.
        var variant = Array.Find(Variants, ending => field.EndsWith(ending, StringComparison.Ordinal)) ?? "";
        var picture = field[..^variant.Length] + 0;

        foreach (var (prefix, title, subtitle) in Regions)
            if (field.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                return new(title, subtitle, picture);
        if (field.StartsWith("weekly", StringComparison.OrdinalIgnoreCase))
            return new("Weekly Dungeon", WeeklyStep(), picture);
        // The tower's picture ignores whatever follows the prefix, so every field of it shares
        // "RurivUdere0". Any other field leaves both texts null and brings only its picture name.
        return field.StartsWith(Tower, StringComparison.Ordinal)
            ? new("SILENT GRAVE", null, Tower + 0)
            : new(null, null, picture);
    }

    /// <summary>
    /// The mottos repeat every eight seasons: season 9 gives 9 % 8 = 1, the second motto. The cast
    /// to uint keeps the index from being negative, as the remainder of a negative int would be.
    /// </summary>
    static LoadingPlace OfSeason(int season) =>
        new("SEASON " + season, SeasonMottos[(uint)season % SeasonMottos.Length], ArenaPicture);

    /// <summary>The days share their dungeons, so the step is looked up on the account's weekday.</summary>
    static string? WeeklyStep() =>
        DictWeeklyDungeonDrop.Get(GamePlayInfo.selectedDunID, AccountData.curDay) is { } row
            ? $"{CommonUI.EnglishDay(row.day)}  STEP {row.step}"
            : null;
}
