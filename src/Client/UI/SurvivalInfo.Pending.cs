namespace Tarnvale.Client.UI;

[Pending]
public partial class SurvivalInfo : Component
{
    public float timeToCycleDrone;
}
