/*
 * Keeps state that the unit's chain, life and report code share, such as its category, facing and
 * targets; target is the first of these, or null without any.
 */
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

[Tarnvale.Pending]
public sealed partial class UniversalUnit : UniversalCore
{
    public AniCat cat;
    public float timeScale = 1;
    public float rotationAngle;
    public float movingAtkRotation;
    public int zone = -1;
    public bool isFalling;
    public bool die;
    public Transform transform = new();
    public UnitData data = new();
    public EventData eventData = null!;
    public List<UniversalUnit?> targets = [];

    public UniversalUnit? target => targets.FirstOrDefault();
}
