/*
 * Keeps a list of death records beside the revive controls; RefreshLifeCount changes nothing.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class SurvivalInfo : Component
{
    public Button reviveBtn;
    public ButtonHelper reviveBtnHelper;
    public Image reviveCool;
    public float timeToCycleDrone;

    public readonly List<DeathQueue> requested = [];

    public void RefreshLifeCount() { }

    public sealed record DeathQueue(
        bool addBonusPoint,
        bool addPoint,
        int point,
        int reason,
        string atkerNick,
        string deathNick
    )
    {
        /// <summary>
        /// Leaves out the attacker: no bonus point, reason 0 and an empty atkerNick.
        /// </summary>
        public DeathQueue(bool addPoint, int point, string deathNick)
            : this(false, addPoint, point, 0, "", deathNick) { }
    }
}
