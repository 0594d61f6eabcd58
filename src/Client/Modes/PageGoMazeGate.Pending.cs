namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageGoMazeGate : Page;
