using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Driver;

/// <summary>Searches the logs of a finished run for the secrets that its profile and its sandbox keep.</summary>
static class LoggedSecrets
{
    const string AccountSecrets = """
        SELECT document ->> 'Visit' ->> 'AuthCode', document ->> 'Visit' ->> 'ReconnectValue', transfer_code FROM accounts
        """;

    sealed record Secret(string Name, string Pattern);

    /// <returns>A sentence for each secret that a log holds, or the text that the run printed.</returns>
    public static IEnumerable<string> In(string folder, string printed)
    {
        Secret[] secrets =
        [
            .. Files(folder, "cipher.key").Select(file => Whole("the cipher key", File.ReadAllText(file))),
            .. Files(folder, "secrets.json").SelectMany(OfProfile),
            .. Files(folder, "accounts.db").SelectMany(OfAccounts),
        ];
        return from log in Files(folder, "*.log")
                .Select(file => (file, text: File.ReadAllText(file)))
                .Append((file: "The output", text: printed))
            from secret in secrets
            where Regex.IsMatch(log.text, secret.Pattern)
            select $"{log.file} holds {secret.Name}.";
    }

    static string[] Files(string folder, string name) => Directory.GetFiles(folder, name, SearchOption.AllDirectories);

    static Secret Whole(string name, string value) => new(name, $@"\b{Regex.Escape(value.Trim())}\b");

    static IEnumerable<Secret> OfProfile(string file) =>
        JsonSerializer
            .Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file))!
            .Where(entry => entry.Value != "")
            .Select(entry => Whole($"the secret '{entry.Key}'", entry.Value));

    static IEnumerable<Secret> OfAccounts(string file)
    {
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()
        );
        database.Open();
        using var query = new SqliteCommand(AccountSecrets, database);
        using var row = query.ExecuteReader();
        while (row.Read())
        {
            if (row.GetInt32(0) is not 0 and var authCode)
            {
                // So short a number turns up by chance, as a size, a port or a position in a body, and a line may name
                // a code's event beside one: it counts only as the value that an auth code's own name gives.
                yield return new("an auth code", $@"(?i)auth\W?code\W{{1,4}}{authCode}\b");
                yield return Whole("a reconnect value", row.GetString(1));
            }
            if (!row.IsDBNull(2))
                yield return Whole("a transfer code", row.GetString(2));
        }
    }
}
