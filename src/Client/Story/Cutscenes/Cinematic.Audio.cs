/*
 * Starts and stops music, and plays each sound effect on its own child object kept in audioes, so
 * that ClearFX can destroy them together when a skip cuts the scene.
 */
namespace Tarnvale.Client.Story;

// Music, and sounds that a skip can cut short.
partial class Cinematic
{
    readonly List<AudioSource> audioes = [];

    static void PlayMusic(string asset, float fadeTime)
    {
        if (asset == "Stop")
            Music.Stop();
        else if (asset == "FadeOut")
            Music.FadeOut(fadeTime);
        else
            Music.Play(asset, true);
    }

    void PlayFX(string asset)
    {
        if (!Option.sound || AssetMgr.obj.GetSound(asset.ToLowerInvariant()) is not { } clip)
            return;
        var source = new SceneObject($"Audio{audioes.Count:00}", Transform).AddComponent<AudioSource>();
        (source.PlayOnEnable, source.Clip) = (false, clip);
        source.Play();
        audioes.Add(source);
    }

    void ClearFX()
    {
        foreach (var source in audioes)
            Destroy(source.SceneObject);
        audioes.Clear();
        // The voice line goes too; while it plays, IsHeld keeps the script clock standing.
        asSpeak.Stop();
    }
}
