/*
 * Accepts tooltip calls without effect: Show returns null for every target, and both id-returning
 * methods give 0.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class ToolTip : Component
{
    public static ToolTip? Show(UIRect target, string title, ToolTipAlign align) => null;

    public void AddTitleRight(string text) { }

    public void AddLine() { }

    public int AddDesc(string text) => 0;

    public int AddNumeric(string numeric) => 0;

    public void Submit() { }
}
