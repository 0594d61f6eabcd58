namespace Tarnvale.Core.Room;

/// <summary>The random options that generated broaches and soul stones draw from, by category.</summary>
static class MagicEffectCreater
{
    static IdLists<byte> dicSettingMagicEffect = new();

    public static void Clear() => dicSettingMagicEffect = new();

    public static void Add(DictEquipOption row) => dicSettingMagicEffect.Add(row.category, row.id);

    public static List<short> GetList(byte category) => dicSettingMagicEffect.Get(category);
}
