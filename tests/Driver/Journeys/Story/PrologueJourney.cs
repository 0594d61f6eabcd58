using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>Each of the other heroes plays the prologue to its end, with lines of their own.</summary>
sealed class PrologueJourney : Journey
{
    public override Action<Player>[] Sittings => [.. Enumerable.Range(2, 5).Select(hero => Plays((short)hero))];

    static Action<Player> Plays(short hero) =>
        player =>
        {
            player.Launch(new DirectStart(EditorContents.Prologue) { Units = [hero] });
            player.WaitForPrologue();
            player.PlayPrologue(line =>
            {
                if (!line.EndsWith("_HEARS", StringComparison.Ordinal) && line != "PROLOGUE_WARDEN")
                    return;
                player.Wait(2);
                player.Picture($"hero{hero}-{line.Split('_')[^1].ToLowerInvariant()}");
            });
        };
}
