namespace Tarnvale.Client.App;

/// <summary>Writes download sizes: with a decimal for a small download, in whole megabytes from ten on.</summary>
public static class DownloadSize
{
    public const float Megabyte = 1048576;
    const float Large = 10 * Megabyte;

    /// <summary>"3.5MB", "3MB", "10MB": at most one decimal, and none from ten megabytes on.</summary>
    public static string Of(long bytes) =>
        bytes < Large ? FormattableString.Invariant($"{bytes / Megabyte:0.#}MB") : Whole(bytes) + "MB";

    /// <summary>"1.5/3MB": how much of all the packs is there, the packs always in whole megabytes.</summary>
    public static string Progress(long bytes, long totalBytes, long bytesToFetch)
    {
        var done = bytesToFetch < Large ? FormattableString.Invariant($"{bytes / Megabyte:0.0}") : Whole(bytes);
        return $"{done}/{Whole(totalBytes)}MB";
    }

    static string Whole(long bytes) => $"{bytes / (long)Megabyte}";
}
