namespace Tarnvale.Client.App;

/// <summary>A mark in the play scene, enabled while the room is hosted inside the client. It does nothing itself.</summary>
public sealed class RoomAnalyser : Component;
