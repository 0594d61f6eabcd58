using System.Globalization;
using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// The event that creates a room effect.
public sealed partial class UniversalUnit
{
    // The conditions in ints[0] that concern the moving attack. Those from 1 to 8 are bands of the charge.
    private const int PlainShot = 9;
    private const int ReloadShot = 10;
    private const int SpecialShot = 11;

    /// <summary>Room for the text of four numbers and their commas.</summary>
    private const int EffectUidTextSize = 48;

    /// <summary>bools: 0 place the effect by the two vectors, 1 on the ground, 2 from the running effect node.</summary>
    private bool EventCreateEffect(OneEvent evt, EventData context)
    {
        if (!IsEffectConditionMet(evt.Int(0)))
            return true;

        var node = context.effNode;
        var effect = effMgr.Create(EffectUidOf(evt, node), evt.ResourceName(), this, targets, cat);
        if (effect is null || !evt.Bool(0))
            return true;

        if (!evt.Bool(2))
            PlaceEffect(effect, evt, Position, Quaternion.Euler(0, rotationAngle, 0));
        else if (node is not null)
        {
            PlaceEffect(effect, evt, node.position, node.rotation);
            // Its hits count as the skill of the effect that spawned it.
            effect.catWhenCreate = node.owner.catWhenCreate;
        }
        return true;
    }

    /// <summary>Clients derive the same uid, and so know which of their effects a hit report means.</summary>
    /// <remarks>The hash of "unit,animation,event" or "unit,effect,event", and ",shot" for a moving attack's shot.</remarks>
    private int EffectUidOf(OneEvent evt, UniversalEffNode? node)
    {
        Span<char> text = stackalloc char[EffectUidTextSize];
        int length = Write(text, 0, uid);
        length = Write(text, length, node is null ? animationUid : node.owner.uid, comma: true);
        length = Write(text, length, evt.eventUid, comma: true);
        if (evt.Int(0) is >= PlainShot and <= SpecialShot)
            length = Write(text, length, movingAtkShotCnt, comma: true);
        return Parse.GetHashCode32(text[..length]);
    }

    /// <returns>The length of the text with the number written at <paramref name="at"/>.</returns>
    private static int Write(Span<char> text, int at, int number, bool comma = false)
    {
        if (comma)
            text[at++] = ',';
        number.TryFormat(text[at..], out int written, provider: CultureInfo.InvariantCulture);
        return at + written;
    }

    private bool IsEffectConditionMet(int condition) =>
        condition switch
        {
            >= 1 and < PlainShot => SlotOf(cat) is >= 1 and <= SkillCount
                && IsInChargeBand(condition, ChargeRatioOf(SlotOf(cat))),
            >= PlainShot and <= SpecialShot when movingAtkStep != MovingAtkStep.Shooting => false,
            PlainShot => !movingAtkReloading && !bulletsSpecial,
            ReloadShot => movingAtkReloading,
            SpecialShot => !movingAtkReloading && bulletsSpecial,
            _ => true,
        };

    /// <summary>A charge that cannot grow counts as not charged.</summary>
    private float ChargeRatioOf(int slot) => maxPowerCharge == 1 ? 0 : (powerCharge[slot] - 1) / (maxPowerCharge - 1);

    private static bool IsInChargeBand(int band, float ratio) =>
        band switch
        {
            1 => ratio < 0.5f,
            2 => ratio is >= 0.5f and < 1,
            3 => ratio >= 0.5f,
            4 => ratio < 0.33f,
            5 => ratio is >= 0.33f and < 0.66f,
            6 => ratio is >= 0.66f and < 1,
            7 => ratio >= 0.66f,
            _ => ratio >= 0.99f,
        };

    private void PlaceEffect(UniversalEffect effect, OneEvent evt, Vector3 origin, Quaternion rotation)
    {
        var offset = evt.Vector(0);
        var position = origin + rotation * offset;
        if (evt.Bool(1))
            position.y = field.GetHeight(zone, position) + offset.y;
        effect.SetCustomTransform(position, rotation * Quaternion.Euler(evt.Vector(1)));
    }
}
