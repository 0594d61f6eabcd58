namespace Tarnvale.Client.UI;

/// <summary>A progress bar with a caption.</summary>
public sealed class ProgressBox : Component
{
    [Authored]
    public UIRect root;

    [Authored]
    public UIRect fill;

    [Authored]
    public Text desc;

    /// <summary>Shows the caption as it is given.</summary>
    public void UpdateProgress(string strID) => desc.Value = strID;

    public void UpdateProgress(float progress) => fill.Width = root.Width * progress;

    public void UpdateProgress(string strID, float progress)
    {
        UpdateProgress(strID);
        UpdateProgress(progress);
    }
}
