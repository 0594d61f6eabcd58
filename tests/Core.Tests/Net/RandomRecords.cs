/*
 * Builds records of run-time types by reflection. Make creates a blank instance and gives each
 * public instance field a result of Value, which goes back to Make for nested records and to
 * Container for lists and maps; then it narrows the fields whose wire form cannot carry every
 * value. The seed fixes the draws, so the same calls in the same order yield the same records.
 */
using System.Collections;
using Kestrano;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Fills records with random values, all the way down.</summary>
internal sealed class RandomRecords(int seed)
{
    private readonly Random random = new(seed);

    public static IEnumerable<Type> Types =>
        typeof(VStructure).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(VStructure)));

    public VStructure Make(Type type)
    {
        var record = Blank(type);
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
            field.SetValue(record, Value(field.FieldType));

        // Packing a facing twice may lose a step.
        if (record is VLocatedUnit located)
            located.pitch = 0;
        // The remainder puts the grade between 0 and eMaster: were eMaster 3, a drawn 10 would
        // become 10 % 4 = 2.
        if (record is VLeagueWarMemberInfo member)
            member.grade %= (byte)EGuildGrade.eMaster + 1;

        // The compact form of a hero reads a weapon id below 1 as no weapon.
        if (record is VEquipInfo piece)
            piece.m_sID = Math.Max(piece.m_sID, (short)1);
        // About half of the units lose their unitInfo, so that units without one are tried too.
        if (record is VCreateUnit unit)
        {
            unit.useFullData = false;
            unit.unitInfo = random.Next(2) == 0 ? null : unit.unitInfo;
        }
        return record;
    }

    public static VStructure Blank(Type type) => (VStructure)Activator.CreateInstance(type)!;

    /// <summary>A random value of any type that a record's field has.</summary>
    public object Value(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => random.Next(2) == 0,
            TypeCode.Byte => (byte)random.Next(),
            TypeCode.SByte => (sbyte)random.Next(),
            TypeCode.Int16 => (short)random.Next(),
            TypeCode.UInt16 => (ushort)random.Next(),
            TypeCode.Int32 => (int)random.NextInt64(),
            TypeCode.Int64 => random.NextInt64(),
            TypeCode.UInt64 => (ulong)random.NextInt64(),
            TypeCode.Single => random.NextSingle() * 100,
            TypeCode.DateTime => new DateTime(random.NextInt64(DateTime.MaxValue.Ticks), DateTimeKind.Utc),
            TypeCode.String => random.GetString("abcß가", random.Next(6)),
            _ => type.IsGenericType ? Container(type) : Make(type),
        };

    private object Container(Type type)
    {
        object container = Activator.CreateInstance(type)!;
        var parts = type.GetGenericArguments();
        // Draws 0, 1 or 2 entries. A map that draws the same key twice ends with one, as the
        // indexer overwrites where Add would throw.
        for (int left = random.Next(3); left > 0; left--)
        {
            if (container is IDictionary map)
                map[Value(parts[0])] = Value(parts[1]);
            else
                ((IList)container).Add(Value(parts[0]));
        }
        return container;
    }
}
