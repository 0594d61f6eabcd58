namespace Tarnvale.Client.Pages;

/// <summary>Downloads a picture in the player's language, and turns an indicator until it is there.</summary>
public sealed class WebImage : Component
{
    public enum UrlType
    {
        Default,
        English,
        Deutsch,
        French,
        Max,
    }

    const float IndicatorSize = 32;
    const float DegreesPerSecond = 480;

    public static UrlType recommendedUrlType;

    [Authored]
    public RawImage image;

    [Authored]
    public Texture? waitingTexture;

    /// <summary>An address for each <see cref="UrlType"/>; an empty or missing one falls back on the default.</summary>
    [Authored]
    public string[] urls = [];

    HttpFetch? request;
    Texture? picture;
    UIRect? objWaiting;
    float roll;
    bool ready;
    bool canNotDownload;

    /// <summary>The last download has ended, with a picture or without.</summary>
    public bool IsDone { get; private set; }

    string? Address => AddressOf(recommendedUrlType) ?? AddressOf(UrlType.Default);

    public void Download()
    {
        if (request is not null)
            return;
        if (Address is not { } address)
        {
            Log.Error("There is no url data");
            IsDone = true;
            return;
        }
        (request, IsDone) = (HttpFetch.Get(address), false);
        objWaiting ??= CreateIndicator();
        objWaiting.SceneObject.SetActive(true);
    }

    protected override void OnStarted()
    {
        Download();
        ready = true;
    }

    protected override void OnEnabled()
    {
        if (ready && !canNotDownload && !image.Texture)
            Download();
    }

    protected override void OnFrame()
    {
        if (request is null)
            return;
        roll = (roll + DegreesPerSecond * Clock.UnscaledDelta) % 360;
        objWaiting!.LocalEulerAngles = new(0, 0, -roll);
        if (!request.IsDone)
            return;
        if ((request.Error ?? TryShow(request.Bytes)) is { } error)
        {
            canNotDownload = true;
            Log.Error($"Error downloading '{request.Url}'\n{error}");
        }
        IsDone = true;
        DropRequest();
    }

    protected override void OnDisabled() => DropRequest();

    protected override void OnDestroyed()
    {
        if (image)
            image.Texture = null;
        Destroy(picture);
    }

    string? AddressOf(UrlType type) => urls.ElementAtOrDefault((int)type) is { Length: > 0 } url ? url : null;

    /// <returns>What is wrong with the file, or null.</returns>
    string? TryShow(byte[] file)
    {
        try
        {
            var decoded = Texture.Decode(file);
            Destroy(picture);
            (image.Texture, image.Color) = (picture = decoded, Color.White);
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    void DropRequest()
    {
        request?.Dispose();
        request = null;
        if (objWaiting)
            objWaiting.SceneObject.SetActive(false);
    }

    UIRect CreateIndicator()
    {
        var indicator = UIRect.Create("Indicator", Transform);
        indicator.AnchorMin = indicator.AnchorMax = indicator.Pivot = new(0.5f);
        indicator.Size = new(IndicatorSize);
        indicator.SceneObject.AddComponent<RawImage>().Texture = waitingTexture;
        return indicator;
    }
}
