/*
 * Lists the letters of an account's mail box, marks them read and hands out their attachments.
 * Every handler starts from Readable, so an expired letter or one for another hero can be neither
 * seen nor taken. Single letters are found by uid through ReadLetter, while a whole tab is
 * gathered at once; both ways of taking end in Take.
 */
namespace Tarnvale.Sandbox;

/// <summary>The mail box. A letter goes once its attachments are taken.</summary>
static class MailRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_POST_LIST_REQ, List);
        routes.Add(eGS_POST_READ_REQ, request => ReadLetter(request).IsRead = true);
        // ReadLetter runs before Take, so the answer holds the uid first and the inventory changes
        // after it.
        routes.Add(eGS_POST_RECEIPT_REQ, request => Take(request, [ReadLetter(request)]));
        routes.Add(eGS_POST_RECEIPT_ALL_REQ, TakeTab);
    }

    /// <summary>The letters for the account and for its selected hero that have not expired.</summary>
    public static IEnumerable<Letter> Readable(Account account, DateTimeOffset now) =>
        account.Mail.Where(letter =>
            (letter.Hero == Letter.ForAccount || letter.Hero == account.Visit.Hero)
            && letter.TimeLeft(now) > TimeSpan.Zero
        );

    static void List(Request request)
    {
        var strings = request.Realm.Data.StringsOf(request.Account);
        request.Answer.Put(
            Readable(request.Account, request.Now).Select(letter => Describe(letter, strings, request.Now)).ToList()
        );
    }

    static void TakeTab(Request request)
    {
        bool accountTab = request.Body.Get<bool>();
        // The spread copies the matches into a new list, which Take needs: Readable is evaluated
        // lazily over the mail, and removing letters during that walk would throw. The filter
        // compares left to right, so true picks the account's letters and false the selected
        // hero's.
        Take(
            request,
            [.. Readable(request.Account, request.Now).Where(letter => letter.Hero == Letter.ForAccount == accountTab)]
        );
    }

    /// <summary>
    /// With no letters the answer still carries the inventory's changes.
    /// </summary>
    static void Take(Request request, List<Letter> letters)
    {
        foreach (var letter in letters)
        {
            request.Inventory.Give(letter.Attachments);
            request.Account.Mail.Remove(letter);
        }
        request.Answer.Put(request.Inventory.Changes);
    }

    /// <summary>Reads the letter that a request is about, whose uid also begins the answer.</summary>
    static Letter ReadLetter(Request request)
    {
        long uid = request.Body.Get<long>();
        request.Answer.Put(uid);
        // A letter already taken, expired or meant for another hero gets the same refusal, as
        // Readable yields none of them.
        return Readable(request.Account, request.Now).FirstOrDefault(letter => letter.Uid == uid)
            ?? throw new Refusal(eFRET_REWARD_RECEIPT_ALREADY);
    }

    /// <summary>
    /// A letter without its own wording takes title, sender and text from the strings under its
    /// key. Hours are rounded up, so a letter with 20 minutes left shows 1 and not 0.
    /// </summary>
    static VPostInfo Describe(Letter letter, Strings strings, DateTimeOffset now) =>
        new()
        {
            m_nPostUID = letter.Uid,
            m_sUintID = letter.Hero,
            m_strTitle = letter.Written?.Title ?? strings.Get(letter.Key + "_TITLE"),
            m_strSenderNick = letter.Written?.Sender ?? strings.Get(letter.Key + "_SENDER"),
            m_strContent = letter.Written?.Text ?? strings.Get(letter.Key + "_TEXT"),
            m_nExpireRemainHour = (int)Math.Ceiling(letter.TimeLeft(now).TotalHours),
            m_dtRegDate = letter.Sent.LocalDateTime,
            m_bRead = letter.IsRead,
            m_listItemInfo = letter.Attachments,
        };
}
