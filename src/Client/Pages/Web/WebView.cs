namespace Tarnvale.Client.Pages;

/// <summary>The desktop's web view: it shows the text of a page, and remembers the pages that came before.</summary>
public sealed class WebView : Component
{
    /// <summary>The code of every failed load; the message says more.</summary>
    const int LoadFailed = -1;
    const int StatusOk = 200;

    [Authored]
    CanvasGroup group;

    [Authored]
    ScrollView scroll;

    [Authored]
    Text sampleHeading,
        sampleParagraph;

    readonly Stack<string> history = [];
    readonly List<Text> blocks = [];
    string? shownUrl;
    Routine? loading;

    /// <summary>With the status code and the address.</summary>
    public event Action<int, string>? PageFinished;

    /// <summary>With the error's code and message.</summary>
    public event Action<int, string>? PageErrorReceived;

    public bool CanGoBack => history.Count > 0;

    public float Alpha
    {
        get => group.Alpha;
        set => group.Alpha = value;
    }

    public void Load(string url)
    {
        if (shownUrl is not null && shownUrl != url)
            history.Push(shownUrl);
        Open(url);
    }

    public void GoBack()
    {
        if (history.TryPop(out string? url))
            Open(url);
    }

    void Open(string url)
    {
        shownUrl = url;
        StopRoutine(loading);
        loading = StartRoutine(Fetch(url));
    }

    IEnumerator Fetch(string url)
    {
        using var fetch = HttpFetch.Get(url);
        yield return Wait.Until(() => fetch.IsDone);
        if (fetch.Error is { } error)
        {
            PageErrorReceived?.Invoke(LoadFailed, error);
            yield break;
        }
        Show(fetch.Text);
        PageFinished?.Invoke(StatusOk, url);
    }

    void Show(string html)
    {
        blocks.ForEach(block => Destroy(block.SceneObject));
        blocks.Clear();
        foreach (var (text, isHeading) in WebText.Read(html))
        {
            var block = Instantiate(isHeading ? sampleHeading : sampleParagraph, scroll.Content);
            block.Value = text;
            block.SceneObject.SetActive(true);
            blocks.Add(block);
        }
        scroll.VerticalPosition = 1;
    }
}
