namespace Tarnvale.Client.App;

/// <summary>Writes download sizes: with a decimal for a small download, in whole megabytes from ten on.</summary>
public static class DownloadSize
{
    public const float Megabyte = 1048576;
    const float Large = 10 * Megabyte;

    public static string Of(long bytes) =>
        bytes < Large ? FormattableString.Invariant($"{Math.Max(0.1f, bytes / Megabyte):0.#}MB") : Whole(bytes) + "MB";

    /// <summary>"1.5/3.2MB": how much of all the packs is there.</summary>
    public static string Progress(long bytes, long totalBytes, long bytesToFetch)
    {
        var done = bytesToFetch < Large ? FormattableString.Invariant($"{bytes / Megabyte:0.0}") : Whole(bytes);
        return $"{done}/{Of(totalBytes)}";
    }

    static string Whole(long bytes) => $"{bytes / (long)Megabyte}";
}
