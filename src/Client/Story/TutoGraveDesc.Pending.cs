namespace Tarnvale.Client.Story;

[Pending]
public partial class TutoGraveDesc : Component
{
    public int GetUIMask(int ori_mask) => ori_mask;
}
