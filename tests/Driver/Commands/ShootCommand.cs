/*
 * Takes the shots of one group that match a pattern, with a single player. TakeAll brings the
 * player into place before each shot, and Take shows the screen, lets it settle and saves the
 * picture. The parent process learns the result from the printed lines that begin with Taken and
 * from the exit code.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Tarnvale.Driver;

/// <summary>The child's side of a group of shots: takes them in this process, and goes on after one that fails.</summary>
sealed class ShootCommand : Command
{
    /// <summary>Begins the line printed for each good shot.</summary>
    public const string Taken = "  took ";

    public ShootCommand()
        : base("shoot")
    {
        Hidden = true;
        Argument<string> group = new("group"),
            pattern = new("pattern"),
            folder = new("folder"),
            path = new("path");
        // Bound by position, in the order in which ShotCommand passes them.
        foreach (var argument in (Argument[])[group, pattern, folder, path])
            Add(argument);
        SetAction(parsed =>
        {
            using var player = new Player(parsed.GetRequiredValue(folder), SandboxPorts.FindFree(), draws: true)
            {
                PicturePath = shot => parsed.GetRequiredValue(path).Replace("*", shot),
            };
            return TakeAll(
                player,
                Catalog.Of<ShotGroup>()[parsed.GetRequiredValue(group)],
                parsed.GetRequiredValue(pattern)
            )
                ? 0
                : 1;
        });
    }

    /// <summary>
    /// The parent counts the expected shots with this same filter.
    /// </summary>
    public static IEnumerable<Shot> Matching(ShotGroup group, string pattern) =>
        group.Shots.Where(shot => FileSystemName.MatchesSimpleExpression(pattern, shot.Name));

    static bool TakeAll(Player player, ShotGroup group, string pattern)
    {
        var allGood = true;
        // The index counts matching shots only, so the first match gets Enter even when the
        // pattern skips earlier ones. A failed Enter or Return ends the group, while a failed shot
        // only makes the result bad.
        foreach (var (index, shot) in Matching(group, pattern).Index())
        {
            if (!player.Attempt($"before {shot.Name}", index == 0 ? group.Enter : group.Return))
                return false;
            allGood &= player.Attempt(shot.Name, _ => Take(player, shot, group.SettleSeconds));
        }
        return allGood;
    }

    /// <summary>
    /// The line is printed last, so a shot that throws on the way is not counted as taken.
    /// </summary>
    static void Take(Player player, Shot shot, float settleSeconds)
    {
        shot.Show(player);
        player.Wait(settleSeconds);
        player.Picture(shot.Name);
        Console.WriteLine(Taken + shot.Name);
    }
}
