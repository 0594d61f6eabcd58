/*
 * Opens the debug page, toggles the log, and manages the frame rate display and the world picker.
 * An open debug page is enough to enable the FPS checker, but only alwaysShowFps makes the display
 * visible.
 */
namespace Tarnvale.Client.Hud;

// The developer's tools.
partial class PageBattle
{
    public void OnShowDebugWindow()
    {
        if (!Obj<PageDebug>())
            Add<PageDebug>();
    }

    public void OnToggleLog() => SystemLog.Toggle();

    public void RefreshShowFPS()
    {
        fpsChecker.Enabled = alwaysShowFps || Obj<PageDebug>();
        // The display is created even if the next statement hides it at once.
        if (!fpsDisplayer)
            CreateFpsDisplayer();
        fpsDisplayer?.SceneObject.SetActive(alwaysShowFps);
    }

    public void CreateFpsDisplayer() => fpsDisplayer = AddOverlay<ShowFps>("fpsdisplayer", "FPS Displayer");

    /// <summary>A hidden picker removes itself.</summary>
    public void ToggleWorldPicker()
    {
        if (picker)
            picker.SceneObject.SetActive(false);
        else
            CreateWorldPicker();
    }

    public void CreateWorldPicker() =>
        picker = AddPart<WorldPicker>("worldpicker", "World Picker", Slot.After(rtEvent));

    IEnumerator RefreshFpsOnceAssetsAreReady()
    {
        // The manager's existence is tested first, as the wait may begin before there is one.
        yield return Wait.Until(() => AssetMgr.obj && AssetMgr.ready);
        RefreshShowFPS();
    }
}
