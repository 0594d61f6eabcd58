namespace Tarnvale.Client.Modes;

/// <summary>Counts a lobby's seconds down on one clock, and writes its text only when the second changes.</summary>
static class LobbyCountdown
{
    /// <returns>A routine that ends once the seconds have run out.</returns>
    public static IEnumerator Run(Text text, Func<float> clock, int seconds, Func<int, string> describe)
    {
        float start = clock();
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
