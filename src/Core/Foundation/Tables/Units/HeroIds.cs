namespace Tarnvale.Core.Foundation;

/// <summary>The heroes' rows whose specials the code knows by name, the room and the client alike.</summary>
public static class HeroIds
{
    /// <summary>Her crisis strikes harder for every opponent near her, and her charged special hunts gold.</summary>
    public const short Yuvo = 2;

    /// <summary>His guard turns into a reload of his magazine, which a revival fills too.</summary>
    public const short Malek = 4;

    /// <summary>Her special is a buff of her own.</summary>
    public const short Brisa = 5;
}
