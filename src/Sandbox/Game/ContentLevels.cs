namespace Tarnvale.Sandbox;

/// <summary>
/// The hero's level that opens each content, as the side menu and the lobbies' shortcuts tell it: a hero below it is
/// kept out of the content's entries here too. The load test's robots, whose heroes stay at the first level, enter the
/// arena all the same.
/// </summary>
static class ContentLevels
{
    /// <exception cref="Refusal">The hero's level does not open the content yet.</exception>
    public static void Require(Request request, EContentsType content) =>
        Require(request.Account, request.Hero, content);

    /// <inheritdoc cref="Require(Request, EContentsType)"/>
    public static void Require(Account account, Hero hero, EContentsType content) =>
        Refusal.Unless(IsOpen(hero, content) || IsRobotInTheArena(account, content), eFRET_ACTIVE_NOT);

    static bool IsOpen(Hero hero, EContentsType content) =>
        DictContents.Get((short)content) is not { } row || hero.Level >= row.requireLevel;

    static bool IsRobotInTheArena(Account account, EContentsType content) =>
        content == EContentsType.eSurvival && RobotAccounts.IsName(account.Nick);
}
