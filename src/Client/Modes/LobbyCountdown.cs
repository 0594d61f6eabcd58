namespace Tarnvale.Client.Modes;

/// <summary>Counts a lobby's seconds down on one clock, and writes its text only when the second changes.</summary>
static class LobbyCountdown
{
    /// <param name="start">
    /// When the seconds began, on that clock: the arrival of the server's figure, which a long load or a stalled window
    /// may have kept from the page for a while.
    /// </param>
    /// <returns>A routine that ends once the seconds have run out.</returns>
    public static IEnumerator Run(Text text, Func<float> clock, float start, int seconds, Func<int, string> describe)
    {
        int shown = -1;
        while (clock() - start <= seconds)
        {
            int left = (int)Math.Ceiling(Math.Max(0, seconds - (clock() - start)));
            if (left != shown)
                text.Value = describe(shown = left);
            yield return null;
        }
    }
}
