/*
 * Ignores the first move and hands back any UI mask unchanged.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class TutoGraveDesc : Component
{
    public static void OnStartMove() { }

    public int GetUIMask(int ori_mask) => ori_mask;
}
