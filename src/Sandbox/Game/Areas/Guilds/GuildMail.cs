namespace Tarnvale.Sandbox;

/// <summary>Letters that a guild sends: the rewards of gifts and attendance, and a manager's mail to everybody.</summary>
static class GuildMail
{
    public static void Send(Account account, string key, DateTimeOffset now, List<VItemInfo> attachments) =>
        account.Mail.Add(new Letter(account.NextUid(), Letter.ForAccount, key, now, attachments));

    public static void Send(Account account, string title, string sender, string text, DateTimeOffset now) =>
        account.Mail.Add(
            new Letter(account.NextUid(), Letter.ForAccount, "MAIL_GUILD", now, []) { Written = (title, sender, text) }
        );
}
