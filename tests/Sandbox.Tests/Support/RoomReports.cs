using Universal;

namespace Tarnvale.Sandbox.Tests;

/// <summary>What the rooms' action reports carry, read as a client reads them.</summary>
static class RoomReports
{
    /// <summary>The lines said nearby that the reports carry.</summary>
    public static IEnumerable<VChatMsg> Lines(List<VEvent> reports)
    {
        foreach (var report in Bodies(reports))
        {
            if (report.Get<byte>() != UniversalUnit.HEAD_CHAT)
                continue;
            report.Get(out int _).Get(out byte _).Get(out ushort count);
            for (int i = 0; i < count; i++)
                yield return report.Get<VChatMsg>();
        }
    }

    /// <summary>The units whose actions the reports tell of, one for each report.</summary>
    public static IEnumerable<int> Actors(List<VEvent> reports)
    {
        foreach (var report in Bodies(reports))
            if (report.Get<byte>() != UniversalUnit.HEAD_CHAT)
                yield return report.Get<int>();
    }

    /// <summary>The walks that the reports tell of: whose unit, and to which point of the ground.</summary>
    public static IEnumerable<(int Unit, (float X, float Z) Point)> Walks(List<VEvent> reports)
    {
        foreach (var report in Bodies(reports))
            if (report.Get<byte>() == UniversalUnit.HEAD_GO_POINT)
            {
                report.Get(out int unit).Get(out byte _).Get(out float x).Get(out float z);
                yield return (unit, (x, z));
            }
    }

    static IEnumerable<VEventBuff> Bodies(List<VEvent> reports)
    {
        foreach (var message in reports)
        {
            var report = new VEventBuff();
            message.Read(bReset: true).Get(report);
            yield return report;
        }
    }
}
