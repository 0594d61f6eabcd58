/*
 * Accepts balloon text placed by a unit or by a world position; both overloads return at once and
 * keep nothing.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class HitBalloonMgr : Component
{
    public static HitBalloonMgr single = null!;

    public void Add(string text, UnitAction unit, BalloonColor color) { }

    public void Add(string text, Vector3 worldPos, BalloonColor color) { }
}
