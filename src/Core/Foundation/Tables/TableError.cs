namespace Tarnvale.Core.Foundation;

/// <summary>What ended the loading of the tables, and where. Row 0 stands for the table as a whole.</summary>
public sealed record TableError(string Table, int Row, string Message)
{
    public override string ToString() => Row > 0 ? $"{Table}, row {Row}: {Message}" : $"{Table}: {Message}";
}
