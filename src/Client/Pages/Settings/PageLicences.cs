namespace Tarnvale.Client.Pages;

/// <summary>Names the libraries and fonts that the game uses, with their licences.</summary>
public sealed class PageLicences : Page;
