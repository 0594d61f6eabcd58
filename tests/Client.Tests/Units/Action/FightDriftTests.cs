using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>
/// With equal rolls a fight plays out alike frame by frame, however long its scene had already run when it began: a
/// slow load only moves the start.
/// </summary>
public sealed class FightDriftTests
{
    const float GameFrame = 1f / 60;
    const int FightFrames = 30 * 60;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(3 * 3600 * 60)]
    public void AFightPlaysTheSameWhenItsSceneStartedEarlier(int earlierFrames)
    {
        var onTime = Bout.Record(0);
        var late = Bout.Record(earlierFrames);
        int parted = Enumerable.Range(0, FightFrames).FirstOrDefault(frame => onTime[frame] != late[frame], -1);
        Assert.True(parted < 0, $"frame {parted}: {(parted < 0 ? "" : $"{onTime[parted]} against {late[parted]}")}");
    }

    /// <summary>
    /// A hero on auto play against monsters of the built content, each on its own AI: one made while the scene loads,
    /// one that arrives as the fight begins.
    /// </summary>
    sealed class Bout : FightTest
    {
        public static string[] Record(int earlierFrames)
        {
            using var bout = new Bout();
            return bout.Play(earlierFrames);
        }

        Bout()
            : base(ready: false)
        {
            foreach (string pack in Directory.EnumerateFiles(Workspace.Content.Packs, "*.pack"))
                AssetStore.Mount(new ContentPack(pack));
            WorldRes.single.hitCoverShader = WorldRes.single.brightCoverShader;
            WorldRes.single.hitCoverTextures = WorldRes.single.brightCoverTextures;
        }

        string[] Play(int earlierFrames)
        {
            var waiting = Spawn(new(0, 4), DictMonster.Get(1)!);
            Load(earlierFrames);
            FightRolls.Begin();
            UnitAction[] units = [hero, waiting, Spawn(new(3, 5), DictMonster.Get(2)!)];
            foreach (var unit in units)
                unit.Automatic(true);
            var frames = new string[FightFrames];
            for (int frame = 0; frame < FightFrames; frame++)
            {
                FrameLoop.Run(GameFrame);
                frames[frame] = string.Join(" | ", units.Select(Describe));
            }
            return frames;
        }

        /// <summary>Runs the scene's clock on before the fight begins, as a slow load does. A long one goes by in long frames.</summary>
        void Load(int frames)
        {
            Clock.Scale = frames > 3600 ? 60 : 1;
            for (int left = frames; left > 0; left -= (int)Clock.Scale)
                FrameLoop.Run(GameFrame);
            Clock.Scale = 1;
            world.ready = world.play = true;
        }

        static string Describe(UnitAction unit) =>
            $"{unit.animator.cat} {unit.GetPos.X:R},{unit.GetPos.Y:R} {unit.hp!.Get():R}";
    }
}
