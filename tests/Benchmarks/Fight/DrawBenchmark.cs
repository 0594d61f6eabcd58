using Tarnvale.Engine;
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Benchmarks;

/// <summary>Draws the fight against 30 monsters with the default options, and compares it with merely filling the screen.</summary>
sealed class DrawBenchmark : Benchmark
{
    const int WarmUpFrames = 1800;
    const int FramesPerRound = 60;
    const int Rounds = 15;
    const int FillLayers = 3;

    public override bool Draws => true;

    public override void Run(Player player)
    {
        var fight = new CrowdFight(player);
        fight.GrowTo(30);
        fight.Frames(WarmUpFrames);
        Graphics.Paused = false;

        int entered = fight.Entered;
        List<double> calls = [];
        var picture = new RenderTexture(Screen.Width, Screen.Height);
        var blended = new Material(Shader.Find("Post/Mix")) { Color = Color.White with { A = 0.5f } };
        // Taking turns lets both see the same load.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Fight: FrameMs(DrawFight), Fill: FrameMs(DrawFill)))
            .ToList();
        player.Expect(fight.Entered > entered, "monsters fall");
        Report("draw_calls", Median(calls));
        Report("draw_calls_max", calls.Max());
        Report("draw_ms", Median(rounds.Select(round => round.Fight)));
        Report("fill_ms", Median(rounds.Select(round => round.Fill)));
        Report("draw_vs_fill", Median(rounds.Select(round => round.Fight / round.Fill)));

        void DrawFight()
        {
            fight.Frames(1);
            calls.Add(Graphics.DrawCalls);
        }

        void DrawFill()
        {
            for (int layer = 0; layer < FillLayers; layer++)
                Graphics.Blit(Texture.White, picture, blended);
        }
    }

    /// <summary>Each frame is finished before the next begins, as showing it in a window would have it.</summary>
    static double FrameMs(Action draw) =>
        Time(() =>
        {
            for (int frame = 0; frame < FramesPerRound; frame++)
            {
                draw();
                Graphics.Finish();
            }
        }).TotalMilliseconds / FramesPerRound;

    static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
}
