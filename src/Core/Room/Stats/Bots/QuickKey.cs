namespace Tarnvale.Core.Room;

/// <summary>An item grade, with an equipment part or a broach or soul-stone category.</summary>
readonly record struct QuickKey(byte byKey1, byte byKey2);
