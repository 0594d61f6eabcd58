namespace Tarnvale.Client.App;

public sealed partial class SceneChanger
{
    /// <summary>One player's loading bar in a duel.</summary>
    public sealed class SyncPVP
    {
        [Authored]
        public Text nick;

        /// <summary>The filled part; its parent is the whole bar.</summary>
        [Authored]
        public UIRect progress;

        internal int uid = -1;
    }

    [Authored]
    UIRect progressTransform;

    /// <summary>Our side, then the other.</summary>
    [Authored]
    SyncPVP[] syncPVP;

    float progress;

    public static float Progress => single ? single.progress : 0;

    /// <summary>The bar never moves back, and only <see cref="CompleteProgress"/> fills it.</summary>
    public void SetProgress(float value)
    {
        if (value < 1 && value >= progress)
            Fill(progressTransform, progress = value);
    }

    public void CompleteProgress() => Fill(progressTransform, progress = 1);

    public void SetNick(bool ownSide, int uid, string nickname)
    {
        var bar = syncPVP[ownSide ? 0 : 1];
        bar.uid = uid;
        bar.nick.Value = nickname;
        bar.nick.SceneObject.SetActive(true);
    }

    public void SetProgressSync(int uid, float value)
    {
        if (value <= 1 && Array.Find(syncPVP, bar => bar.uid == uid) is { } player)
            Fill(player.progress, value);
    }

    static void Fill(UIRect bar, float share) => bar.Width = ((UIRect)bar.Transform.Parent!).Width * share;
}
