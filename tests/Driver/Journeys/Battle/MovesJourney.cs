using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>Every hero fights its way through a stage by itself, and one who is knocked down gets up again.</summary>
sealed class MovesJourney : Journey
{
    const short Belfry = 5;
    const float StageSeconds = 180;

    public override Action<Player>[] Sittings =>
        [.. Enumerable.Range(1, 6).Select(hero => ClearsAStage((short)hero)), GetsUpAgain];

    static Action<Player> ClearsAStage(short id) =>
        player =>
        {
            var hero = player.StartDirectly(new DirectStart(EditorContents.Dungeon) { Id = Belfry, Units = [id] });
            // The choice is remembered, so the later sittings must leave it alone.
            if (id == 1)
                player.Tap("AUTO");
            player.WaitFor(() => UnitManager.GetOpponent(true).Any());
            var fallen = UnitManager.GetOpponent(true).First();
            player.WaitFor(() => fallen.die, StageSeconds);
            player.Frames(4);
            player.Picture($"hero{id}");
            player.WaitFor(() => !World.playing, StageSeconds);
            player.Expect(!hero.die);
            player.Expect(!fallen || !fallen.SceneObject.ActiveSelf, "the first foe to have dissolved");
        };

    static void GetsUpAgain(Player player)
    {
        var hero = player.StartDirectly(new DirectStart(EditorContents.WorldBoss));
        player.Tap("AUTO");
        player.WaitFor(() => hero.animator.cat == AniCat.Down);
        player.WaitFor(() => hero.animator.cat == AniCat.Stand, 3);
    }
}
