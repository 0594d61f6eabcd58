namespace Tarnvale.Client.Pages;

/// <summary>The choices for a new hero's appearance, each from 0 to 2, and the costumes that they stand for.</summary>
public sealed record HeroLook(short UnitId, int HairStyle = 0, int HairColor = 0, int EyeColor = 0, int Outfit = 0)
{
    /// <summary>The letters of the hair styles.</summary>
    public const string ABC = "ABC";

    public short Hair => DictCostume.GetSingleByType(UnitId, $"Hair_{ABC[HairStyle]}{HairColor}");
    public short Face => DictCostume.GetSingleByType(UnitId, $"Face_{EyeColor}");
    public short[] Clothes => [.. Group("Basic"), .. Group($"Basic_{Outfit}")];

    /// <summary>An outfit brings its own shoes only where the hero has none that go with all three.</summary>
    public (short Body, short Leg, short Foot) Garments
    {
        get
        {
            short[] outfit = Group($"Basic_{Outfit}");
            return (outfit[0], outfit[1], Group("Basic") is [var shoes, ..] ? shoes : outfit[2]);
        }
    }

    public short[] Group(string type) => [.. DictCostume.GetEnumeratorByType(UnitId, type) ?? []];

    /// <summary>A record to dress the preview from. The account never holds it.</summary>
    public VUnitInfo MakeVirtualUnit() =>
        new()
        {
            idUnit = UnitId,
            uidUnit = UnitId,
            standardHairId = Hair,
            standardFaceId = Face,
            m_listCostumeInfo = [.. Clothes.Select(id => new VCostumeInfo { m_sID = id, m_bEquip = true })],
        };
}
