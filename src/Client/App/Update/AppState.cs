using System.Text.Json;

namespace Tarnvale.Client.App;

/// <summary>The application-state service's answer to whether the game may start.</summary>
/// <param name="strMsg">A notice with a section for each language.</param>
/// <param name="bIsWhite">This caller is let through even when the game is blocked.</param>
public sealed record AppState(string? strMsg, bool bIsBlockApp, bool bIsWhite)
{
    static readonly JsonSerializerOptions EveryKey = new() { RespectRequiredConstructorParameters = true };

    public static string Url => ClientSettings.StateHost + "/AppCheck/CheckAppState.aspx";

    public bool Blocks => bIsBlockApp && !bIsWhite;

    /// <summary>Null unless the text is a JSON object with all three keys.</summary>
    public static AppState? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<AppState>(json, EveryKey);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
