using Tarnvale.Client.Items;
using Tarnvale.Client.UI;
using Tarnvale.Engine.Rendering;
using Tarnvale.Engine.UI;
using Inventory = Tarnvale.Client.Items.Inventory;

namespace Tarnvale.Benchmarks;

/// <summary>Fills the inventory with 500 pieces and scrolls through them, without drawing and then with it.</summary>
sealed class InventoryBenchmark : Benchmark
{
    const int Pieces = 500;
    const int Frames = 300;

    public override bool Draws => true;

    public override void Run(Player player)
    {
        player.MountAllContent();
        SampleItems.Fill(Pieces);
        ItemShotGroup.SetStage(player);
        var list = PageMgr.Add<PageInventory>().inventory.ListOf(Inventory.ETab.Equip);
        var filling = Time(() => player.Frames(Pieces + 30));
        Report("slots", list.listSlot.Count);
        Report("filling_frame_ms", filling.TotalMilliseconds / Pieces);
        Report("frame_ms", Scroll(player, list));
        Graphics.Paused = false;
        Report("drawn_frame_ms", Scroll(player, list));
        Report("draw_calls", Graphics.DrawCalls);
    }

    /// <summary>Milliseconds a frame from the top to the bottom, after a pass that warms up.</summary>
    static double Scroll(Player player, UISlotMgr list)
    {
        var view = list.GetComponent<ScrollView>()!;
        Pass();
        return Time(Pass).TotalMilliseconds / Frames;

        void Pass()
        {
            for (int frame = 0; frame < Frames; frame++)
            {
                view.VerticalPosition = 1 - (float)frame / Frames;
                player.Frames(1);
                if (Graphics.Paused)
                    ComposeCanvases();
                else
                    Graphics.Finish();
            }
        }
    }

    /// <summary>Only drawing asks for a canvas's triangles, but making them is most of what scrolling costs.</summary>
    static void ComposeCanvases()
    {
        foreach (var canvas in Canvas.All.Where(canvas => canvas.IsRoot))
            canvas.Compose();
    }
}
