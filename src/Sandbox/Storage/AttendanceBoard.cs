namespace Tarnvale.Sandbox;

/// <summary>A calendar that pays once a day.</summary>
sealed class AttendanceBoard
{
    public byte NextDay { get; set; } = 1;
    public DateOnly? LastClaim { get; set; }
}
