using System.Text.RegularExpressions;

namespace Tarnvale.Sandbox;

/// <summary>
/// The accounts of load-test robots, known by their nicknames: "R&lt;", four letters or digits of the device, the
/// robot's number of four digits or more, and "&gt;!". Their dungeon runs are free and pay nothing, so that they can
/// run the first stage for as long as a test lasts.
/// </summary>
static partial class RobotAccounts
{
    public static bool IsName(string nick) => Name().IsMatch(nick);

    [GeneratedRegex("^R<[0-9A-Za-z]{4}[0-9]{4,}>!$", RegexOptions.CultureInvariant)]
    private static partial Regex Name();
}
