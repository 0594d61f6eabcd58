namespace Tarnvale.Client.UI;

partial class Page
{
    /// <returns>Whether it consumed the back key.</returns>
    public delegate bool EscapeFunc();

    /// <summary>What the back key does when no handler consumes it. While it is empty, the page ignores the key.</summary>
    [Authored]
    public Signal escapeEvent = new();

    readonly List<EscapeFunc> listEscape = [];

    public static void AddEscape<T>(EscapeFunc handler)
        where T : Page => Obj<T>()?.AddEscape(handler);

    public static void RemoveEscape<T>(EscapeFunc handler)
        where T : Page => Obj<T>()?.RemoveEscape(handler);

    public void AddEscape(EscapeFunc handler) => listEscape.Add(handler);

    public void RemoveEscape(EscapeFunc handler) => listEscape.Remove(handler);

    /// <summary>Offers the back key to the handlers, newest first, until one consumes it.</summary>
    public bool Escape() => Enumerable.Reverse(listEscape).Any(handler => handler());
}
