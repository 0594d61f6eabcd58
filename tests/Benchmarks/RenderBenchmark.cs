using Tarnvale.Engine.Rendering;

namespace Tarnvale.Benchmarks;

/// <summary>Draws thirty walking, outlined monsters in a field: plain, with shadows, and with bloom as well.</summary>
sealed class RenderBenchmark : Benchmark
{
    const int Frames = 90;

    public override bool Draws => true;

    public override void Run(Player player)
    {
        var field = SampleField.Create();
        for (int i = 0; i < 30; i++)
            SampleField.AddImp(i % 6 * 2 - 5, i / 6 * 2 - 1, heading: 180);
        Graphics.Paused = false;

        Measure(player, "plain");
        Atmosphere.Shadows = ShadowQuality.Medium;
        Measure(player, "shadows");
        field.GetComponentInChildren<Bloom>()!.Enabled = true;
        Measure(player, "bloom");
    }

    static void Measure(Player player, string name)
    {
        Draw(player);
        Report($"{name}_frame_ms", Time(() => Draw(player)).TotalMilliseconds / Frames);
        Report($"{name}_draw_calls", Graphics.DrawCalls);
    }

    /// <summary>Reading the last picture waits for the driver to finish.</summary>
    static void Draw(Player player)
    {
        player.Frames(Frames);
        Graphics.ReadPixels();
    }
}
