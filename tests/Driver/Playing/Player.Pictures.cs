namespace Tarnvale.Driver;

public sealed partial class Player
{
    /// <summary>Where the picture of a name is saved.</summary>
    public Func<string, string> PicturePath { get; init; } = name => name + ".png";

    /// <summary>Checks the screen for overflowing text, missing strings and stray controls, and saves it if drawing is on.</summary>
    public void Picture(string name)
    {
        Until(PageFading, Patience);
        Graphics.Paused = false;
        Frames(1);
        Save(PicturePath(name));
        if (ScreenCheck.Faults().ToList() is [_, ..] faults)
            throw new StepFailure(string.Join("\n    ", faults));
    }

    /// <summary>
    /// A page fades in as it opens and out as it closes, for a moment of real time, and a picture taken meanwhile
    /// shows it half drawn over what lies behind.
    /// </summary>
    static string? PageFading() =>
        SceneObject.FindAllOfType<Page>().Find(IsFading) is { } page ? $"{page.Name} was still fading" : null;

    static bool IsFading(Page page) =>
        page.GetComponent<UITweenAlpha>() is { } fade && fade.IsTweening() && fade.param.loopType == TWLoop.Once;

    /// <summary>Gives what has just appeared a second to settle, and pictures it.</summary>
    public void Look(string name)
    {
        Wait(1);
        Picture(name);
    }

    void SaveFrameAfterFailure(string name)
    {
        Graphics.Paused = false;
        Graphics.DrawFrame();
        Save(Path.Combine(folder, $"failed {name}.png".Replace(' ', '-')));
    }

    static void Save(string path)
    {
        if (Graphics.IsAttached)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Graphics.SavePng(path);
        }
        Graphics.Paused = true;
    }
}
