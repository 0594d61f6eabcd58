namespace Tarnvale.Sandbox;

/// <summary>
/// Letters that a guild sends: the rewards of gifts and attendance, a manager's mail to everybody, and the word to a
/// player whom a manager took in or expelled, who is told of it by no other way.
/// </summary>
static class GuildMail
{
    public static void Send(Account account, string key, DateTimeOffset now, List<VItemInfo> attachments) =>
        account.Mail.Add(new Letter(account.NextUid(), Letter.ForAccount, key, now, attachments));

    /// <summary>
    /// The most letters that a player keeps of those that managers write, which carry nothing: a newer one puts out the
    /// oldest, so that no guild can fill a mailbox past what its list can send.
    /// </summary>
    public const int MostWrittenKept = 50;

    const string WrittenKey = "MAIL_GUILD";

    public static void Send(Account account, string title, string sender, string text, DateTimeOffset now)
    {
        account.Mail.Add(
            new Letter(account.NextUid(), Letter.ForAccount, WrittenKey, now, []) { Written = (title, sender, text) }
        );
        int beyond = account.Mail.Count(IsWritten) - MostWrittenKept;
        if (beyond > 0)
            account.Mail.RemoveAll(letter => IsWritten(letter) && beyond-- > 0);
    }

    static bool IsWritten(Letter letter) => letter.Key == WrittenKey;

    /// <summary>A letter in the player's language, from the guild, that names the guild.</summary>
    public static void SendWord(Request request, Account account, string key, string guild)
    {
        var strings = request.Realm.Data.StringsOf(account);
        string title = strings.Get(key + "_TITLE").Replace("_1_", guild);
        string text = strings.Get(key + "_TEXT").Replace("_1_", guild);
        account.Mail.Add(
            new Letter(account.NextUid(), Letter.ForAccount, key, request.Now, []) { Written = (title, guild, text) }
        );
    }
}
