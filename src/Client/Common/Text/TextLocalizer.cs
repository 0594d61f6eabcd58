namespace Tarnvale.Client.Common;

/// <summary>Fills a text widget with the text of a key, once. Left unset, it takes its own widget's text as the key.</summary>
public sealed class TextLocalizer : Component
{
    [Authored]
    Text? text;

    [Authored]
    public string? code;

    protected override void OnCreated()
    {
        if (!text && GetComponent<Text>() is { } own)
            (text, code) = (own, own.Value);
        if (text)
            text.Value = STR.Get(code);
        Destroy(this);
    }
}
